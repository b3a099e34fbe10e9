using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Removes scattered debris after a while, so pieces do not pile up.</summary>
public sealed class DebrisTimer : Component
{
    public float lifeSeconds = 8f;
    float age;

    protected internal override void OnFrame()
    {
        age += Time.deltaTime;
        if (age > lifeSeconds) SceneObject.Destroy(sceneObject);
    }
}
