using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// During a drift extreme: hands each frame's new drift metres to the run as they are slid, so that the points grow
/// while the car drifts and the double-points buff counts exactly the metres slid while it runs.
/// </summary>
public sealed class DriftPointsCounter : Component
{
    public MenuController mc = null!;
    float seen;

    protected override void OnFrame()
    {
        var now = mc.scoreType == "drift" && mc.driftActivated ? mc.scoreToShow : 0;
        // A new drift starts its metres again from nothing.
        var slid = now >= seen ? now - seen : now;
        seen = now;
        if (slid > 0) mc.AddDriftPoints(slid);
    }
}
