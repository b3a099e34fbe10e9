using Kerbside.Engine;
using Kerbside.Game.Driving;

/// <summary>A map challenge, on a template of "gameevents/events"; its identifier is its kind, "_" and its number.</summary>
public abstract class GameEventBase : Component
{
    /// <summary>The offer popup's icon, by sprite resource path.</summary>
    public string EventIcon = "";
    public string EventDisplayName = "";
    /// <summary>Cash paid for a failed attempt.</summary>
    public int LoseCash;
    /// <summary>Base cash of a success.</summary>
    public int WinCash;
    /// <summary>Seconds allowed.</summary>
    public int Time;

    protected GameEventManager? _gameEventManager;
    protected string _eventId = "";
    public string EventId => _eventId;

    public abstract void EventStart();
    public abstract void LeaveEvent();
    public abstract void RetryEvent();
    /// <summary>The kind name ("TimeTrial", "JumpChallenger").</summary>
    public abstract string GetEventType();
    public abstract void EventUpdate();

    /// <summary>Binds the copy to its manager and identifier and hangs the kind's icon under it.</summary>
    public void Initialized(GameEventManager gameEventManager, string eventId)
    {
        _gameEventManager = gameEventManager;
        _eventId = eventId;
        ResourcesWarpper.GetGameEventIcon(GetEventType())?.Instantiate(transform);
    }

    public string GetEventId() => _eventId;

    /// <summary>The car entered the challenge's trigger.</summary>
    public void ActiveEventPopup() => _gameEventManager?.ActiveEventPopup(this);
    /// <summary>The car left the challenge's trigger.</summary>
    public void DeActiveEventPopup() => _gameEventManager?.DeActiveEventPopup();

    /// <summary>The challenge's number within its kind, read back from the identifier.</summary>
    public int GetEventNo() => int.TryParse(_eventId.Replace(GetEventType() + "_", ""), out var no) ? no : 0;
}
