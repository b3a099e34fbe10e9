using System.Numerics;

namespace Kerbside.Engine;

/// <summary>How a rotation tween turns toward its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation.</summary>
    Fast,
    /// <summary>Through the Euler angles as given, so 720 turns twice.</summary>
    FastBeyond360,
    /// <summary>Adds the angles about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>Adds the angles about the object's own axes.</summary>
    LocalAxisAdd,
}

/// <summary>Tweens of a transform: move, scale, rotate, jump, punch and shake. Each has the transform as its target.</summary>
public static class Motions
{
    public static Tweener<Vector3> Move(Transform t, Vector3 to, float duration, bool local = false) =>
        (local ? Tweens.To(() => t.localPosition, v => t.localPosition = v, to, duration)
               : Tweens.To(() => t.position, v => t.position = v, to, duration)).SetTarget(t);

    public static Tweener<float> MoveX(Transform t, float to, float duration, bool local = false) =>
        Tweens.To(() => Read(t, local).X, x => Write(t, local, Read(t, local) with { X = x }), to, duration).SetTarget(t);

    public static Tweener<float> MoveY(Transform t, float to, float duration, bool local = false) =>
        Tweens.To(() => Read(t, local).Y, y => Write(t, local, Read(t, local) with { Y = y }), to, duration).SetTarget(t);

    public static Tweener<float> MoveZ(Transform t, float to, float duration, bool local = false) =>
        Tweens.To(() => Read(t, local).Z, z => Write(t, local, Read(t, local) with { Z = z }), to, duration).SetTarget(t);

    public static Tweener<Vector3> Scale(Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, to, duration).SetTarget(t);

    public static Tweener<Vector3> Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>Turns to Euler angles (degrees) by the rotate mode.</summary>
    public static Tween Rotate(Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast, bool local = false)
    {
        Quaternion Get() => local ? t.localRotation : t.rotation;
        void Set(Quaternion q) { if (local) t.localRotation = q; else t.rotation = q; }
        switch (mode)
        {
            case RotateMode.Fast:
                return Tweens.To(Get, Set, Rotations.FromEuler(euler), duration).SetTarget(t);
            case RotateMode.FastBeyond360:
                return Tweens.To(() => local ? t.localEulerAngles : t.eulerAngles, e => Set(Rotations.FromEuler(e)), euler, duration).SetTarget(t);
            default:
                {
                    var start = Quaternion.Identity;
                    var tween = Tweens.To(() => 0f, f =>
                    {
                        var turn = Rotations.FromEuler(euler * f);
                        Set(mode == RotateMode.LocalAxisAdd ? start * turn : turn * start);
                    }, 1f, duration).From(0).SetTarget(t);
                    tween.onStartup = () => start = Get();
                    return tween;
                }
        }
    }

    public static Tweener<Quaternion> Rotate(Transform t, Quaternion to, float duration, bool local = false) =>
        (local ? Tweens.To(() => t.localRotation, q => t.localRotation = q, to, duration)
               : Tweens.To(() => t.rotation, q => t.rotation = q, to, duration)).SetTarget(t);

    /// <summary>Hops to <paramref name="to"/> in <paramref name="jumps"/> arcs of height <paramref name="power"/> (metres, up the y axis).</summary>
    public static Sequence Jump(Transform t, Vector3 to, float power, int jumps, float duration, bool local = false)
    {
        jumps = Math.Max(1, jumps);
        var from = Vector3.Zero;
        var hop = Tweens.To(() => 0f, f =>
        {
            var leg = f * jumps;
            var inLeg = leg >= jumps ? 1 : leg - MathF.Floor(leg);
            var height = 4 * inLeg * (1 - inLeg) * power;
            Write(t, local, Vector3.Lerp(from, to, f) + new Vector3(0, height, 0));
        }, 1f, duration).From(0).SetEase(Ease.Linear);
        hop.onStartup = () => from = Read(t, local);
        return Tweens.Sequence().Append(hop).SetTarget(t);
    }

