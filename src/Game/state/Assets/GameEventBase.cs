using Kerbside.Engine;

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

    protected string _eventId = "";
    public string EventId => _eventId;

    public abstract void EventStart();
    public abstract void LeaveEvent();
    public abstract void RetryEvent();
    /// <summary>The kind name ("TimeTrial", "JumpChallenger").</summary>
    public abstract string GetEventType();
    public abstract void EventUpdate();

    /// <summary>The challenge's number within its kind, read back from the identifier.</summary>
    public int GetEventNo() => int.TryParse(_eventId.Replace(GetEventType() + "_", ""), out var no) ? no : 0;
}
