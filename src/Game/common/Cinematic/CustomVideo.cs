using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>One segment of a custom shot: from one path position to another over a time, along its own curve.</summary>
public sealed class CustomVideo
{
    public Ease Curve = Ease.InOutSine;
    /// <summary>Seconds; per waypoint when the profile says so.</summary>
    public float Duration = 1f;
    public float MinValue, MaxValue;
}
