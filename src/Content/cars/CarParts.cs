using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>The parts every car has, fitted to its shape: bumpers, grille, lamps, plates, mirrors, doors and exhausts. Each side is built once and mirrored.</summary>
static class CarParts
{
    const float PlateWidth = 0.52f, PlateHeight = 0.12f;

    /// <summary>Where the flat nose or tail face ends: z, half width, underside and top of the face.</summary>
    public readonly record struct Face(float z, float halfWidth, float bottom, float top, float sign);

    public static Face FrontFace(CarShape shape)
    {
        var z = shape.design.frontZ;
        return new Face(z, shape.HalfWidth(z) - 0.02f, shape.Bottom(z), MathF.Min(shape.top[z], shape.belt[z]), 1);
    }

    public static Face RearFace(CarShape shape)
    {
        var z = shape.design.rearZ;
        return new Face(z, shape.HalfWidth(z) - 0.02f, shape.Bottom(z), MathF.Min(shape.top[z], shape.belt[z]), -1);
    }

    static int S(CarSlot slot) => (int)slot;

    public static void Build(CarShape shape, MeshBuilder b, CarPoints points)
    {
        var s = shape.design;
        var front = FrontFace(shape);
        var rear = RearFace(shape);
        var bumperSlot = s.chromeBumpers ? CarSlot.Chrome : s.plasticBumpers ? CarSlot.Trim : CarSlot.Paint;
        Bumper(b, front, bumperSlot);
        Bumper(b, rear, bumperSlot);
        Grille(b, s, front);
        HeadLamps(b, shape, front, points);
        TailLamps(b, shape, rear, points);
        Plate(b, front, front.bottom + 0.11f);
        Plate(b, rear, (rear.bottom + 0.2f + rear.top) / 2 - 0.02f);
        Mirrors(b, shape);
        Doors(b, shape);
        Exhausts(b, shape, rear, points);
    }

