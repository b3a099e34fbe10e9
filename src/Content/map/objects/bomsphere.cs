using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>The flash of a blast: its object is gone half a second after its first frame.</summary>
// The world objects keep the names they are known by, this lower-case one among them.
#pragma warning disable CS8981
public sealed class bomsphere : Component
#pragma warning restore CS8981
{
    const float LifeSeconds = 0.5f;
    float age = -1f;

    protected internal override void OnFrame()
    {
        // The first frame starts the count, so a blast made during a long frame still shows its flash.
        if (age < 0) { age = 0; return; }
        age += Time.deltaTime;
        if (age >= LifeSeconds) SceneObject.Destroy(sceneObject);
    }
}
