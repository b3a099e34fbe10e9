using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// Every challenge that stands on the map now, as the minimap and the big map both mark it: the drive-in challenges
/// and speed cameras under the map's challenge parent, and the map's own time trials and jump rows.
/// </summary>
public static class MapChallengeSpots
{
    /// <summary>A challenge's spot and kind, with the drive-in starter's properties or the map challenge behind it.</summary>
    public readonly record struct Spot(Vector3 at, string kind, EventProperties? starter, GameEventBase? challenge);

    /// <summary>Fills the list, cleared first: a caller that keeps its list allocates nothing.</summary>
    public static void Gather(List<Spot> into)
    {
        into.Clear();
        if (GamePlayManager.Ins.Alive() && GamePlayManager.Ins!.eventsParent.Alive())
        {
            var starters = GamePlayManager.Ins.eventsParent!.transform;
            for (var i = 0; i < starters.childCount; i++)
            {
                // A starter won at its last level goes at the end of the frame: it is no longer on the map.
                var starter = starters.GetChild(i);
                if (!starter.Alive() || !starter.sceneObject.activeInHierarchy || Properties(starter) is not { } props) continue;
                into.Add(new Spot(props.transform.position, props.eventType, props, null));
            }
        }
        if (!GameEventManager.Ins.Alive()) return;
        var challenges = GameEventManager.Ins!.AllEventIngames;
        for (var i = 0; i < challenges.Count; i++)
        {
            var challenge = challenges[i];
            if (!challenge.Alive() || !challenge.sceneObject.activeInHierarchy) continue;
            into.Add(new Spot(challenge.transform.position, challenge.GetEventType(), null, challenge));
        }
    }

    /// <summary>The properties a starter holds on one of its children: a challenge's trigger, a speed camera's capture.</summary>
    static EventProperties? Properties(Transform starter)
    {
        for (var i = 0; i < starter.childCount; i++)
            if (starter.GetChild(i).sceneObject.GetComponent<EventProperties>() is { } props && props.Alive()) return props;
        return null;
    }
}
