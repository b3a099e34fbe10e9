using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>The parts every car has, fitted to its shape: bumpers, grille, lamps, plates, mirrors, handles and exhausts. Each side is built once and mirrored.</summary>
static class CarParts
{
    const float PlateWidth = 0.52f, PlateHeight = 0.12f;

    /// <summary>Where the flat nose or tail face ends: z, half width, underside and top of the face.</summary>
    public readonly record struct Face(float z, float halfWidth, float bottom, float top, float sign);

    public static Face FrontFace(CarShape shape)
    {
        var z = shape.spec.frontZ;
        return new Face(z, shape.HalfWidth(z) - 0.02f, shape.Bottom(z), MathF.Min(shape.top[z], shape.belt[z]), 1);
    }

    public static Face RearFace(CarShape shape)
    {
        var z = shape.spec.rearZ;
        return new Face(z, shape.HalfWidth(z) - 0.02f, shape.Bottom(z), MathF.Min(shape.top[z], shape.belt[z]), -1);
    }

    static int S(CarSlot slot) => (int)slot;

    public static void Build(CarShape shape, MeshBuilder b, CarPoints points)
    {
        var s = shape.spec;
        var front = FrontFace(shape);
        var rear = RearFace(shape);
        var bumperSlot = s.chromeBumpers ? CarSlot.Chrome : s.plasticBumpers ? CarSlot.Trim : CarSlot.Paint;
        Bumper(b, front, bumperSlot);
        Bumper(b, rear, bumperSlot);
        Grille(b, s, front);
        HeadLamps(b, s, front, points);
        TailLamps(b, s, rear, points);
        Plate(b, front, front.bottom + 0.11f);
        Plate(b, rear, (rear.bottom + 0.2f + rear.top) / 2 - 0.02f);
        Mirrors(b, shape);
        Handles(b, shape);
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

    static void Grille(MeshBuilder b, CarSpec s, Face f)
    {
        b.slot = S(CarSlot.Trim);
        var bh = BumperHeight(f);
        var h = MathF.Min(s.grilleHeight, f.top - f.bottom - bh - 0.04f);
        if (h > 0.03f)
            b.RoundedBox(new Vector3(0, f.bottom + bh + 0.02f + h / 2, f.z + 0.004f), new Vector3(f.halfWidth * 2 * s.grilleWidth, h, 0.04f), 0.015f, 1);
        // The lower intake, set into the bumper.
        b.Box(new Vector3(0, f.bottom + 0.09f, f.z + 0.07f), new Vector3(f.halfWidth * 1.1f, 0.07f, 0.03f));
    }

    static void HeadLamps(MeshBuilder b, CarSpec s, Face f, CarPoints points)
    {
        var first = b.vertexCount;
        var h = s.headLampHeight;
        var width = f.halfWidth * s.headLampReach;
        var x = f.halfWidth - 0.04f - width / 2;
        var y = f.top - 0.035f - h / 2;
        if (s.roundHeadLamps)
        {
            var r = h / 2;
            b.slot = S(CarSlot.Chrome);
            b.Cylinder(new Vector3(x, y, f.z - 0.02f), new Vector3(x, y, f.z + 0.02f), r + 0.012f, 10, caps: false);
            b.slot = S(CarSlot.HeadLamp);
            b.Disc(new Vector3(x, y, f.z + 0.024f), Vector3.UnitZ, r, 10);
        }
        else
        {
            b.slot = S(CarSlot.Trim);
            b.RoundedBox(new Vector3(x, y, f.z - 0.005f), new Vector3(width + 0.025f, h + 0.02f, 0.04f), 0.012f, 1);
            b.slot = S(CarSlot.HeadLamp);
            b.Box(new Vector3(x, y, f.z + 0.008f), new Vector3(width, h, 0.03f));
        }
        b.slot = S(CarSlot.Indicator);
        b.Box(new Vector3(f.halfWidth - 0.06f, f.bottom + 0.19f, f.z + 0.06f), new Vector3(0.08f, 0.035f, 0.02f));
        b.MirrorX(first);
        points.headLights = [new(-x, y, f.z + 0.03f), new(x, y, f.z + 0.03f)];
        points.indicators = [new(-(f.halfWidth - 0.06f), f.bottom + 0.19f, f.z + 0.07f), new(f.halfWidth - 0.06f, f.bottom + 0.19f, f.z + 0.07f)];
    }

    static void TailLamps(MeshBuilder b, CarSpec s, Face f, CarPoints points)
    {
        var first = b.vertexCount;
        var h = s.tailLampHeight;
        var width = f.halfWidth * s.tailLampReach;
        var y = f.top - 0.04f - h / 2;
        var outer = width * 0.55f;
        var inner = width - outer;
        var xo = f.halfWidth - 0.03f - outer / 2;
        var xi = f.halfWidth - 0.03f - outer - inner / 2;
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(f.halfWidth - 0.03f - width / 2, y, f.z + 0.005f), new Vector3(width + 0.02f, h + 0.02f, 0.04f));
        b.slot = S(CarSlot.TailLamp);
        b.Box(new Vector3(xo, y, f.z - 0.01f), new Vector3(outer, h, 0.03f));
        b.slot = S(CarSlot.BrakeLight);
        b.Box(new Vector3(xi, y, f.z - 0.01f), new Vector3(inner - 0.01f, h, 0.03f));
        b.slot = S(CarSlot.ReverseLamp);
        b.Box(new Vector3(f.halfWidth - 0.12f, f.bottom + 0.18f, f.z - 0.06f), new Vector3(0.08f, 0.04f, 0.02f));
        b.MirrorX(first);
        if (s.tailBar)
        {
            b.slot = S(CarSlot.TailLamp);
            var span = (f.halfWidth - 0.03f - width) * 2;
            b.Box(new Vector3(0, y + h * 0.25f, f.z - 0.005f), new Vector3(span + 0.02f, 0.025f, 0.02f));
        }
        if (s.tailPanel)
        {
            b.slot = S(CarSlot.Trim);
            var span = (f.halfWidth - 0.03f - width) * 2;
            b.Box(new Vector3(0, y, f.z - 0.004f), new Vector3(span + 0.02f, h + 0.02f, 0.02f));
        }
        var z = f.z - 0.03f;
        points.brakeLights = [new(-xi, y, z), new(xi, y, z)];
        points.backLights = [new(-xo, y, z), new(xo, y, z)];
        points.reverseLights = [new(-(f.halfWidth - 0.12f), f.bottom + 0.18f, f.z - 0.08f), new(f.halfWidth - 0.12f, f.bottom + 0.18f, f.z - 0.08f)];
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

    static void Mirrors(MeshBuilder b, CarShape shape)
    {
        var s = shape.spec;
        var first = b.vertexCount;
        var z = s.cowlZ - 0.12f;
        var y = shape.belt[z] + 0.09f;
        var x = shape.HalfWidth(z) + 0.07f;
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(x - 0.07f, y - 0.03f, z), new Vector3(0.12f, 0.03f, 0.06f));
        b.slot = S(CarSlot.Paint);
        b.RoundedBox(new Vector3(x, y, z), new Vector3(0.1f, 0.09f, 0.12f), 0.035f, 1);
        b.slot = S(CarSlot.Chrome);
        b.Box(new Vector3(x + 0.004f, y, z - 0.06f), new Vector3(0.08f, 0.07f, 0.006f));
        b.MirrorX(first);
    }

    static void Handles(MeshBuilder b, CarShape shape)
    {
        var s = shape.spec;
        if (s.openTop) return;
        var first = b.vertexCount;
        b.slot = S(s.blackPillars ? CarSlot.Trim : CarSlot.Chrome);
        foreach (var z in (ReadOnlySpan<float>)[s.cowlZ - 0.95f, s.bPillarZ - 0.75f])
        {
            if (float.IsNaN(z) || z < s.rearAxleZ + shape.archRadius + 0.1f) continue;
            var y = shape.belt[z] - 0.09f;
            b.Box(new Vector3(shape.HalfWidth(z) - 0.004f, y, z), new Vector3(0.02f, 0.025f, 0.13f));
        }
        b.MirrorX(first);
    }

    static void Exhausts(MeshBuilder b, CarShape shape, Face f, CarPoints points)
    {
        var s = shape.spec;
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
