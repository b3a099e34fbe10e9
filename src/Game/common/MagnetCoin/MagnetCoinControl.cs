using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>
/// The reward burst: coin images fly out from a point and are then pulled, one after another, into a target on the
/// interface (the currency counter). Purely visual; real time, so it plays at full speed over a paused game.
/// Distances and speeds are screen pixels scaled by the canvas.
/// </summary>
public sealed class MagnetCoinControl : Component
{
    /// <summary>One phase of a unit's flight: its length, speed and speed curve over 0 to 1.</summary>
    public sealed class MoveSession
    {
        public float time = 0.4f;
        public float speed = 1;
        public Func<float, float> valueGraph = static t => 1 - t;

        public float Time => time;
        public float Speed => speed;
        public Func<float, float> ValueGraph => valueGraph;
    }

    const int deltaTimeCoeff = 500;
    const float Tiny = 0.00001f;

    static MagnetCoinControl? ins;

    /// <summary>The scene's controller; none once it has been destroyed (a scene left).</summary>
    public static MagnetCoinControl? Ins => ins.Alive() ? ins : null;

    public MoveSession explodeSession = new();
    public MoveSession magnetSession = new() { time = 0.6f, speed = 2, valueGraph = static t => 0.3f + 0.7f * t };
    public int totalEmission = 10;
    public float emissionsPerSecond = 20;
    public Template? unit;
    public Transform? magnetTrans;
    public float minDistance = 1;
    public bool isRotate;
    public float[] rangeX = [-1, 1];
    public float[] rangeY = [-1, 1];
    public Canvas? parentCanvas;

    readonly List<SceneObject> particlePool = new();
    float caledDistance;

    public MoveSession ExplodeSession => explodeSession;
    public MoveSession MagnetSession => magnetSession;
    public Transform? MagnetTrans { get => magnetTrans; set => magnetTrans = value; }
    public Canvas? ParentCanvas { get => parentCanvas; set => parentCanvas = value; }

    /// <summary>Units made so far, in flight or pooled.</summary>
    public int UnitCount { get; private set; }

    protected override void OnCreate()
    {
        if (!ins.Alive()) ins = this;
        parentCanvas ??= GetComponentInParent<Canvas>();
    }

    float Scale => parentCanvas is null ? 1 : parentCanvas.scaleFactor;

    /// <summary>The effect from the controller's own position; <paramref name="onComplete"/> runs once, after the last unit arrives.</summary>
    public void Play(Action<SceneObject>? onSpawnUnit = null, Action<SceneObject>? onUnitFinish = null, Action? onComplete = null) =>
        Begin(null, onSpawnUnit, onUnitFinish, null, onComplete);

    /// <summary>The effect from <paramref name="startTrans"/>: the last unit to start its pull runs <paramref name="onComplete"/>, the others <paramref name="onUnitFinish"/>.</summary>
    public void Play(Transform startTrans, Action<SceneObject>? onSpawnUnit = null, Action? onUnitFinish = null, Action? onComplete = null) =>
        Begin(startTrans, onSpawnUnit, null, onUnitFinish, onComplete);

    void PlayEditor() => Play();

    void Begin(Transform? start, Action<SceneObject>? onSpawn, Action<SceneObject>? onFinish, Action? onPull, Action? onComplete)
    {
        caledDistance = minDistance * Scale * 100;
        var counter = new int[1];
        StartRoutine(DelayCallMaster.RepeatCall(1 / emissionsPerSecond, totalEmission, _ => Emit(start, onSpawn, onFinish, onPull, onComplete, counter), true));
    }

    void Emit(Transform? start, Action<SceneObject>? onSpawn, Action<SceneObject>? onFinish, Action? onPull, Action? onComplete, int[] counter)
    {
        var o = Take();
        var origin = ScreenOf(transform);
        var at = start is null ? origin : ScreenOf(start);
        onSpawn?.Invoke(o);
        StartRoutine(Fly(o, origin, at, () =>
        {
            if (start is null) return;
            counter[0]++;
            if (counter[0] == totalEmission) onComplete?.Invoke();
            else onPull?.Invoke();
        }, () =>
        {
            if (start is not null) return;
            onFinish?.Invoke(o);
            counter[0]++;
            if (counter[0] == totalEmission) onComplete?.Invoke();
        }));
    }

    SceneObject Take()
    {
        if (particlePool.Count == 0)
        {
            particlePool.Add(unit!.Instantiate(transform));
            UnitCount++;
        }
        var o = particlePool[0];
        particlePool.RemoveAt(0);
        o.transform.localPosition = Vector3.Zero;
        o.transform.localRotation = Quaternion.Identity;
        o.SetActive(true);
        return o;
    }

    IEnumerator Fly(SceneObject o, Vector2 origin, Vector2 position, Action onPullStart, Action onArrive)
    {
        var rt = o.GetComponent<RectTransform>()!;
        var s = Scale;
        Place(rt, origin, position, s);

        // The burst.
        var dir = new Vector2(Rng.Range(rangeX[0], rangeX[1]), Rng.Range(rangeY[0], rangeY[1]));
        dir = dir.Length() <= Tiny ? Vector2.Zero : Vector2.Normalize(dir);
        for (var t = 0f; t < explodeSession.time;)
        {
            var dt = Time.unscaledDeltaTime;
            t += dt;
            var k = explodeSession.valueGraph(Math.Clamp(t / explodeSession.time, 0, 1));
            position += dir * k * explodeSession.speed * s * dt * deltaTimeCoeff;
            Place(rt, origin, position, s);
            yield return null;
        }

        // The pull: the target is read afresh each frame, so a moving counter is followed.
        onPullStart();
        for (var t = 0f; ;)
        {
            var target = magnetTrans is null ? origin : ScreenOf(magnetTrans);
            var to = target - position;
            if (to.Length() <= caledDistance) break;
            var dt = Time.unscaledDeltaTime;
            t += dt;
            var d = to.Length() <= Tiny ? Vector2.Zero : Vector2.Normalize(to);
            var k = magnetSession.valueGraph(Math.Clamp(t / magnetSession.time, 0, 1));
            var step = d * k * magnetSession.speed * s * dt * deltaTimeCoeff;
            // A long frame would carry the unit past the target and back for ever: it lands instead.
            if (step.Length() >= to.Length()) step = to;
            position += step;
            Place(rt, origin, position, s);
            o.transform.localRotation = isRotate
                ? o.transform.localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle(step) * MathF.PI / 180)
                : Quaternion.Identity;
            yield return null;
        }
        o.SetActive(false);
        particlePool.Add(o);
        onArrive();
    }

    static float Angle(Vector2 step)
    {
        var l = step.Length();
        if (l < 1e-15f) return 0;
        return MathF.Acos(Math.Clamp(step.Y / l, -1, 1)) * 180 / MathF.PI;
    }

    /// <summary>Puts the unit at a screen position, as an offset from the controller's own.</summary>
    static void Place(RectTransform rt, Vector2 origin, Vector2 position, float scale) =>
        rt.anchoredPosition = (position - origin) / MathF.Max(scale, 1e-6f);

    static Vector2 ScreenOf(Transform t) => t.sceneObject.GetComponent<RectTransform>() is { } rt
        ? rt.ToScreen(Vector2.Zero)
        : new Vector2(t.position.X, t.position.Y);
}
