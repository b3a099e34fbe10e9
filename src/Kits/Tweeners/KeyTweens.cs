using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Tweeners;

/// <summary>
/// Tweens set up from key-value tables, for callers whose settings are data: "scale" or "rotation" (a vector, or a
/// number for a uniform scale), "x", "y", "z" (one axis of it), "time", "delay", "easetype" (a named ease such as
/// "easeInQuad"), "looptype" ("none", "loop" or "pingPong"), "islocal" and "ignoretimescale". Keys ignore case.
/// </summary>
public static class KeyTweens
{
    /// <summary>Scales the object to the table's scale (its current scale where the table is silent).</summary>
    public static Tween ScaleTo(SceneObject target, IReadOnlyDictionary<string, object> table)
    {
        var t = target.transform;
        var to = Axes(table, "scale", t.localScale);
        return Configure(Motions.Scale(t, to, Number(table, "time", 1f)), table);
    }

    /// <summary>Turns the object to the table's Euler angles (degrees), locally when "islocal" is set.</summary>
    public static Tween RotateTo(SceneObject target, IReadOnlyDictionary<string, object> table)
    {
        var t = target.transform;
        var local = Flag(table, "islocal");
        var to = Axes(table, "rotation", local ? t.localEulerAngles : t.eulerAngles);
        return Configure(Motions.Rotate(t, to, Number(table, "time", 1f), RotateMode.Fast, local), table);
    }

    static Tween Configure(Tween tween, IReadOnlyDictionary<string, object> table)
    {
        tween.SetDelay(Number(table, "delay", 0f)).SetEase(Eases.FromName(Text(table, "easetype", "easeOutExpo")));
        if (Flag(table, "ignoretimescale")) tween.SetUpdate(true);
        switch (Text(table, "looptype", "none").ToLowerInvariant())
        {
            case "loop": tween.SetLoops(-1, LoopType.Restart); break;
            case "pingpong": tween.SetLoops(-1, LoopType.Yoyo); break;
        }
        return tween;
    }

    static bool TryGet(IReadOnlyDictionary<string, object> table, string key, out object value)
    {
        foreach (var (k, v) in table)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) { value = v; return true; }
        value = 0;
        return false;
    }

    static Vector3 Axes(IReadOnlyDictionary<string, object> table, string key, Vector3 current)
    {
        var v = current;
        if (TryGet(table, key, out var whole)) v = whole is Vector3 vector ? vector : new Vector3(Convert.ToSingle(whole));
        v.X = Number(table, "x", v.X);
        v.Y = Number(table, "y", v.Y);
        v.Z = Number(table, "z", v.Z);
        return v;
    }

    static float Number(IReadOnlyDictionary<string, object> table, string key, float fallback) =>
        TryGet(table, key, out var v) ? Convert.ToSingle(v, System.Globalization.CultureInfo.InvariantCulture) : fallback;

    static string Text(IReadOnlyDictionary<string, object> table, string key, string fallback) =>
        TryGet(table, key, out var v) ? v.ToString() ?? fallback : fallback;

    static bool Flag(IReadOnlyDictionary<string, object> table, string key) => TryGet(table, key, out var v) && v is true;
}