    /// <summary>Shakes the position around where it is, and comes back to it.</summary>
    public static Tween ShakePosition(Transform t, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakePosition(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true)
    {
        var origin = Vector3.Zero;
        var points = ShakePoints(duration, strength, vibrato, randomness, fadeOut);
        var tween = Progress(duration, f =>
        {
            var p = origin + Along(points, f);
            if (snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
            t.localPosition = p;
        }).SetTarget(t);
        tween.onStartup = () => origin = t.localPosition;
        return tween;
    }

    /// <summary>Shakes the Euler angles (degrees) around the present rotation.</summary>
    public static Tween ShakeRotation(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var origin = Quaternion.Identity;
        var points = ShakePoints(duration, strength, vibrato, randomness, fadeOut);
        var tween = Progress(duration, f => t.localRotation = origin * Rotations.FromEuler(Along(points, f))).SetTarget(t);
        tween.onStartup = () => origin = t.localRotation;
        return tween;
    }

    /// <summary>Knocks the position by <paramref name="punch"/> and springs back, <paramref name="vibrato"/> swings, <paramref name="elasticity"/> 0..1 of back-swing.</summary>
    public static Tween PunchPosition(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(t, punch, duration, vibrato, elasticity, () => t.localPosition, v => t.localPosition = v);

    public static Tween PunchScale(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(t, punch, duration, vibrato, elasticity, () => t.localScale, v => t.localScale = v);

    public static Tween PunchRotation(Transform t, Vector3 punchEuler, float duration, int vibrato = 10, float elasticity = 1)
    {
        var origin = Quaternion.Identity;
        var tween = Progress(duration, f => t.localRotation = origin * Rotations.FromEuler(punchEuler * Swing(f, vibrato, elasticity))).SetTarget(t);
        tween.onStartup = () => origin = t.localRotation;
        return tween;
    }

    static Tween Punch(Transform t, Vector3 punch, float duration, int vibrato, float elasticity, Func<Vector3> get, Action<Vector3> set)
    {
        var origin = Vector3.Zero;
        var tween = Progress(duration, f => set(origin + punch * Swing(f, vibrato, elasticity))).SetTarget(t);
        tween.onStartup = () => origin = get();
        return tween;
    }

    // A decaying swing that starts toward the punch; back-swings are scaled by the elasticity.
    static float Swing(float f, int vibrato, float elasticity)
    {
        if (f >= 1) return 0;
        var s = MathF.Sin(f * MathF.PI * Math.Max(1, vibrato));
        if (s < 0) s *= Math.Clamp(elasticity, 0, 1);
        return s * (1 - f);
    }

    static Tweener<float> Progress(float duration, Action<float> apply) =>
        Tweens.To(() => 0f, apply, 1f, duration).From(0).SetEase(Ease.Linear);

    // Turning points of a shake: each goes roughly the other way from the last, within the randomness (degrees), and the last is home.
    static Vector3[] ShakePoints(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Ceiling(vibrato * duration));
        var points = new Vector3[count + 1];
        var angle = Rng.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var fade = fadeOut ? 1 - (float)i / count : 1;
            angle = angle + 180 + Rng.Range(-randomness, randomness);
            var a = angle * MathF.PI / 180;
            var tilt = Rng.Range(-1f, 1f);
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), MathF.Sin(a), tilt));
            points[i] = dir * strength * fade;
        }
        points[count] = Vector3.Zero;
        return points;
    }

    static Vector3 Along(Vector3[] points, float f)
    {
        // From home to the first point, then point to point.
        var segments = points.Length;
        var x = Math.Clamp(f, 0, 1) * segments;
        var i = Math.Min((int)x, segments - 1);
        var a = i == 0 ? Vector3.Zero : points[i - 1];
        return Vector3.Lerp(a, points[i], x - i);
    }

    static Vector3 Read(Transform t, bool local) => local ? t.localPosition : t.position;
    static void Write(Transform t, bool local, Vector3 v) { if (local) t.localPosition = v; else t.position = v; }
}
