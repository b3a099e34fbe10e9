using Kerbside.Engine;

/// <summary>A challenge's course, on a template of "gameevents/builderevents" named by the challenge.</summary>
public abstract class EventBuilderBase : Component
{
    /// <summary>Connects the course's triggers to its notifications.</summary>
    public abstract void Initialized();
    /// <summary>Disconnects exactly what <see cref="Initialized"/> connected.</summary>
    public abstract void Reset();
    public abstract Transform GetStartTransform();
    public abstract int GetFinishCheckPoint();
}
