/*
 * Collects the Gold components found on the children of its first child, then drives them from the
 * frame loop, with a text refresh on a timer and a turn to the car's yaw every frame.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The parent of the map's cash pickups: numbers them, refreshes their countdowns each second and turns their glow to the car.</summary>
public sealed class GoldManager : Component
{
    public float update_time = 1f;
    public float time;

    readonly List<Gold> _golds = new();

    public int GoldCount => _golds.Count;
    public IReadOnlyList<Gold> Golds => _golds;

    protected override void OnCreate()
    {
        if (transform.childCount == 0) return;
        var holder = transform.GetChild(0);
        for (var i = 0; i < holder.childCount; i++)
        {
            if (holder.GetChild(i).sceneObject.GetComponent<Gold>() is not { } gold) continue;
            // The id is the child's index, counting children without a Gold, so reordering them
            // changes which claim data a pickup gets.
            gold.Initialized(i);
            _golds.Add(gold);
        }
    }

    protected override void OnFrame()
    {
        if (time <= 0)
        {
            foreach (var gold in _golds) gold.UpdateData();
            time = update_time;
        }
        time -= Time.deltaTime;
        var yaw = ChallengeDriving.current.Car?.eulerAngles.Y ?? 0;
        foreach (var gold in _golds) gold.SetFlashRotation(-90, yaw, 0);
    }
}
