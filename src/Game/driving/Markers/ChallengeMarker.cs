using Kerbside.Engine;
using Kerbside.Kits.Markers;

namespace Kerbside.Game.Driving;

/// <summary>
/// Keeps an on-screen marker on the nearest drive-in challenge, so that one is always in sight: the marker shows
/// that challenge's kind, its bubble names it, and a <see cref="UIMarkView"/> under it gives the metres. With no
/// challenge left on the map, while one is being played, or while a drive-in challenge offers itself (its panel names
/// it already, and the bubble must not show through the panel), the marker is hidden.
/// </summary>
public sealed class ChallengeMarker : Component
{
    /// <summary>Seconds between two looks for the nearest challenge: the car cannot change which is nearest faster.</summary>
    const float LookSeconds = 0.5f;

    public WaypointMarker marker = null!;
    public WaypointNoti? bubble;
    public UIMarkView? distanceView;
    /// <summary>The challenge now marked.</summary>
    public EventProperties? target { get; private set; }

    float sinceLook = LookSeconds;
    Label? bubbleLabel;

    protected override void OnLateFrame()
    {
        sinceLook += Time.unscaledDeltaTime;
        if (Busy) marker.enabled = false;
        else if (sinceLook >= LookSeconds)
        {
            sinceLook = 0;
            Look();
        }
        if (marker.enabled && distanceView.Alive()) distanceView!.UpdateDistanceLabel(marker.distance);
    }

    static bool Busy => MenuController.Ins.Alive() && MenuController.Ins!.DriveInBusy
        || GameEventManager.Ins.Alive() && GameEventManager.Ins!.IsPlayEvent();

    void Look()
    {
        var next = GamePlayManager.Ins.Alive() ? GamePlayManager.Ins!.GetTargetMissionSignal() : null;
        if (marker.enabled != next is not null) marker.enabled = next is not null;
        if (next is null || next == target) return;
        target = next;
        marker.target = next.transform.parent ?? next.transform;
        if (TheManager.carObject.Alive()) marker.distanceFrom = TheManager.carObject!.transform;
        marker.SetIcon(Theme.Icon(IconOf(next.eventType)));
        bubbleLabel ??= bubble?._tweenAnimationGroup?.sceneObject.GetComponentInChildren<Label>(true);
        if (bubbleLabel is not null) bubbleLabel.text = BubbleText(next.eventName);
    }

    /// <summary>
    /// The challenge's name as the bubble says it, in plain words ("City Dash II"), so that the bubble reads as a
    /// hint beside the offer's capitals rather than as the offer itself.
    /// </summary>
    public static string BubbleText(string eventName)
    {
        if (string.IsNullOrWhiteSpace(eventName)) return "Challenge";
        var words = eventName.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i++)
        {
            var w = words[i];
            // A level's numeral stays as it is.
            if (w.Trim('I', 'V', 'X').Length == 0) continue;
            words[i] = char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant();
        }
        return string.Join(' ', words);
    }

    /// <summary>The icon of a challenge's kind.</summary>
    public static string IconOf(string eventType) => eventType switch
    {
        DriveInStarters.TimeTrial => "timer",
        DriveInStarters.Parkour => "flag",
        _ => "drift",
    };
}
