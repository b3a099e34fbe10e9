using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>A camera fixed in place that can keep its target in view, for replays and trackside shots.</summary>
public sealed class StaticCam : Component
{
    public bool TrackTarget = true;
    public Transform? target;
    /// <summary>With no target, watch the player's car (which the map cannot know when it is built).</summary>
    public bool trackPlayer;

    protected internal override void OnLateFrame()
    {
        var t = target.Alive() ? target : trackPlayer && TheManager.carObject.Alive() ? TheManager.carObject!.transform : null;
        if (!TrackTarget || t is null || t.position == transform.position) return;
        transform.LookAt(t.position);
    }
}
