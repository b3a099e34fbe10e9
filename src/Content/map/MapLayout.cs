using System.Numerics;

namespace Kerbside.Content.Map;

/// <summary>Where everything lies, in metres from the centre of downtown. x runs east, z north.</summary>
static class MapLayout
{
    public const uint Seed = 20261229;
    /// <summary>MapHalf the map's width: the ground ends here and the edge restart zones begin.</summary>
    public const float MapHalf = 760f;

    // Downtown: a grid of streets every 120 m between -240 and 240.
    public const float GridPitch = 120f, GridHalf = 240f;
    public const float StreetWidth = 16f, PavementWidth = 5f;
    public const float RoadTop = 0.06f, KerbTop = 0.16f;

    // The ring road: a closed loop of sweeping bends round downtown.
    public const float RingRadius = 440f, RingWobble = 36f, RingWidth = 20f;

    public static Vector3 Ring(float angle)
    {
        var r = RingRadius + RingWobble * MathF.Sin(3 * angle + 0.6f);
        return new Vector3(MathF.Cos(angle) * r, RoadTop, MathF.Sin(angle) * r);
    }

    // The port on the east: its yard from x 500, quays to the water at 640, and two gantry cranes at the water's edge.
    public const float PortWest = 500f, QuayEdge = 640f, PortMinZ = -420f, PortMaxZ = 220f;
    public static readonly float[] CranesZ = [-250f, 60f];
    /// <summary>The closed bridge from the quay out over the water: its middle line and its deck's width.</summary>
    public const float BridgeZ = -120f, BridgeWidth = 14f;
    public const float WaterLevel = -1.2f, SeaBed = -7f;

    // The airport on the north: the runway along x.
    public const float RunwayZ = 640f, RunwayHalfLength = 470f, RunwayWidth = 45f;

    // The hills south-west, rising beyond this distance from the centre.
    public static readonly Vector2 HillsMin = new(-MapHalf, -MapHalf), HillsMax = new(-300, -120);
    public const float HillsStart = 520f, HillsHeight = 38f;
    /// <summary>Metres from the track's line that stay flattened, and over which the bank then rises to the hill.</summary>
    const float TrackShelf = 15f, TrackBank = 30f;
    /// <summary>Share of the hills' height that the track keeps: its grade stays that of a road, under eight degrees.</summary>
    const float TrackKeep = 0.2f;

    /// <summary>The ground height: 0 but in the hills.</summary>
    public static float Height(float x, float z)
    {
        if (x > HillsMax.X || z > HillsMax.Y) return 0f;
        var d = MathF.Sqrt(x * x + z * z);
        var rise = Math.Clamp((d - HillsStart) / 90f, 0f, 1f);
        var edge = Math.Clamp((HillsMax.X - x) / 60f, 0f, 1f) * Math.Clamp((HillsMax.Y - z) / 60f, 0f, 1f);
        var n = MapRandom.Noise(x / 90f, z / 90f, Seed) * 0.7f + MapRandom.Noise(x / 35f, z / 35f, Seed + 1) * 0.3f;
        var h = rise * rise * (3 - 2 * rise) * edge * n * HillsHeight;
        // The dirt track keeps a gentle grade: flatten toward its own line. The shelf reaches past the track by more
        // than a terrain cell's diagonal, so that no cell under the track leans on a vertex up the bank.
        var t = TrackDistance(x, z);
        var keep = Math.Clamp((t - TrackShelf) / TrackBank, 0f, 1f);
        return h * (TrackKeep + (1 - TrackKeep) * keep);
    }

    /// <summary>The dirt track's loop through the hills.</summary>
    public static Vector2 Track(float angle)
    {
        var c = new Vector2(-560, -470);
        var r = 150f + 30f * MathF.Sin(2 * angle);
        return c + new Vector2(MathF.Cos(angle) * r * 1.05f, MathF.Sin(angle) * r);
    }

    /// <summary>The loop as a closed line fine enough that its chords stray a few centimetres from the curve.</summary>
    static readonly Vector2[] TrackLine = TrackPoints(96);

    static Vector2[] TrackPoints(int n)
    {
        var points = new Vector2[n + 1];
        for (var i = 0; i <= n; i++) points[i] = Track(i * MathF.Tau / n);
        return points;
    }

    /// <summary>
    /// Metres to the loop's line. Measured to its chords, not to sampled points: between points the distance would
    /// read metres too long on the track itself, and the flattening would leave a hump there every few metres.
    /// </summary>
    public static float TrackDistance(float x, float z)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        for (var i = 0; i < TrackLine.Length - 1; i++)
        {
            var a = TrackLine[i];
            var ab = TrackLine[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }
        return MathF.Sqrt(best);
    }
}
