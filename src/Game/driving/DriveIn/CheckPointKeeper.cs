using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>On a drive-in course's root: its checkpoints in the order they are to be reached; the last is the finish.</summary>
public sealed class CheckPointKeeper : Component
{
    public SceneObject[] checkpoints = [];
}
