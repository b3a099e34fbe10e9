namespace Kerbside.Engine;

/// <summary>A loaded set of root objects. The persistent scene holds what is kept across scene loads.</summary>
public sealed class Scene
{
    public string name { get; }
    internal readonly List<Transform> roots = new();
    public bool isLoaded { get; internal set; }

    internal Scene(string name) => this.name = name;

    public IReadOnlyList<Transform> rootTransforms => roots;
    public int rootCount => roots.Count;
    internal int IndexOfRoot(Transform t) => roots.IndexOf(t);

    public SceneObject[] GetRootObjects()
    {
        var result = new SceneObject[roots.Count];
        for (var i = 0; i < roots.Count; i++) result[i] = roots[i].sceneObject;
        return result;
    }

    public override string ToString() => name;
}

/// <summary>How a scene is made: C# that builds its objects, yielding progress between heavy steps so that a load can spread over frames.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Builds the scene's objects. Hooks run only once the whole scene stands.</summary>
    public abstract IEnumerable<float> Build(Scene scene);
}
