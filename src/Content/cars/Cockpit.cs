using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// The inside of a car, seen through the glass and from the driver's seat: roof lining and pillars, floor, seats,
/// dashboard with its dials and screen, console, rear-view mirror, and a steering wheel made apart so that it can turn.
/// </summary>
static class Cockpit
{
    /// <summary>The driver sits on the left, this far from the middle as a share of the half width.</summary>
    const float DriverSide = 0.42f;
    /// <summary>Clear space between a headrest's top and the outer roof: the lining and the roof skin lie in it.</summary>
    const float HeadroomAboveRest = 0.08f;

    public static void Build(CarShape shape, MeshBuilder b, CarPoints points)
    {
        var s = shape.design;
        var dashZ = s.cowlZ - 0.28f;
        var seatZ = s.cowlZ - 1.05f;
        var halfIn = shape.HalfWidth(seatZ) - 0.16f;
        var floor = s.clearance + 0.1f;
        var beltDash = shape.belt[dashZ];
        var driverX = -shape.HalfWidth(seatZ) * DriverSide;
        var seatY = floor + 0.2f;

        CarBody.BuildLining(shape, b, (int)CarSlot.Lining);
        b.slot = (int)CarSlot.Interior;
        b.Box(new Vector3(0, floor, (dashZ + seatZ) / 2 - 0.2f), new Vector3(halfIn * 2, 0.02f, 1.9f));
        // Dashboard: a deep shelf under the screen with a hood over the dials.
        b.RoundedBox(new Vector3(0, beltDash - 0.12f, dashZ), new Vector3(halfIn * 2, 0.2f, 0.4f), 0.05f, 1);
        b.slot = (int)CarSlot.Trim;
        b.Box(new Vector3(driverX, beltDash - 0.04f, dashZ - 0.13f), new Vector3(0.3f, 0.08f, 0.18f));
        b.Box(new Vector3(0, floor + 0.12f, seatZ + 0.35f), new Vector3(0.2f, 0.24f, 0.8f));
        // Two dials in chrome rings under the hood, each with a needle, and a screen in the middle of the dash.
        var dialZ = dashZ - 0.222f;
        foreach (var dx in (ReadOnlySpan<float>)[-0.065f, 0.065f])
        {
            var c = new Vector3(driverX + dx, beltDash - 0.06f, dialZ);
            // A pale face on a larger chrome one just behind it, which shows as the ring.
            b.slot = (int)CarSlot.Lining;
            b.Disc(c - new Vector3(0, 0, 0.002f), -Vector3.UnitZ, 0.043f, 10);
            b.slot = (int)CarSlot.Chrome;
            b.Disc(c, -Vector3.UnitZ, 0.05f, 10);
            using (b.Place(Matrix4x4.CreateRotationZ(dx < 0 ? 0.8f : -0.5f) * Matrix4x4.CreateTranslation(c - new Vector3(0, 0, 0.004f))))
                b.Box(new Vector3(0, 0.018f, 0), new Vector3(0.004f, 0.036f, 0.002f));
        }
        b.slot = (int)CarSlot.Trim;
        b.Box(new Vector3(0, beltDash - 0.09f, dashZ - 0.2f), new Vector3(0.22f, 0.11f, 0.02f));
        b.slot = (int)CarSlot.Chrome;
        b.Box(new Vector3(0, beltDash - 0.09f, dashZ - 0.19f), new Vector3(0.23f, 0.12f, 0.015f));
        Mirror(shape, b);

        b.slot = (int)CarSlot.Interior;
        // Under a low roof the seat backs lean further down, so that no headrest shows through the roof from outside.
        var sink = s.openTop ? 0f : MathF.Max(0f, seatY + 0.78f + HeadroomAboveRest - shape.top[seatZ - 0.37f]);
        foreach (var x in (ReadOnlySpan<float>)[driverX, -driverX])
        {
            // An open car shows its seats from every side, so they are padded: a rounded cushion, a back narrowing to
            // the shoulders and a rounded headrest. Behind glass and a roof plain blocks read as well, for fewer triangles.
            if (s.openTop) PaddedSeat(b, new Vector3(x, seatY, seatZ));
            else
            {
                b.Box(new Vector3(x, seatY, seatZ), new Vector3(0.48f, 0.12f, 0.5f));
                using (b.Place(Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(x, seatY + 0.33f - sink, seatZ - 0.28f)))
                    b.Box(Vector3.Zero, new Vector3(0.46f, 0.6f, 0.1f));
                b.Box(new Vector3(x, seatY + 0.7f - sink, seatZ - 0.37f), new Vector3(0.26f, 0.16f, 0.08f));
            }
        }

        points.steeringWheel = new Vector3(driverX, beltDash - 0.03f, dashZ - 0.32f);
        points.steeringTilt = 22f;
        points.insideCamera = new Vector3(driverX, seatY + 0.68f, seatZ + 0.02f);
    }

    static void PaddedSeat(MeshBuilder b, Vector3 at)
    {
        b.RoundedBox(at, new Vector3(0.48f, 0.12f, 0.5f), 0.04f, 1);
        using (b.Place(Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.33f, -0.28f))))
        {
            b.RoundedBox(new Vector3(0, -0.08f, 0), new Vector3(0.46f, 0.44f, 0.11f), 0.045f, 1);
            b.RoundedBox(new Vector3(0, 0.2f, 0), new Vector3(0.38f, 0.2f, 0.1f), 0.045f, 1);
        }
        b.RoundedBox(at + new Vector3(0, 0.7f, -0.37f), new Vector3(0.26f, 0.16f, 0.09f), 0.04f, 1);
    }

    /// <summary>The rear-view mirror, hung from the top of the windscreen in the middle.</summary>
    static void Mirror(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var z = s.roofFrontZ + 0.02f;
        var top = s.openTop ? s.screenTop : shape.top[z];
        var y = top - 0.1f;
        b.slot = (int)CarSlot.Trim;
        b.Box(new Vector3(0, top - 0.04f, z - 0.03f), new Vector3(0.02f, 0.07f, 0.02f));
        b.Box(new Vector3(0, y, z - 0.06f), new Vector3(0.24f, 0.07f, 0.035f));
        b.slot = (int)CarSlot.Chrome;
        b.AddFlatQuad(new(-0.11f, y - 0.028f, z - 0.079f), new(-0.11f, y + 0.028f, z - 0.079f), new(0.11f, y + 0.028f, z - 0.079f), new(0.11f, y - 0.028f, z - 0.079f));
    }

    /// <summary>The steering wheel about its own centre, facing -z, so that turning it is a turn about z.</summary>
    public static Mesh SteeringWheel()
    {
        var b = new MeshBuilder();
        b.slot = 0;
        b.Torus(Vector3.Zero, Vector3.UnitZ, 0.17f, 0.018f, 18, 5);
        b.Cylinder(new Vector3(0, 0, 0.02f), new Vector3(0, 0, 0.3f), 0.025f, 6, caps: false);
        b.slot = 1;
        b.Cylinder(new Vector3(0, 0, -0.015f), new Vector3(0, 0, 0.03f), 0.05f, 8);
        foreach (var a in (ReadOnlySpan<float>)[0f, MathF.PI, -MathF.PI / 2])
            b.Box(new Vector3(0.09f * MathF.Cos(a), 0.09f * MathF.Sin(a), 0), new Vector3(MathF.Abs(MathF.Cos(a)) * 0.14f + 0.025f, MathF.Abs(MathF.Sin(a)) * 0.14f + 0.025f, 0.015f));
        return b.ToMesh("steering_wheel");
    }
}
