using Kerbside.Engine;
using Transform = Kerbside.Engine.Transform;

namespace Kerbside.Game.Driving;

/// <summary>A time-trial course: a row of course points and the checkpoints to drive through in order.</summary>
public sealed class TimeTrialEventBuilder : EventBuilderBase
{
    // ---- authoring ----
    public Template? CheckPointSessionPrefab;
    public Template? CheckPointEndPrefab;
    public int CheckPointCount = 4;
    /// <summary>The line the course follows; its first point is the start.</summary>
    public List<System.Numerics.Vector3> SplineKnots = new();

    // ---- course ----
    public SceneObject[] Checkpoints = [];
    /// <summary>The checkpoints in driving order; the first child of each is its visible marker.</summary>
    public List<SceneObject> CheckPointColliders = new();
    public event Action<int>? OnCarEnterCheckPoint;

    readonly List<CheckPointTrigger> _subscribed = new();

    public override void Initialized()
    {
        foreach (var checkpoint in CheckPointColliders)
            if (checkpoint.GetComponent<CheckPointTrigger>() is { } trigger)
            {
                trigger.OnEnter += CallBackCarEnterCheckPoint;
                _subscribed.Add(trigger);
            }
    }

    public override void Reset()
    {
        foreach (var trigger in _subscribed) trigger.OnEnter -= CallBackCarEnterCheckPoint;
        _subscribed.Clear();
    }

    public override Transform GetStartTransform() => Checkpoints.Length > 0 ? Checkpoints[0].transform : transform;
    public override int GetFinishCheckPoint() => CheckPointColliders.Count;

    public void CallBackCarEnterCheckPoint(CheckPointTrigger trigger) => OnCarEnterCheckPoint?.Invoke(CheckPointColliders.IndexOf(trigger.sceneObject));

    /// <summary>
    /// Lays the course out along its line: one course point per knot, an intermediate checkpoint under point 1
    /// and then every (points / count) points, and the end checkpoint under the last point.
    /// </summary>
    public void GeneratorCheckPoint()
    {
        foreach (var point in Checkpoints) SceneObject.DestroyNow(point);
        foreach (var checkpoint in CheckPointColliders) SceneObject.DestroyNow(checkpoint);
        CheckPointColliders.Clear();

        var points = new SceneObject[SplineKnots.Count];
        for (var k = 0; k < points.Length; k++)
        {
            points[k] = new SceneObject("Checkpoint " + k, transform);
            points[k].transform.position = transform.position + SplineKnots[k];
            if (k + 1 < SplineKnots.Count)
                points[k].transform.forward = SplineKnots[k + 1] - SplineKnots[k];
            else if (k > 0) points[k].transform.forward = SplineKnots[k] - SplineKnots[k - 1];
        }
        Checkpoints = points;
        if (points.Length < 2) return;

        Place(CheckPointSessionPrefab, points[1]);
        if (CheckPointCount > 2)
        {
            var step = points.Length / CheckPointCount;
            for (var i = 1; i <= CheckPointCount - 2; i++) Place(CheckPointSessionPrefab, points[Math.Min(i * step + 1, points.Length - 2)]);
        }
        Place(CheckPointEndPrefab, points[^1]);
    }

    void Place(Template? prefab, SceneObject under)
    {
        if (prefab?.Instantiate(under.transform) is { } copy) CheckPointColliders.Add(copy);
    }
}
