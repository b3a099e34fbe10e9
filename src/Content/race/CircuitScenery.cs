using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Race;

/// <summary>
/// Builds what the circuit is made of: grass, asphalt with edge lines, kerbs on the bends, gravel run-off, concrete
/// barriers that stand clear of every other part of the track, the start line and grid, the grandstand, the start
/// gantry with its lamps, and trees beyond the walls; <see cref="CircuitDressing"/> adds the trackside's smaller
/// things. Static meshes are merged by material.
/// </summary>
public static class CircuitScenery
{
    /// <summary>Barrier distance from the centreline where there is room; closer where the track doubles back.</summary>
    const float BarrierOffset = 22f, BarrierMin = 9.5f;
    const float BarrierHeight = 1.0f, BarrierThickness = 0.6f;
    const float KerbWidth = 1.4f, KerbStripe = 3f, KerbCurvature = 1f / 160f;
    const float GravelWidth = 9f;
    const float RoadLift = 0.02f, LineLift = 0.03f, KerbLift = 0.05f;

    public static readonly Color Asphalt = Color.Hex("#4A4D53");
    public static readonly Color Grass = Color.Hex("#5E8F3A");

    public sealed class Built
    {
        public required float[] leftOffset, rightOffset;
        public required Vector3 gantry;
    }

    public static Built Build(Transform parent)
    {
        var c = CircuitLayout.Centre;
        var n = c.Length;
        var half = CircuitLayout.RoadWidth / 2f;
        var left = BarrierOffsets(-1);
        var right = BarrierOffsets(1);

        // Grass: a ground box for the wheels and the body, and a large plain beneath.
        var ground = new SceneObject("Ground", parent);
        ground.AddComponent(new BoxCollider { size = new Vector3(2000, 1, 2000), center = new Vector3(150, -0.5f, 0) });
        var g = new MeshBuilder();
        g.Box(new Vector3(150, -0.05f, 0), new Vector3(2400, 0.1f, 2400));
        Renderer("Grass", parent, g.ToMesh("grass"), new Material("grass") { color = Grass, smoothness = 0.05f }, shadows: false);

        // Asphalt.
        var road = new MeshBuilder();
        Ribbon(road, i => -half, i => half, RoadLift);
        Renderer("Road", parent, road.ToMesh("road"), new Material("asphalt") { color = Asphalt, smoothness = 0.2f, depthBias = 1 }, shadows: false);

        // White edge lines.
        var lines = new MeshBuilder();
        Ribbon(lines, i => -half + 0.3f, i => -half + 0.55f, LineLift);
        Ribbon(lines, i => half - 0.55f, i => half - 0.3f, LineLift);
        Renderer("Lines", parent, lines.ToMesh("lines"), new Material("line paint") { color = Color.Hex("#ECECE6"), smoothness = 0.3f, depthBias = 2 }, shadows: false);

        // Kerbs on the bends, red and white, on both edges; gravel outside the bend.
        var kerbs = new MeshBuilder();
        var gravel = new MeshBuilder();
        for (var i = 0; i < n; i++)
        {
            var k = CircuitLayout.Curvature(i);
            if (MathF.Abs(k) < KerbCurvature) continue;
            var j = (i + 1) % n;
            var red = (int)(i * 5f / KerbStripe) % 2 == 0;
            kerbs.color = red ? Color.Hex("#D23A2E") : Color.Hex("#F2F2EE");
            Strip(kerbs, i, j, -half - KerbWidth, -half, KerbLift);
            Strip(kerbs, i, j, half, half + KerbWidth, KerbLift);
            var outside = k > 0 ? -1 : 1;
            if (outside < 0) Strip(gravel, i, j, -MathF.Min(half + KerbWidth + GravelWidth, left[i] - 1f), -half - KerbWidth, RoadLift * 0.5f);
            else Strip(gravel, i, j, half + KerbWidth, MathF.Min(half + KerbWidth + GravelWidth, right[i] - 1f), RoadLift * 0.5f);
        }
        Renderer("Kerbs", parent, kerbs.ToMesh("kerbs"), new Material("kerb") { smoothness = 0.35f, depthBias = 3 }, shadows: false);
        Renderer("Gravel", parent, gravel.ToMesh("gravel"), new Material("gravel") { color = Color.Hex("#C9B58C"), smoothness = 0.05f, depthBias = 1 }, shadows: false);

        // Barriers: a wall each side, solid to the cars.
        var walls = new MeshBuilder();
        Wall(walls, left, -1);
        Wall(walls, right, 1);
        var wallMesh = walls.ToMesh("barriers");
        var wallObject = Renderer("Barriers", parent, wallMesh, new Material("barrier") { smoothness = 0.25f }, shadows: true);
        wallObject.AddComponent(new MeshCollider { sharedMesh = wallMesh });

        StartLine(parent);
        var gantry = Gantry(parent);
        Grandstand(parent, right);
        Trees(parent, left, right);
        CircuitDressing.Build(parent, left, right);
        return new Built { leftOffset = left, rightOffset = right, gantry = gantry };
    }

