/*
 * Lays out a jump course from prefabs and, during a run, turns contacts with its parts into three
 * events: gate entered, lost and won. GeneratorJumpPoint fills the gate and trigger lists and
 * places the win gate, which BakeCurveObstacle then needs to set the heights. Initialized connects
 * the callbacks and Reset disconnects them, so the lists must stay the same between the two calls.
 * JumpChallengerEvent listens to the three events and subscribes before GameEventManager calls
 * Initialized.
 */
using System.Numerics;
using Kerbside.Engine;
using Transform = Kerbside.Engine.Transform;

namespace Kerbside.Game.Driving;

/// <summary>A jump course: a row of numbered gates over a lose zone, ending at the win gate.</summary>
public sealed class JumpChallengerEventBuilder : EventBuilderBase
{
    // ---- authoring ----
    /// <summary>Colours of the gates along the row, evaluated from 0 (first) to 1.</summary>
    public Color[] RbgColor = [Color.white];
    public Transform? StartPoint;
    public Transform? JumpParent;
    /// <summary>Origin of the row; the gates follow its local X axis.</summary>
    public Transform? JumpPoint;
    public Template? JumpChallengerObjectPrefab;
    public Template? CheckPointEnd;
    public BoxCollider? EndCollider;
    public int JumpCount = 5;
    public float JumpSpacing = 20f;
    /// <summary>Height profile of the gates, as a share of the win gate's height, evaluated from 0 to 1.</summary>
    public Func<float, float> CurveObstacle = static _ => 1f;

    // ---- course ----
    public CheckPointTrigger? WinCheckPoint;
    public List<JumpChallengerObject> AllJumpObject = new();
    /// <summary>
    /// A trigger's position in this list is the number reported for its gate, so the order must
    /// follow the row.
    /// </summary>
    public List<CheckPointTrigger> AllTrigger = new();
    public event Action<int>? OnCarEnterCheckPoint;
    public event Action? OnEnterLose, OnEnterWin;

    /// <summary>
    /// Holds the obstacles that Initialized subscribed to, so that Reset detaches exactly those
    /// without searching the gates again.
    /// </summary>
    readonly List<CheckPointCollision> _obstacles = new();

    /// <summary>
    /// Must run once per built course: a second call without Reset would attach each callback
    /// twice. A retry keeps these subscriptions and renews only those of the event.
    /// </summary>
    public override void Initialized()
    {
        foreach (var gate in AllJumpObject)
        {
            if (gate.Trigger is { } trigger) trigger.OnEnter += CallBack_CarEnterCheckPoint;
            foreach (var obstacle in gate.Obstacles)
                if (obstacle.GetComponent<CheckPointCollision>() is { } solid)
                {
                    solid.OnEnter += CallBack_CarEnterLoseCollider;
                    _obstacles.Add(solid);
                }
        }
        if (EndCollider?.GetComponent<CheckPointTrigger>() is { } lose) lose.OnEnter += CallBack_CarEnterLoseCollider;
        if (WinCheckPoint is not null) WinCheckPoint.OnEnter += Callback_CarEnterWinCollider;
    }

    public override void Reset()
    {
        foreach (var gate in AllJumpObject)
            if (gate.Trigger is { } trigger) trigger.OnEnter -= CallBack_CarEnterCheckPoint;
        foreach (var solid in _obstacles) solid.OnEnter -= CallBack_CarEnterLoseCollider;
        _obstacles.Clear();
        if (EndCollider?.GetComponent<CheckPointTrigger>() is { } lose) lose.OnEnter -= CallBack_CarEnterLoseCollider;
        if (WinCheckPoint is not null) WinCheckPoint.OnEnter -= Callback_CarEnterWinCollider;
    }

    public override Transform GetStartTransform() => StartPoint ?? transform;
    /// <summary>
    /// Counts gates, while the reported numbers count triggers, so the two agree only if every gate
    /// has a trigger. With five such gates the last reports 4 and the finish count is 5.
    /// </summary>
    public override int GetFinishCheckPoint() => AllJumpObject.Count;

