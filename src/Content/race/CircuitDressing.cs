using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Race;

/// <summary>
/// What a race track has beyond its walls: advertising boards and bushes behind the barriers, marshals' flags on
/// poles, and stands at the outside of the tightest bends. Each stretch of the lap is one mesh coloured by its
/// vertices, so that those out of view are culled and the rest cost a draw each.
/// </summary>
public static class CircuitDressing
{
    // ---- tuning ----
    const int Stretches = 8;
    /// <summary>Samples between boards, and a board's length, height off the ground and depth; metres behind the wall.</summary>
    const int BoardSamples = 9;
    const float BoardLength = 7.5f, BoardHeight = 1.4f, BoardBase = 1.1f, BoardBack = 1.1f;
    static readonly Color[] boardColours = [Color.Hex("#FFC708"), Color.Hex("#38C8FF"), Color.Hex("#D8342C"), Color.Hex("#1E2738"), Color.Hex("#3DDC84"), Color.Hex("#F2F2EE")];
    static readonly Color BoardMark = Color.Hex("#F2F2EE"), BoardMarkOnLight = Color.Hex("#1E2738"), Post = Color.Hex("#3A3F4A");
    /// <summary>Samples between marshals' flags, the pole's height, and metres behind the wall.</summary>
    const int FlagSamples = 15;
    const float PoleHeight = 5.5f, FlagBack = 1.4f;
    static readonly Color[] flagColours = [Color.Hex("#FFC708"), Color.Hex("#F2F2EE"), Color.Hex("#38C8FF"), Color.Hex("#D8342C")];
    const float BushBack = 4.2f;
    static readonly Color BushDark = Color.Hex("#2F5E25"), BushLight = Color.Hex("#4E8632");
    /// <summary>Anything set behind a wall stays this far from every other part of the track.</summary>
    const float Clearance = 16f;
    /// <summary>How many bends get a stand, the stand's length, and its distance behind the wall.</summary>
    const int BendStands = 2;
    const float BendStandLength = 44f, BendStandBack = 7f;

    public static void Build(Transform parent, float[] left, float[] right)
    {
        var c = CircuitLayout.Centre;
        var n = c.Length;

        var parts = new MeshBuilder[Stretches];
        for (var k = 0; k < Stretches; k++) parts[k] = new MeshBuilder();
        var state = 777u;
        float Next() { state = state * 1664525u + 1013904223u; return (state >> 8) / 16777216f; }
        for (var i = 0; i < n; i++)
        {
            var b = parts[i * Stretches / n];
            for (var side = -1; side <= 1; side += 2)
            {
                // The main stand fills the start's left side, as the trees leave it.
                if ((i < 40 && side < 0) || i > n - 25) continue;
                var wall = side < 0 ? left[i] : right[i];
                // Boards on both sides, staggered, with bushes between them; the flags on alternate sides.
                if ((i + (side < 0 ? 0 : BoardSamples / 2)) % BoardSamples == 0 && Clear(i, side, wall + BoardBack))
                    Board(b, i, side, wall + BoardBack, boardColours[(i / BoardSamples + (side < 0 ? 0 : 3)) % boardColours.Length]);
                else if (i % 3 == 0 && Next() < 0.5f && Clear(i, side, wall + BushBack))
                    Bush(b, i, side, wall + BushBack + Next() * 3f, Next);
                if (i % FlagSamples == 0 && (i / FlagSamples) % 2 == (side < 0 ? 0 : 1) && Clear(i, side, wall + FlagBack))
                    Flag(b, i, side, wall + FlagBack, flagColours[(i / FlagSamples) % flagColours.Length]);
            }
        }
        var material = new Material("trackside") { smoothness = 0.2f };
        // Small and low, they cast no shadow: the sun's map is spent on the walls, the stands and the cars.
        for (var k = 0; k < Stretches; k++) CircuitScenery.Renderer("Trackside " + k, parent, parts[k].ToMesh("trackside " + k), material, shadows: false);
        BendGrandstands(parent, left, right);
    }

    /// <summary>Whether a point this far out from sample i on one side keeps clear of every other part of the track.</summary>
    static bool Clear(int i, int side, float offset)
    {
        var c = CircuitLayout.Centre;
        var p = c[i] + CircuitLayout.Right(i) * side * offset;
        var near = MathF.Min(offset - 1f, Clearance);
        for (var j = 0; j < c.Length; j += 2)
            if (Vector3.Distance(p, c[j]) < near) return false;
        return true;
    }

    /// <summary>A frame at sample i, this far out on one side, whose +x faces the track and +z runs along it.</summary>
    static Matrix4x4 Frame(int i, int side, float offset, float lift = 0)
    {
        var f = CircuitLayout.Forward(i);
        var yaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI + (side > 0 ? 180f : 0f);
        var at = CircuitLayout.Centre[i] + CircuitLayout.Right(i) * side * offset + new Vector3(0, lift, 0);
        return Matrix4x4.CreateFromQuaternion(Rotations.AngleAxis(yaw, Vector3.UnitY)) * Matrix4x4.CreateTranslation(at);
    }

