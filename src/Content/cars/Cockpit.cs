using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>The inside of a car, seen through the glass and from the driver's seat: floor, seats, dashboard with its dials, console, and a steering wheel made apart so that it can turn.</summary>
static class Cockpit
{
    /// <summary>The driver sits on the left, this far from the middle as a share of the half width.</summary>
    const float DriverSide = 0.42f;

    public static void Build(CarShape shape, MeshBuilder b, CarPoints points)
    {
        var s = shape.spec;
        var dashZ = s.cowlZ - 0.28f;
        var seatZ = s.cowlZ - 1.05f;
        var halfIn = shape.HalfWidth(seatZ) - 0.16f;
        var floor = s.clearance + 0.1f;
        var beltDash = shape.belt[dashZ];
        var driverX = -shape.HalfWidth(seatZ) * DriverSide;
        var seatY = floor + 0.2f;

        CarBody.BuildLining(shape, b, (int)CarSlot.Interior);
        b.slot = (int)CarSlot.Interior;
        b.Box(new Vector3(0, floor, (dashZ + seatZ) / 2 - 0.2f), new Vector3(halfIn * 2, 0.02f, 1.9f));
        // Dashboard: a deep shelf under the screen with a hood over the dials.
        b.RoundedBox(new Vector3(0, beltDash - 0.12f, dashZ), new Vector3(halfIn * 2, 0.2f, 0.4f), 0.05f, 1);
        b.slot = (int)CarSlot.Trim;
        b.Box(new Vector3(driverX, beltDash - 0.04f, dashZ - 0.13f), new Vector3(0.3f, 0.08f, 0.18f));
        b.Box(new Vector3(0, floor + 0.12f, seatZ + 0.35f), new Vector3(0.2f, 0.24f, 0.8f));
        b.slot = (int)CarSlot.Chrome;
        b.Disc(new Vector3(driverX - 0.065f, beltDash - 0.06f, dashZ - 0.225f), -Vector3.UnitZ, 0.045f, 12);
        b.Disc(new Vector3(driverX + 0.065f, beltDash - 0.06f, dashZ - 0.225f), -Vector3.UnitZ, 0.045f, 12);

        b.slot = (int)CarSlot.Interior;
        foreach (var x in (ReadOnlySpan<float>)[driverX, -driverX])
        {
            b.Box(new Vector3(x, seatY, seatZ), new Vector3(0.48f, 0.12f, 0.5f));
            using (b.Place(Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(x, seatY + 0.33f, seatZ - 0.28f)))
                b.Box(Vector3.Zero, new Vector3(0.46f, 0.6f, 0.1f));
            b.Box(new Vector3(x, seatY + 0.7f, seatZ - 0.37f), new Vector3(0.26f, 0.16f, 0.08f));
        }

        points.steeringWheel = new Vector3(driverX, beltDash - 0.03f, dashZ - 0.32f);
        points.steeringTilt = 22f;
        points.insideCamera = new Vector3(driverX, seatY + 0.68f, seatZ + 0.02f);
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
