using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// What a drive-in challenge starter or a speed camera offers: its kind and number, its limits and its reward.
/// It sits on the trigger object; the trigger's parent is the starter that stands on the map.
/// </summary>
public sealed class EventProperties : Component
{
    /// <summary>"TimeTrial", "Parkour", "DriftExtreme" or "SpeedCamera".</summary>
    public string eventType = "";
    /// <summary>The challenge's number within its kind: part of its stored level's key and of its resource paths.</summary>
    public string eventNo = "";
    public int level;
    public string eventName = "";
    /// <summary>Cash shown on the challenge's sign.</summary>
    public int cashReward;
    /// <summary>Level points: a capture adds ten for each cup.</summary>
    public int cupReward;
    /// <summary>Seconds allowed: a time trial, and a drift extreme in timed mode.</summary>
    public float time;
    public int requiredPointsToComplete;
    /// <summary>A drift extreme along checkpoints (true) or against the clock (false).</summary>
    public bool driftCheckpointMode;
    /// <summary>Laps of a time trial; 0 and 1 are a single pass.</summary>
    public int lap;
    /// <summary>Cash paid for a win or a capture.</summary>
    public int winCash;

    /// <summary>The stored level of this challenge: how often it was won or captured.</summary>
    public string LevelKey => eventType + "Level" + eventNo;
}