    /// <summary>A board on two posts facing the track, in one of the palette's colours with a bold mark across it.</summary>
    static void Board(MeshBuilder b, int i, int side, float offset, Color colour)
    {
        using (b.Place(Frame(i, side, offset)))
        {
            b.color = Post;
            b.Box(new Vector3(-0.15f, BoardBase / 2, -BoardLength * 0.35f), new Vector3(0.16f, BoardBase, 0.16f));
            b.Box(new Vector3(-0.15f, BoardBase / 2, BoardLength * 0.35f), new Vector3(0.16f, BoardBase, 0.16f));
            b.color = colour;
            b.Box(new Vector3(0, BoardBase + BoardHeight / 2, 0), new Vector3(0.14f, BoardHeight, BoardLength));
            // The mark: a bar and a block, as a sponsor's name and badge read from a moving car.
            b.color = colour == Color.Hex("#F2F2EE") || colour == Color.Hex("#FFC708") || colour == Color.Hex("#3DDC84") ? BoardMarkOnLight : BoardMark;
            b.Box(new Vector3(0.08f, BoardBase + BoardHeight / 2, 0.6f), new Vector3(0.04f, BoardHeight * 0.32f, BoardLength * 0.55f));
            b.Box(new Vector3(0.08f, BoardBase + BoardHeight / 2, -BoardLength * 0.36f), new Vector3(0.04f, BoardHeight * 0.62f, BoardHeight * 0.62f));
        }
    }

    /// <summary>A marshal's pole with its flag flying along the track.</summary>
    static void Flag(MeshBuilder b, int i, int side, float offset, Color colour)
    {
        using (b.Place(Frame(i, side, offset)))
        {
            b.color = BoardMark;
            b.Cylinder(Vector3.Zero, new Vector3(0, PoleHeight, 0), 0.06f, 6, caps: false);
            b.color = colour;
            b.Box(new Vector3(0, PoleHeight - 0.7f, 1.05f), new Vector3(0.04f, 1.3f, 2f));
        }
    }

    /// <summary>Two or three round bushes in a clump, half sunk into the grass.</summary>
    static void Bush(MeshBuilder b, int i, int side, float offset, Func<float> next)
    {
        using (b.Place(Frame(i, side, offset)))
        {
            var count = 2 + (int)(next() * 2);
            for (var k = 0; k < count; k++)
            {
                b.color = Color.Lerp(BushDark, BushLight, next());
                var r = 0.8f + next() * 0.7f;
                b.Sphere(new Vector3(-next() * 1.5f, r * 0.35f, (k - count / 2f) * 1.4f), r, 6, 3);
            }
        }
    }

    /// <summary>A stand outside each of the tightest bends that leave room for one, facing the apex.</summary>
    static void BendGrandstands(Transform parent, float[] left, float[] right)
    {
        var c = CircuitLayout.Centre;
        var n = c.Length;
        var order = new int[n];
        for (var i = 0; i < n; i++) order[i] = i;
        Array.Sort(order, (a, b) => MathF.Abs(CircuitLayout.Curvature(b)).CompareTo(MathF.Abs(CircuitLayout.Curvature(a))));
        var placed = new List<int>();
        foreach (var i in order)
        {
            if (placed.Count >= BendStands) break;
            // One stand a bend, and none near the start, where the main stand is.
            if (i < 30 || i > n - 30 || placed.Exists(p => Math.Abs(p - i) < 40)) continue;
            var outside = CircuitLayout.Curvature(i) > 0 ? -1 : 1;
            var back = (outside < 0 ? left[i] : right[i]) + BendStandBack;
            if (!StandClear(i, outside, back)) continue;
            CircuitScenery.Grandstand(parent, "Bend Stand " + placed.Count, Frame(i, outside, back), BendStandLength, rows: 7);
            placed.Add(i);
        }
    }

    /// <summary>Whether a stand's footprint, from its front to its back wall and end to end, keeps clear of the track.</summary>
    static bool StandClear(int i, int side, float back)
    {
        var frame = Frame(i, side, back);
        var c = CircuitLayout.Centre;
        for (var x = 0f; x >= -10f; x -= 5f)
            for (var z = -BendStandLength / 2; z <= BendStandLength / 2; z += BendStandLength / 4)
            {
                var p = Vector3.Transform(new Vector3(x, 0, z), frame);
                for (var j = 0; j < c.Length; j++)
                    if (Vector3.Distance(p, c[j]) < CircuitLayout.RoadWidth / 2 + BendStandBack) return false;
            }
        return true;
    }
}