    /// <summary>
    /// How far the barrier on one side can stand at each sample: as far as <see cref="BarrierOffset"/>, but never
    /// nearer another part of the centreline than to its own, so that walls on the inside of the hairpin meet halfway.
    /// </summary>
    static float[] BarrierOffsets(int side)
    {
        var c = CircuitLayout.Centre;
        var n = c.Length;
        var result = new float[n];
        for (var i = 0; i < n; i++)
        {
            var r = CircuitLayout.Right(i) * side;
            var o = BarrierOffset;
            for (; o > BarrierMin; o -= 0.5f)
            {
                var w = c[i] + r * o;
                var nearest = float.MaxValue;
                for (var j = 0; j < n; j++) nearest = MathF.Min(nearest, Vector3.Distance(w, c[j]));
                if (nearest >= o * 0.92f) break;
            }
            result[i] = o;
        }
        // Smooth, keeping the nearer of each pair so that no wall comes closer than it may.
        var smooth = new float[n];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var sum = 0f;
                for (var d = -3; d <= 3; d++) sum += result[(i + d + n) % n];
                smooth[i] = MathF.Min(result[i] + 1f, sum / 7f);
            }
            Array.Copy(smooth, result, n);
        }
        return result;
    }

    static void Ribbon(MeshBuilder b, Func<int, float> from, Func<int, float> to, float lift)
    {
        var n = CircuitLayout.Centre.Length;
        for (var i = 0; i < n; i++) Strip(b, i, (i + 1) % n, from(i), to(i), lift);
    }

    /// <summary>A flat strip between two offsets across the track, from sample i to sample j.</summary>
    static void Strip(MeshBuilder b, int i, int j, float from, float to, float lift)
    {
        var c = CircuitLayout.Centre;
        var up = new Vector3(0, lift, 0);
        var ri = CircuitLayout.Right(i);
        var rj = CircuitLayout.Right(j);
        var a = c[i] + ri * from + up;
        var bb = c[i] + ri * to + up;
        var cc = c[j] + rj * to + up;
        var d = c[j] + rj * from + up;
        var n = Vector3.UnitY;
        var v0 = b.AddVertex(a, n, new Vector2(from, i * 5f));
        var v1 = b.AddVertex(bb, n, new Vector2(to, i * 5f));
        var v2 = b.AddVertex(cc, n, new Vector2(to, j * 5f));
        var v3 = b.AddVertex(d, n, new Vector2(from, j * 5f));
        // Left-handed, seen from above: a, d, c, b runs clockwise.
        b.AddTriangle(v0, v3, v2);
        b.AddTriangle(v0, v2, v1);
    }

    static void Wall(MeshBuilder b, float[] offsets, int side)
    {
        var c = CircuitLayout.Centre;
        var n = c.Length;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            // Painted blocks, red and white in pairs.
            var pi = c[i] + CircuitLayout.Right(i) * side * offsets[i];
            var pj = c[j] + CircuitLayout.Right(j) * side * offsets[j];
            var along = pj - pi;
            var len = along.Length();
            if (len < 1e-3f) continue;
            var centre = (pi + pj) / 2 + new Vector3(0, BarrierHeight / 2, 0);
            var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            using (b.Place(Matrix4x4.CreateFromQuaternion(Rotations.AngleAxis(yaw, Vector3.UnitY)) * Matrix4x4.CreateTranslation(centre)))
            {
                b.color = (i / 2) % 2 == 0 ? Color.Hex("#D23A2E") : Color.Hex("#F2F2EE");
                b.Box(Vector3.Zero, new Vector3(BarrierThickness, BarrierHeight, len + 0.05f));
            }
        }
    }

    static void StartLine(Transform parent)
    {
        var c = CircuitLayout.Centre;
        var b = new MeshBuilder();
        var half = CircuitLayout.RoadWidth / 2f;
        var f = CircuitLayout.Forward(0);
        var r = CircuitLayout.Right(0);
        const int squares = 13;
        var size = CircuitLayout.RoadWidth / squares;
        for (var row = 0; row < 2; row++)
            for (var s = 0; s < squares; s++)
            {
                b.color = (row + s) % 2 == 0 ? Color.white : Color.Hex("#15171B");
                var p = c[0] + r * (-half + (s + 0.5f) * size) + f * ((row - 0.5f) * size) + new Vector3(0, LineLift + 0.005f, 0);
                Quad(b, p, r * size / 2, f * size / 2);
            }
        // Grid boxes: four slots behind the line, staggered.
        b.color = Color.Hex("#ECECE6");
        for (var slot = 0; slot < 4; slot++)
        {
            var p = GridSlot(slot) + new Vector3(0, LineLift + 0.005f, 0) + f * 2.6f;
            Quad(b, p, r * 1.3f, f * 0.12f);
        }
        Renderer("StartLine", parent, b.ToMesh("start line"), new Material("start paint") { smoothness = 0.3f, depthBias = 3 }, shadows: false);
    }

    /// <summary>Where grid slot k (0 is pole) puts a car: staggered, 8 m apart, behind the line.</summary>
    public static Vector3 GridSlot(int k)
    {
        var c = CircuitLayout.Centre;
        var f = CircuitLayout.Forward(0);
        var r = CircuitLayout.Right(0);
        return c[0] - f * (8f + 8f * k) + r * (k % 2 == 0 ? -2.8f : 2.8f);
    }

    static void Quad(MeshBuilder b, Vector3 centre, Vector3 halfRight, Vector3 halfForward)
    {
        var n = Vector3.UnitY;
        var v0 = b.AddVertex(centre - halfRight - halfForward, n, Vector2.Zero);
        var v1 = b.AddVertex(centre + halfRight - halfForward, n, Vector2.UnitX);
        var v2 = b.AddVertex(centre + halfRight + halfForward, n, Vector2.One);
        var v3 = b.AddVertex(centre - halfRight + halfForward, n, Vector2.UnitY);
        b.AddTriangle(v0, v3, v2);
        b.AddTriangle(v0, v2, v1);
    }

    /// <summary>The gantry over the line: two legs and a beam; its lamps and light panel are added by the scene.</summary>
    static Vector3 Gantry(Transform parent)
    {
        var c = CircuitLayout.Centre;
        var r = CircuitLayout.Right(0);
        var f = CircuitLayout.Forward(0);
        var b = new MeshBuilder { color = Color.Hex("#2B3140") };
        var at = c[0] + f * 1.5f;
        var span = CircuitLayout.RoadWidth / 2f + 2.2f;
        var yaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        using (b.Place(Matrix4x4.CreateFromQuaternion(Rotations.AngleAxis(yaw, Vector3.UnitY)) * Matrix4x4.CreateTranslation(at)))
        {
            b.Box(new Vector3(-span, 3.5f, 0), new Vector3(0.6f, 7f, 0.6f));
            b.Box(new Vector3(span, 3.5f, 0), new Vector3(0.6f, 7f, 0.6f));
            b.Box(new Vector3(0, 6.6f, 0), new Vector3(span * 2 + 0.6f, 0.9f, 0.8f));
            b.color = Color.Hex("#FFC708");
            b.Box(new Vector3(0, 7.1f, 0), new Vector3(span * 2 + 0.6f, 0.12f, 0.82f));
            b.color = Color.Hex("#15171B");
            b.Box(new Vector3(0, 5.7f, -0.1f), new Vector3(3.6f, 1.2f, 0.5f));
        }
        Renderer("Gantry", parent, b.ToMesh("gantry"), new Material("gantry") { smoothness = 0.4f, metallic = 0.3f }, shadows: true);
        _ = r;
        return at;
    }

    /// <summary>The main grandstand: outside the main straight's barrier, on the left, where the pits would be.</summary>
    static void Grandstand(Transform parent, float[] rightOffset)
    {
        var c = CircuitLayout.Centre;
        var f = CircuitLayout.Forward(0);
        var yaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        var at = c[0] - CircuitLayout.Right(0) * (rightOffset[0] + 6f);
        Grandstand(parent, "Grandstand", Matrix4x4.CreateFromQuaternion(Rotations.AngleAxis(yaw, Vector3.UnitY)) * Matrix4x4.CreateTranslation(at), 90f, rows: 10);
    }

    /// <summary>
    /// A covered grandstand, its seats full of colour, in a frame whose +x faces the track and whose z runs along it:
    /// the rows climb away from the track over <paramref name="length"/> metres.
    /// </summary>
    internal static void Grandstand(Transform parent, string name, Matrix4x4 frame, float length, int rows)
    {
        var b = new MeshBuilder();
        var seats = new MeshBuilder();
        var roof = new MeshBuilder { color = Color.Hex("#E8ECEF") };
        var perRow = (int)(length / 2.05f);
        var crowd = new[] { Color.Hex("#D8342C"), Color.Hex("#2F6FD6"), Color.Hex("#FFC708"), Color.Hex("#F2F2EE"), Color.Hex("#3DDC84"), Color.Hex("#1E2738") };
        using (b.Place(frame))
        using (seats.Place(frame))
        using (roof.Place(frame))
        {
            b.color = Color.Hex("#8E949C");
            for (var row = 0; row < rows; row++)
            {
                var x = -row * 1.1f;
                var y = 0.6f + row * 0.6f;
                b.Box(new Vector3(x, y / 2, 0), new Vector3(1.1f, y, length));
                for (var s = 0; s < perRow; s++)
                {
                    seats.color = crowd[(row * 7 + s * 3 + s / 5) % crowd.Length];
                    seats.Box(new Vector3(x + 0.1f, y + 0.35f, -length / 2 + 1 + s * (length - 2) / (perRow - 1)), new Vector3(0.45f, 0.7f, 1.2f));
                }
            }
            var top = 0.6f + rows * 0.6f + 4f;
            b.color = Color.Hex("#6C737C");
            b.Box(new Vector3(-rows * 1.1f - 0.3f, top / 2, 0), new Vector3(0.6f, top, length));
            for (var p = 0; p < 6; p++) roof.Box(new Vector3(-rows * 1.1f, (top + 1) / 2, -length / 2 + p * length / 5f), new Vector3(0.4f, top + 1, 0.4f));
            roof.Box(new Vector3(-rows * 0.55f + 0.5f, top + 1.2f, 0), new Vector3(rows * 1.1f + 3f, 0.35f, length + 2));
        }
        Renderer(name, parent, b.ToMesh(name), new Material("concrete") { smoothness = 0.15f }, shadows: true);
        Renderer(name + " Crowd", parent, seats.ToMesh(name + " crowd"), new Material("crowd") { smoothness = 0.2f }, shadows: false);
        Renderer(name + " Roof", parent, roof.ToMesh(name + " roof"), new Material("roof") { smoothness = 0.5f, metallic = 0.4f }, shadows: true);
    }

    /// <summary>Low trees in clumps beyond the barriers, kept clear of the track; one mesh a stretch of the lap, so that those out of view are culled.</summary>
    static void Trees(Transform parent, float[] left, float[] right)
    {
        const int stretches = 8;
        var c = CircuitLayout.Centre;
        var n = c.Length;
        var leaves = new MeshBuilder[stretches];
        var trunks = new MeshBuilder[stretches];
        for (var k = 0; k < stretches; k++)
        {
            leaves[k] = new MeshBuilder();
            trunks[k] = new MeshBuilder { color = Color.Hex("#6B4A30") };
        }
        var state = 12345u;
        float Next() { state = state * 1664525u + 1013904223u; return (state >> 8) / 16777216f; }
        for (var i = 0; i < n; i += 3)
        {
            var k = i * stretches / n;
            for (var side = -1; side <= 1; side += 2)
            {
                if (Next() < 0.45f) continue;
                var offset = (side < 0 ? left[i] : right[i]) + 6f + Next() * 30f;
                var p = c[i] + CircuitLayout.Right(i) * side * offset;
                var clear = true;
                for (var j = 0; j < n && clear; j += 2) clear = Vector3.Distance(p, c[j]) > 24f;
                if (!clear || (i < 40 && side < 0) || i > n - 25) continue;
                var h = 5f + Next() * 5f;
                trunks[k].Cylinder(p, p + new Vector3(0, h * 0.4f, 0), 0.25f, 6, caps: false);
                leaves[k].color = Color.Lerp(Color.Hex("#3F7A2E"), Color.Hex("#6E9E3A"), Next());
                leaves[k].Sphere(p + new Vector3(0, h * 0.65f, 0), h * 0.35f, 7, 4);
            }
        }
        var leaf = new Material("leaves") { smoothness = 0.1f };
        var bark = new Material("bark") { smoothness = 0.1f };
        for (var k = 0; k < stretches; k++)
        {
            Renderer("Trees " + k, parent, leaves[k].ToMesh("trees " + k), leaf, shadows: true);
            Renderer("Trunks " + k, parent, trunks[k].ToMesh("trunks " + k), bark, shadows: false);
        }
    }

    internal static SceneObject Renderer(string name, Transform parent, Mesh mesh, Material material, bool shadows)
    {
        var r = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.castShadows = shadows;
        return r.sceneObject;
    }
}
