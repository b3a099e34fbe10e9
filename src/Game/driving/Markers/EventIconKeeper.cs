using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The labels of a challenge's floating icon. Over a speed camera it reads the speed to pass at, in the player's
/// unit, and the cash the sign promises.
/// </summary>
public sealed class EventIconKeeper : Component
{
    public Label? eventNameLabel, eventPurposeLabel, eventCashLabel;

    protected override void OnStart()
    {
        var parent = transform.parent?.sceneObject;
        if (parent?.GetComponent<EventProperties>() is not { eventType: DriveInStarters.SpeedCamera } props) return;
        var required = parent.GetComponent<SpeedCameraKeeper>()?.requiredSpeed ?? 0;
        if (eventPurposeLabel is not null) eventPurposeLabel.text = SpeedText(required);
        if (eventCashLabel is not null) eventCashLabel.text = "<sprite=0>" + props.cashReward.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>A speed in km/h as the player reads it: whole, rounded up, in the unit of the speed label.</summary>
    public static string SpeedText(float kmh) =>
        ((int)MathF.Ceiling(kmh * HealthPointManager.SpeedFactor())).ToString(CultureInfo.InvariantCulture) + " " + HealthPointManager.SpeedUnit();
}
