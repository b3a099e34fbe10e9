using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>What a drive-in challenge starter offers: its kind and its reward.</summary>
public sealed class EventProperties : Component
{
    public string eventType = "";
    public int cashReward;
}