    static void Bumper(MeshBuilder b, Face f, CarSlot slot)
    {
        b.slot = S(slot);
        var z = f.z - f.sign * 0.06f;
        var h = BumperHeight(f);
        b.RoundedBox(new Vector3(0, f.bottom + 0.01f + h / 2, z), new Vector3(f.halfWidth * 2 + 0.05f, h, 0.24f), MathF.Min(0.07f, h / 2 - 0.005f), 1);
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(0, f.bottom + 0.02f, z + f.sign * 0.02f), new Vector3(f.halfWidth * 1.7f, 0.05f, 0.22f));
    }

    /// <summary>Low noses get slim bumpers, so that lamps and grille keep their room.</summary>
    static float BumperHeight(Face f) => Math.Clamp((f.top - f.bottom) * 0.45f, 0.1f, 0.2f);

    static void Grille(MeshBuilder b, CarDesign s, Face f)
    {
        b.slot = S(CarSlot.Trim);
        var bh = BumperHeight(f);
        var h = MathF.Min(s.grilleHeight, f.top - f.bottom - bh - 0.04f);
        if (h > 0.03f)
            b.RoundedBox(new Vector3(0, f.bottom + bh + 0.02f + h / 2, f.z + 0.004f), new Vector3(f.halfWidth * 2 * s.grilleWidth, h, 0.04f), 0.015f, 1);
        // The lower intake, set into the bumper.
        b.Box(new Vector3(0, f.bottom + 0.09f, f.z + 0.07f), new Vector3(f.halfWidth * 1.1f, 0.07f, 0.03f));
    }

    /// <summary>How far a lamp cluster wraps round the corner onto the flank, metres.</summary>
    const float LampWrap = 0.16f;
    /// <summary>How far the lens stands out of the body at its middle, and the share of its height at each edge that is its dark bezel.</summary>
    const float LensProud = 0.024f;

    /// <summary>
    /// The line a lamp cluster follows on the right of a face at height y: across the face from x inward to the
    /// corner, round it, and back along the flank. The first <paramref name="across"/> segments lie on the face.
    /// </summary>
    static List<Vector3> LampPath(CarShape shape, Face f, float xInner, float y, int across)
    {
        var corner = shape.HalfWidth(f.z) + 0.005f;
        const float Round = 0.05f;
        var path = new List<Vector3>();
        var xEnd = corner - Round;
        for (var k = 0; k <= across; k++) path.Add(new Vector3(xInner + (xEnd - xInner) * k / across, y, f.z + f.sign * 0.004f));
        path.Add(new Vector3(xEnd + Round * 0.7071f, y, f.z + f.sign * (0.004f - Round * 0.2929f)));
        for (var k = 1; k <= 2; k++)
        {
            var z = f.z - f.sign * (Round + LampWrap * k / 2);
            path.Add(new Vector3(shape.HalfWidth(z) + 0.003f, y, z));
        }
        return path;
    }

    /// <summary>
    /// The section of a lens: a low dome standing out of the body, its flat back sunk in it. Its first and last
    /// faces, where it meets the body, are the dark bezel.
    /// </summary>
    static readonly Vector2[] lens = Dome();

    static Vector2[] Dome()
    {
        var o = new Vector2[6];
        for (var k = 0; k < 5; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 4;
            o[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        o[5] = new Vector2(-0.3f, 0);
        return o;
    }

    /// <summary>A lamp cluster along a path: a lens in a dark bezel, its segments in the slots <paramref name="slotOfSegment"/> gives.</summary>
    static void LampCluster(MeshBuilder b, List<Vector3> path, float height, Func<int, int> slotOfSegment)
    {
        // Paths run counterclockwise seen from above, so the body's outside is on their left: the dome is mirrored
        // to that side, and its points reversed to keep it counterclockwise.
        var section = new Vector2[lens.Length];
        var h = height / 2 / 0.75f;
        for (var k = 0; k < lens.Length; k++) section[lens.Length - 1 - k] = new Vector2(-lens[k].X * LensProud, lens[k].Y * h);
        b.slot = S(CarSlot.Trim);
        b.Extrude(section, path, closedShape: true, capEnds: true, slotOf: (i, j) => j is 2 or 3 ? slotOfSegment(i) : S(CarSlot.Trim));
    }

    static void HeadLamps(MeshBuilder b, CarShape shape, Face f, CarPoints points)
    {
        var s = shape.design;
        var first = b.vertexCount;
        var h = s.headLampHeight;
        var width = f.halfWidth * s.headLampReach;
        var y = f.top - 0.035f - h / 2;
        float x;
        if (s.roundHeadLamps)
        {
            // Round lamps in a chrome ring, sunk into a dark cup.
            var r = h / 2;
            x = f.halfWidth - 0.04f - width / 2;
            // They stand clear of a grille that runs across the nose.
            const float Out = 0.03f;
            b.slot = S(CarSlot.Trim);
            b.Cylinder(new Vector3(x, y, f.z - 0.03f), new Vector3(x, y, f.z + Out + 0.012f), r + 0.018f, 12, caps: false);
            b.slot = S(CarSlot.Chrome);
            b.Torus(new Vector3(x, y, f.z + Out + 0.012f), Vector3.UnitZ, r + 0.01f, 0.009f, 12, 3);
            b.slot = S(CarSlot.HeadLamp);
            using (b.Place(MeshBuilder.AxisFrame(new Vector3(x, y, f.z + Out), Vector3.UnitZ)))
                b.Lathe([new(r, 0.004f), new(r * 0.7f, 0.018f), new(0.001f, 0.024f)], 12);
            b.slot = S(CarSlot.Indicator);
            b.Box(new Vector3(f.halfWidth - 0.07f, f.bottom + BumperHeight(f) + 0.04f, f.z + 0.01f), new Vector3(0.09f, 0.035f, 0.03f));
            b.MirrorX(first);
            points.indicators = [new(-(f.halfWidth - 0.07f), f.bottom + BumperHeight(f) + 0.04f, f.z + 0.03f), new(f.halfWidth - 0.07f, f.bottom + BumperHeight(f) + 0.04f, f.z + 0.03f)];
        }
        else
        {
            // A lens across the nose that wraps round the corner: white over most of its length, amber where it
            // turns onto the flank.
            var path = LampPath(shape, f, f.halfWidth + 0.02f - width, y, 2);
            LampCluster(b, path, h, i => i >= path.Count - 2 ? S(CarSlot.Indicator) : S(CarSlot.HeadLamp));
            x = (path[0].X + path[1].X) / 2;
            b.MirrorX(first);
            var turn = path[^2];
            points.indicators = [new(-turn.X - 0.02f, y, turn.Z), new(turn.X + 0.02f, y, turn.Z)];
        }
        points.headLights = [new(-x, y, f.z + 0.05f), new(x, y, f.z + 0.05f)];
    }

    static void TailLamps(MeshBuilder b, CarShape shape, Face f, CarPoints points)
    {
        var s = shape.design;
        var first = b.vertexCount;
        var h = s.tailLampHeight;
        var width = f.halfWidth * s.tailLampReach;
        var y = f.top - 0.04f - h / 2;
        // Across the tail from the inside: reverse lamp, brake light, then the tail lamp round the corner.
        var path = LampPath(shape, f, f.halfWidth + 0.02f - width, y, 2);
        path.Reverse();
        var n = path.Count - 1;
        LampCluster(b, path, h, i => i == n - 1 ? S(CarSlot.ReverseLamp) : i == n - 2 ? S(CarSlot.BrakeLight) : S(CarSlot.TailLamp));
        b.MirrorX(first);
        var reverse = (path[n] + path[n - 1]) / 2;
        var brake = (path[n - 1] + path[n - 2]) / 2;
        var tail = path[n - 3];
        var inner = (f.halfWidth - 0.03f - width) * 2;
        if (s.tailBar)
        {
            b.slot = S(CarSlot.TailLamp);
            b.Box(new Vector3(0, y + h * 0.2f, f.z + 0.006f * f.sign), new Vector3(reverse.X * 2, 0.024f, 0.02f));
        }
        if (s.tailPanel && inner > 0.1f)
        {
            b.slot = S(CarSlot.Trim);
            b.RoundedBox(new Vector3(0, y, f.z + f.sign * 0.002f), new Vector3(path[n].X * 2, h + 0.02f, 0.02f), 0.008f, 1);
        }
        var z = f.z - 0.03f;
        points.brakeLights = [new(-brake.X, y, z), new(brake.X, y, z)];
        points.backLights = [new(-tail.X, y, z), new(tail.X, y, z)];
        points.reverseLights = [new(-reverse.X, y, z), new(reverse.X, y, z)];
    }

    static void Plate(MeshBuilder b, Face f, float y)
    {
        var z = f.z + f.sign * (f.bottom + 0.11f > y - 0.02f ? 0.07f : 0.012f);
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(0, y, z - f.sign * 0.008f), new Vector3(PlateWidth + 0.02f, PlateHeight + 0.02f, 0.012f));
        b.slot = S(CarSlot.Plate);
        var hw = PlateWidth / 2;
        var hh = PlateHeight / 2;
        // Faces outward; u runs against the quad's first edge, so the characters read left to right from outside.
        var uv = new Vector2(-1 / PlateWidth, 1 / PlateHeight);
        var x = hw * f.sign;
        b.AddFlatQuad(new(-x, y - hh, z), new(x, y - hh, z), new(x, y + hh, z), new(-x, y + hh, z), uv);
    }

    /// <summary>A door mirror's housing round its edge, (z, y) about its middle: flat at the back for the glass, rounded to the front.</summary>
    static readonly Vector2[] mirrorRing = [new(-0.035f, -0.04f), new(-0.035f, 0.045f), new(0.025f, 0.04f), new(0.065f, 0.002f), new(0.025f, -0.036f)];

    /// <summary>Door mirrors: a stalk, a housing that swells out from the door and narrows at its tip, and the glass in its back.</summary>
    static void Mirrors(MeshBuilder b, CarShape shape)
    {
        var s = shape.design;
        var first = b.vertexCount;
        var z = s.cowlZ - 0.12f;
        var y = shape.belt[z] + 0.09f;
        var root = shape.HalfWidth(z) + 0.01f;
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(root + 0.01f, y - 0.035f, z), new Vector3(0.05f, 0.025f, 0.05f));
        ReadOnlySpan<(float x, float scale)> stations = [(0f, 0.7f), (0.05f, 1f), (0.12f, 1f), (0.16f, 0.8f)];
        var sections = new Vector3[stations.Length][];
        for (var i = 0; i < stations.Length; i++)
        {
            sections[i] = new Vector3[mirrorRing.Length];
            for (var k = 0; k < mirrorRing.Length; k++)
                sections[i][k] = new Vector3(root + stations[i].x, y + mirrorRing[k].Y * stations[i].scale, z + mirrorRing[k].X * stations[i].scale);
        }
        b.slot = S(s.blackPillars ? CarSlot.Trim : CarSlot.Paint);
        b.Loft(sections, new LoftOptions { closedRing = true, ringCreases = [true, true, false, false, false], capEnd = b.slot });
        b.slot = S(CarSlot.Chrome);
        var back = z - 0.035f - 0.002f;
        b.AddFlatQuad(new(root + 0.04f, y - 0.03f, back), new(root + 0.04f, y + 0.035f, back), new(root + 0.13f, y + 0.035f, back), new(root + 0.13f, y - 0.03f, back));
        b.MirrorX(first);
    }

    /// <summary>Width and depth of a door's shut line, metres; it stands just proud of the paint so that it never fights it.</summary>
    const float ShutWidth = 0.007f, ShutProud = 0.0025f;

    /// <summary>
    /// The doors' edges on the flanks: one long door on a two-door car, a front and a rear one where the cabin has a
    /// centre pillar. Each door has a shut line up its front and rear edge and along its foot, and a pull handle.
    /// </summary>
    static void Doors(MeshBuilder b, CarShape shape)
    {
        var s = shape.design;
        var first = b.vertexCount;
        var front = MathF.Min(s.cowlZ - 0.05f, s.frontAxleZ - shape.archRadius - 0.1f);
        var behindArch = s.rearAxleZ + shape.archRadius + 0.06f;
        var edges = new List<float> { front };
        if (!float.IsNaN(s.bPillarZ))
        {
            edges.Add(s.bPillarZ);
            var sideRear = float.IsNaN(s.sideGlassRearZ) ? s.roofRearZ : s.sideGlassRearZ;
            edges.Add(MathF.Max(behindArch, sideRear - 0.05f));
        }
        else edges.Add(MathF.Max(front - 1.3f, behindArch));
        b.slot = S(CarSlot.Trim);
        foreach (var z in edges) ShutLine(b, shape, z);
        DoorFoot(b, shape, edges[^1], edges[0]);
        for (var d = 0; d + 1 < edges.Count; d++)
        {
            var z = edges[d + 1] + 0.2f;
            var y = shape.belt[z] - 0.09f;
            var x = shape.HalfWidth(z) - 0.004f;
            // A dark recess, and the pull standing out of it.
            b.slot = S(CarSlot.Trim);
            b.Box(new Vector3(x, y, z), new Vector3(0.012f, 0.045f, 0.17f));
            b.slot = S(s.blackPillars || s.plasticBumpers ? CarSlot.Trim : CarSlot.Chrome);
            b.Box(new Vector3(x + 0.01f, y + 0.006f, z), new Vector3(0.016f, 0.02f, 0.14f));
        }
        b.MirrorX(first);
    }

    /// <summary>A door edge: a thin dark strip up the right flank at z, from the sill to the window line, following the section.</summary>
    static void ShutLine(MeshBuilder b, CarShape shape, float z)
    {
        var half = shape.HalfSection(z);
        var w = new Vector3(0, 0, ShutWidth / 2);
        for (var k = 3; k < 7; k++)
        {
            var p0 = Out(half, k);
            var p1 = Out(half, k + 1);
            b.AddFlatQuad(p0 - w, p1 - w, p1 + w, p0 + w);
        }
    }

    /// <summary>The foot of the doors: a dark strip along the right sill from z0 to z1.</summary>
    static void DoorFoot(MeshBuilder b, CarShape shape, float z0, float z1)
    {
        const int Steps = 6;
        var h = new Vector3(0, ShutWidth / 2, 0);
        var prev = Out(shape.HalfSection(z0), 4);
        for (var k = 1; k <= Steps; k++)
        {
            var next = Out(shape.HalfSection(z0 + (z1 - z0) * k / Steps), 4);
            b.AddFlatQuad(prev - h, prev + h, next + h, next - h);
            prev = next;
        }
    }

    /// <summary>Point k of a half section, moved out of the surface by the shut line's depth.</summary>
    static Vector3 Out(Vector3[] half, int k)
    {
        var along = half[k + 1] - half[k - 1];
        var n = Vector3.Normalize(new Vector3(along.Y, -along.X, 0));
        return half[k] + n * ShutProud;
    }

    static void Exhausts(MeshBuilder b, CarShape shape, Face f, CarPoints points)
    {
        var s = shape.design;
        var r = s.exhaustRadius;
        var y = f.bottom + 0.05f + r * 0.5f;
        var tips = new List<Vector3>();
        if (s.centreExhaust)
        {
            var spacing = s.exhausts > 1 ? r * 2.4f : 0;
            for (var k = 0; k < s.exhausts; k++) tips.Add(new Vector3((k - (s.exhausts - 1) / 2f) * spacing, y, f.z - 0.1f));
        }
        else
        {
            var x = f.halfWidth * 0.62f;
            tips.Add(new Vector3(-x, y, f.z - 0.1f));
            if (s.exhausts >= 2) tips.Add(new Vector3(x, y, f.z - 0.1f));
            if (s.exhausts >= 4) { tips.Add(new Vector3(-x + r * 2.4f, y, f.z - 0.1f)); tips.Add(new Vector3(x - r * 2.4f, y, f.z - 0.1f)); }
        }
        foreach (var tip in tips)
        {
            b.slot = S(CarSlot.Chrome);
            b.Cylinder(tip + new Vector3(0, 0, 0.35f), tip, r, 10, caps: false);
            b.slot = S(CarSlot.Trim);
            b.Disc(tip + new Vector3(0, 0, 0.03f), -Vector3.UnitZ, r * 0.85f, 10);
        }
        points.exhausts = tips.ToArray();
    }
}
