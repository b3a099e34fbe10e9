using System.Numerics;

namespace Kerbside.Engine;

/// <summary>A recipe for an object tree. Each instance is built fresh; <see cref="prototype"/> is a dormant copy for code that only reads it.</summary>
public sealed class Template
{
    readonly Func<SceneObject> build;
    SceneObject? prototype_;

    public string name { get; }

    public Template(string name, Func<SceneObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>A copy that is in no scene and never runs a hook.</summary>
    public SceneObject prototype => prototype_ ??= World.BuildDormant(build);

    /// <summary>Builds a copy, wires it whole, then runs its hooks in hierarchy order.</summary>
    public SceneObject Instantiate(Transform? parent = null) => World.BuildLive(this, build, parent, null, null);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => World.BuildLive(this, build, parent, position, rotation);

    /// <summary>The first component of type T on a fresh copy.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponentInChildren<T>(true) ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name}.");

    public override string ToString() => name;
}
