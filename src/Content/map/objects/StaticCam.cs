using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>A camera fixed in place that can keep its target in view, for replays and trackside shots.</summary>
public sealed class StaticCam : Component
{
    public bool TrackTarget = true;
    public Transform? target;

    protected internal override void OnLateFrame()
    {
        if (!TrackTarget || !target.Alive() || target!.position == transform.position) return;
        transform.LookAt(target.position);
    }
}
