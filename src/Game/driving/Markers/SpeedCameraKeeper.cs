using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A speed camera: the speed to pass it at, in km/h.</summary>
public sealed class SpeedCameraKeeper : Component
{
    /// <summary>km/h that each stored lowering step takes off the required speed.</summary>
    public const float LowerStep = 10f;

    public float requiredSpeed;

    /// <summary>The stored key counting the steps by which a camera was lowered at the given challenge level.</summary>
    public static string LowerSpeedKey(int eventLevel, string eventNo) =>
        eventLevel.ToString(CultureInfo.InvariantCulture) + "SpeedCamera" + eventNo + "LowerSpeed";

    protected override void OnStart()
    {
        // The steps are kept per challenge level, so a camera lowered in one league stands at full speed in the next.
        if (GetComponent<EventProperties>() is not { } props) return;
        var level = TheManager.currentEventLevel(TheManager.currentLeague(TheManager.currentCup()));
        requiredSpeed -= LowerStep * Store.GetInt(LowerSpeedKey(level, props.eventNo));
    }
}
