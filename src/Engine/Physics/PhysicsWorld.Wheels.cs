using System.Numerics;

namespace Kerbside.Engine;

internal static partial class PhysicsWorld
{
    /// <summary>Passes over a body's wheels per step; the wheels of one car settle each other's impulses.</summary>
    const int WheelIterations = 8;

    /// <summary>Suspension, brakes and tyres of one body's wheels, solved together on its velocity before the step.</summary>
    static void SolveWheels(PhysicsBody b, float dt)
    {
        var rb = b.rigidbody!;
        var jb = b.jitter;
        var list = b.wheels;
        if (rb.isKinematic)
        {
            foreach (var wheel in list) wheel.Idle();
            return;
        }
        if (!jb.IsActive)
        {
            var driven = false;
            foreach (var wheel in list) driven |= wheel.motorTorque != 0;
            if (!driven) return;
            jb.SetActivationState(true);
        }

        SpreadMass(b);
        var g = rb.useGravity ? Physics.gravity : Vector3.Zero;
        foreach (var wheel in list) wheel.Probe(g);

        // Gravity goes into the velocity here rather than into the solver's substeps, so that the tyres hold
        // against it and the body moves by exactly the velocity they leave it: a parked car does not creep.
        var v = jb.Velocity.V() + g * dt;
        jb.AffectedByGravity = false;
        var w = jb.AngularVelocity.V();
        var inverseMass = 1f / rb.mass;
        var inverseInertia = jb.Data.InverseInertiaWorld;
        var centre = jb.Position.V();
        foreach (var wheel in list)
        {
            wheel.BeginSolve(dt, centre);
            wheel.ApplySuspension(ref v, ref w, inverseMass, inverseInertia);
        }
        for (var pass = 0; pass < WheelIterations; pass++)
            foreach (var wheel in list) wheel.SolvePass(dt, ref v, ref w, inverseMass, inverseInertia);
        jb.Velocity = v.J();
        jb.AngularVelocity = w.J();
    }

    /// <summary>Shares the body's weight among its wheels so that, together, they hold it level about its centre of mass.</summary>
    static void SpreadMass(PhysicsBody b)
    {
        var list = b.wheels;
        var n = list.Count;
        var toBody = Quaternion.Conjugate(b.jitter.Orientation.Q());
        var centre = b.jitter.Position.V();
        float sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        foreach (var wheel in list)
        {
            var p = Local(wheel, toBody, centre);
            sx += p.X; sz += p.Z; sxx += p.X * p.X; sxz += p.X * p.Z; szz += p.Z * p.Z;
        }
        // Least-norm weights w = a + b x + c z with sum w = 1 and sum w x = sum w z = 0.
        var m = new Matrix4x4(n, sx, sz, 0, sx, sxx, sxz, 0, sz, sxz, szz, 0, 0, 0, 0, 1);
        var solved = Matrix4x4.Invert(m, out var inv) && MathF.Abs(m.GetDeterminant()) > 1e-6f;
        var total = 0f;
        foreach (var wheel in list)
        {
            var p = Local(wheel, toBody, centre);
            var weight = solved ? MathF.Max(0f, inv.M11 + inv.M12 * p.X + inv.M13 * p.Z) : 1f / n;
            wheel.sprungMass = weight;
            total += weight;
        }
        var mass = b.rigidbody!.mass;
        foreach (var wheel in list) wheel.sprungMass = total > 0 ? wheel.sprungMass / total * mass : mass / n;
    }

    static Vector3 Local(WheelCollider wheel, Quaternion toBody, Vector3 centre) =>
        Vector3.Transform(wheel.transform.TransformPoint(wheel.center) - centre, toBody);
}
