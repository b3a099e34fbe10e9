using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Shows an object only while the driving camera is within so many metres of this one.</summary>
public sealed class DistanceDisableObject : Component
{
    public float distance = 100f;
    public SceneObject? objectToDisable;

    protected internal override void OnFrame()
    {
        if (!objectToDisable.Alive() || !TheManager.mainGamePlayCam.Alive()) return;
        var near = System.Numerics.Vector3.DistanceSquared(TheManager.mainGamePlayCam!.transform.position, transform.position) < distance * distance;
        if (objectToDisable!.activeSelf != near) objectToDisable.SetActive(near);
    }
}