    /// <summary>
    /// The number is zero-based, unlike the gate's Id, which starts at 1. A trigger missing from
    /// the list gives -1, which matches no expected gate.
    /// </summary>
    public void CallBack_CarEnterCheckPoint(CheckPointTrigger trigger) => OnCarEnterCheckPoint?.Invoke(AllTrigger.IndexOf(trigger));
    public void CallBack_CarEnterLoseCollider(CheckPointTrigger trigger) => OnEnterLose?.Invoke();
    public void CallBack_CarEnterLoseCollider(CheckPointCollision collision) => OnEnterLose?.Invoke();
    public void Callback_CarEnterWinCollider(CheckPointTrigger trigger) => OnEnterWin?.Invoke();

    /// <summary>Lays out <see cref="JumpCount"/> gates every <see cref="JumpSpacing"/> metres, the lose zone under them and the win gate after them.</summary>
    public void GeneratorJumpPoint()
    {
        if (JumpParent is null || JumpPoint is null) return;
        AllJumpObject.Clear();
        AllTrigger.Clear();
        // Runs from the last child down, because removing a child at once shifts the indexes of
        // those behind it.
        for (var i = JumpParent.childCount - 1; i >= 0; i--) SceneObject.DestroyNow(JumpParent.GetChild(i).sceneObject);

        var along = JumpPoint.right;
        for (var i = 0; i < JumpCount; i++)
        {
            var copy = JumpChallengerObjectPrefab?.Instantiate(JumpParent);
            if (copy?.GetComponent<JumpChallengerObject>() is not { } gate) continue;
            // The first gate stands one spacing away from the origin: with the default spacing of
            // 20 the gates stand at 20, 40, 60, 80 and 100.
            copy.transform.position = JumpPoint.position + along * (JumpSpacing * (i + 1));
            copy.transform.rotation = JumpPoint.rotation;
            // Dividing by the count keeps the share below 1: five gates take 0, 0.2, 0.4, 0.6 and
            // 0.8.
            gate.Color = EvaluateColor((float)i / JumpCount);
            gate.Id = i + 1;
            AllJumpObject.Add(gate);
            if (gate.Trigger is { } trigger) AllTrigger.Add(trigger);
        }
        var length = JumpSpacing * JumpCount;
        if (EndCollider is not null)
        {
            EndCollider.size = new Vector3(length, EndCollider.size.Y, EndCollider.size.Z);
            // A box grows both ways from its centre, so half the length makes it run from 0 to the
            // full length on its local X axis. At the defaults that is size 100 and centre 50.
            EndCollider.center = new Vector3(length / 2, EndCollider.center.Y, EndCollider.center.Z);
        }
        if (CheckPointEnd?.Instantiate(JumpParent) is { } end)
        {
            end.transform.position = JumpPoint.position + along * length;
            end.transform.rotation = JumpPoint.rotation;
            WinCheckPoint = end.GetComponent<CheckPointTrigger>();
        }
    }

    /// <summary>Raises each gate to its share of the win gate's height along the height profile.</summary>
    public void BakeCurveObstacle()
    {
        if (WinCheckPoint is null) return;
        // Gates and win gate are children of the same parent, so their local heights can be
        // compared directly.
        var h = WinCheckPoint.transform.localPosition.Y;
        var n = AllJumpObject.Count;
        for (var i = 0; i < n; i++)
        {
            var gate = AllJumpObject[i].transform;
            var p = gate.localPosition;
            gate.localPosition = new Vector3(p.X, h * CurveObstacle((float)i / n), p.Z);
        }
    }

    Color EvaluateColor(float t)
    {
        if (RbgColor.Length == 0) return Color.white;
        if (RbgColor.Length == 1) return RbgColor[0];
        var x = Math.Clamp(t, 0, 1) * (RbgColor.Length - 1);
        // Stops at the last pair of colours, so that i + 1 stays inside the array when t is 1.
        // With three colours, t = 0.6 gives x = 1.2, a fifth of the way from the second colour to
        // the third.
        var i = Math.Min((int)x, RbgColor.Length - 2);
        return Color.Lerp(RbgColor[i], RbgColor[i + 1], x - i);
    }
}
