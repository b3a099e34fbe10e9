using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The challenge that is running now, of whichever kind: a map challenge of the challenge manager or a drive-in
/// challenge of the scene controller. Leave and retry of both pause stacks act on it, and on nothing else.
/// </summary>
public static class RunningChallenge
{
    public static bool MapChallenge(GameEventManager? events) => events.Alive() && events!.IsPlayEvent();

    public static bool DriveIn(MenuController? controller) => controller.Alive() && controller!.playEvent;

    public static bool Any(MenuController? controller, GameEventManager? events) => DriveIn(controller) || MapChallenge(events);

    public static void Leave(MenuController? controller, GameEventManager? events)
    {
        if (DriveIn(controller)) controller!.LeaveEvent();
        else if (MapChallenge(events)) events!.LeaveEvent();
    }

    public static void Retry(MenuController? controller, GameEventManager? events)
    {
        if (DriveIn(controller)) controller!.RetryEvent();
        else if (MapChallenge(events)) events!.RetryEvent();
    }
}
