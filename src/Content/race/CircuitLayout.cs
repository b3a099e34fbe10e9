using System.Numerics;

namespace Kerbside.Content.Race;

/// <summary>
/// The shape of the circuit: a long start-finish straight, fast sweepers, a hairpin and a back straight, drawn as a
/// polygon whose corners are rounded to their radii, sampled every few metres and scaled so that the route through
/// the samples measures exactly one lap. It runs clockwise seen from above, the start line on the main straight.
/// </summary>
public static class CircuitLayout
{
    public const float LapMetres = 1860f;
    public const float RoadWidth = 13f;
    /// <summary>Metres between route samples.</summary>
    const float Step = 5f;

    /// <summary>Corners (x, z) and the radius each is rounded to, in driving order; the start line lies between the last and the first.</summary>
    static readonly (float x, float z, float radius)[] corners =
    [
        (0, 300, 90),       // fast right onto the top straight
        (260, 300, 55),     // right, down toward the hairpin
        (140, 80, 22),      // the hairpin, left
        (330, 150, 40),     // right onto the back straight
        (330, -260, 60),    // right
        (0, -260, 60),      // right onto the main straight
    ];

    static Vector3[]? centre;

    /// <summary>The centreline samples, the first on the start line, heading north.</summary>
    public static Vector3[] Centre => centre ??= Build();

    static Vector3[] Build()
    {
        var points = new List<Vector2>();
        var n = corners.Length;
        // The start line sits two fifths of the way up the main straight.
        var last = new Vector2(corners[n - 1].x, corners[n - 1].z);
        var first = new Vector2(corners[0].x, corners[0].z);
        var startLine = Vector2.Lerp(last, first, 0.4f);
        points.Add(startLine);
        for (var k = 0; k < n; k++)
        {
            var prev = k == 0 ? startLine : new Vector2(corners[k - 1].x, corners[k - 1].z);
            var v = new Vector2(corners[k].x, corners[k].z);
            var next = k == n - 1 ? first : new Vector2(corners[k + 1].x, corners[k + 1].z);
            if (k == n - 1) next = first;
            Fillet(points, prev, v, next, corners[k].radius);
        }
        Straight(points, points[^1], startLine, includeEnd: false);

        // Resample evenly, then scale to one lap.
        var even = Resample(points, Step);
        var length = 0f;
        for (var i = 0; i < even.Count; i++) length += Vector2.Distance(even[i], even[(i + 1) % even.Count]);
        var scale = LapMetres / length;
        var result = new Vector3[even.Count];
        for (var i = 0; i < even.Count; i++) result[i] = new Vector3((even[i].X - startLine.X) * scale, 0, (even[i].Y - startLine.Y) * scale);
        return result;
    }

    static void Fillet(List<Vector2> points, Vector2 prev, Vector2 v, Vector2 next, float radius)
    {
        var d1 = Vector2.Normalize(prev - v);
        var d2 = Vector2.Normalize(next - v);
        var half = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f)) / 2f;
        var tangent = radius / MathF.Tan(half);
        var t1 = v + d1 * tangent;
        var t2 = v + d2 * tangent;
        var centreOfArc = v + Vector2.Normalize(d1 + d2) * (radius / MathF.Sin(half));
        Straight(points, points[^1], t1, includeEnd: true);
        var a1 = MathF.Atan2(t1.Y - centreOfArc.Y, t1.X - centreOfArc.X);
        var a2 = MathF.Atan2(t2.Y - centreOfArc.Y, t2.X - centreOfArc.X);
        var sweep = a2 - a1;
        while (sweep > MathF.PI) sweep -= MathF.Tau;
        while (sweep < -MathF.PI) sweep += MathF.Tau;
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) * radius / 2f));
        for (var s = 1; s <= steps; s++)
        {
            var a = a1 + sweep * s / steps;
            points.Add(centreOfArc + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    static void Straight(List<Vector2> points, Vector2 from, Vector2 to, bool includeEnd)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 2f));
        for (var s = 1; s < steps; s++) points.Add(Vector2.Lerp(from, to, (float)s / steps));
        if (includeEnd) points.Add(to);
    }

    static List<Vector2> Resample(List<Vector2> points, float step)
    {
        var total = 0f;
        var cumulative = new float[points.Count + 1];
        for (var i = 0; i < points.Count; i++)
        {
            cumulative[i] = total;
            total += Vector2.Distance(points[i], points[(i + 1) % points.Count]);
        }
        cumulative[points.Count] = total;
        var count = (int)MathF.Round(total / step);
        var result = new List<Vector2>(count);
        var j = 0;
        for (var k = 0; k < count; k++)
        {
            var d = total * k / count;
            while (cumulative[j + 1] < d) j++;
            var t = (d - cumulative[j]) / MathF.Max(cumulative[j + 1] - cumulative[j], 1e-6f);
            result.Add(Vector2.Lerp(points[j], points[(j + 1) % points.Count], t));
        }
        return result;
    }

    /// <summary>The unit direction of travel at sample i.</summary>
    public static Vector3 Forward(int i)
    {
        var c = Centre;
        var d = c[(i + 1) % c.Length] - c[(i - 1 + c.Length) % c.Length];
        return Vector3.Normalize(d);
    }

    /// <summary>To the right of the direction of travel at sample i (left-handed: y up, z forward, x right).</summary>
    public static Vector3 Right(int i)
    {
        var f = Forward(i);
        return new Vector3(f.Z, 0, -f.X);
    }

    /// <summary>Signed curvature at sample i, 1/metres, positive turning right.</summary>
    public static float Curvature(int i)
    {
        var c = Centre;
        var a = Forward((i - 1 + c.Length) % c.Length);
        var b = Forward((i + 1) % c.Length);
        var cross = a.Z * b.X - a.X * b.Z;
        return cross / (2f * Vector3.Distance(c[(i - 1 + c.Length) % c.Length], c[i]) + 1e-6f);
    }
}
