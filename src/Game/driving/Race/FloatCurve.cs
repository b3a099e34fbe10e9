namespace Kerbside.Game.Race;

/// <summary>A value by a key (engine torque by rpm), straight between the points and flat beyond the ends.</summary>
public sealed class FloatCurve
{
    readonly float[] keys;
    readonly float[] values;

    /// <summary>Points as (key, value) pairs in rising key order.</summary>
    public FloatCurve(params (float key, float value)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A curve needs a point.", nameof(points));
        keys = new float[points.Length];
        values = new float[points.Length];
        for (var i = 0; i < points.Length; i++) (keys[i], values[i]) = points[i];
    }

    public float Evaluate(float key)
    {
        if (key <= keys[0]) return values[0];
        for (var i = 1; i < keys.Length; i++)
        {
            if (key > keys[i]) continue;
            var t = (key - keys[i - 1]) / (keys[i] - keys[i - 1]);
            return values[i - 1] + (values[i] - values[i - 1]) * t;
        }
        return values[^1];
    }
}
