/// <summary>Challenge progress: every completion, and per challenge type the count that is its level.</summary>
public static class UserEvent
{
    /// <summary>
    /// The store key of the record; under another key the saved progress is not found and the
    /// record starts empty.
    /// </summary>
    public const string DATA_ID = "UserEvent";

    static readonly RecordSlot<EventData> record = new(DATA_ID);

    public static EventData GetEventData() => record.Get();
    /// <summary>
    /// Adds to the list only and leaves the type's level alone; a caller that wants both also calls
    /// CompleteEventNo. Completing one challenge twice makes CompleteEventCount 2.
    /// </summary>
    public static void CompleteEvent(string eventId) => GetEventData().EventCompletes.Add(eventId);
    public static bool HasCompleteEvent(string eventId) => GetEventData().EventCompletes.Contains(eventId);
    public static int CompleteEventCount() => GetEventData().EventCompletes.Count;

    /// <summary>
    /// Finds the type's entry or adds one with a count of 0, so asking for the level of an unplayed
    /// type returns 0 and leaves an entry behind.
    /// </summary>
    public static EventNoData GetEventNoData(string eventType)
    {
        var data = GetEventData();
        var entry = data.EventNoDatas.Find(e => e.EventType == eventType);
        if (entry is null)
        {
            entry = new EventNoData { EventType = eventType };
            data.EventNoDatas.Add(entry);
        }
        return entry;
    }

    public static int GetEventNo(string eventType) => GetEventNoData(eventType).EventNo;
    /// <summary>
    /// Raises the count in the cached record; it reaches the store only with Save.
    /// </summary>
    public static void CompleteEventNo(string eventType) => GetEventNoData(eventType).EventNo++;
    public static void Save() => record.Save();
}

public sealed class EventData
{
    /// <summary>One challenge identifier per completion, duplicates kept.</summary>
    public List<string> EventCompletes = new();
    public List<EventNoData> EventNoDatas = new();
}

public sealed class EventNoData
{
    public string EventType = "";
    /// <summary>Completions of the type: its level.</summary>
    public int EventNo;
}
