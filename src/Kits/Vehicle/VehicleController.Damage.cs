using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

public sealed partial class VehicleController
{
    /// <summary>Impact speed, m/s, below which nothing dents; metres pressed in per m/s beyond it; the deepest dent.</summary>
    const float DentThreshold = 3f, DentPerSpeed = 0.012f, MaxDent = 0.16f;
    /// <summary>Radius of a dent, metres, at the threshold and growing with the impact.</summary>
    const float DentRadius = 0.45f, DentRadiusPerSpeed = 0.02f, MaxDentRadius = 0.9f;

    /// <summary>Renderers whose meshes dent: the body, its glass and lamps. Each gets its own copy of the mesh.</summary>
    public MeshRenderer[] damageRenderers = [];
    /// <summary>Some dent is showing.</summary>
    public bool damaged => dents?.damaged ?? false;
    /// <summary>Fires after each dent, with the impact speed in m/s.</summary>
    public event Action<float>? dented;

    BodyDents? dents;

    void CreateDamage() => dents = new BodyDents(damageRenderers);

    // The solver stops a fast body short of what it hits, and the contact is reported only once they touch, a few
    // steps later; so a dent pairs the latest sharp change of velocity with the latest contact, whichever comes first.
    const float PairWindow = 0.4f;
    float hitSpeed, hitTime = float.NegativeInfinity, touchTime = float.NegativeInfinity;
    Vector3 touchPoint, touchNormal;

    protected internal override void OnCollisionEnter(Collision collision) => Touch(collision);
    protected internal override void OnCollisionStay(Collision collision) => Touch(collision);

    void Touch(Collision collision)
    {
        if (collision.contactCount == 0) return;
        var c = collision.GetContact(0);
        touchPoint = c.point;
        touchNormal = c.normal;
        touchTime = Time.fixedTime;
        var met = MathF.Abs(Vector3.Dot(collision.relativeVelocity, c.normal));
        if (met > hitSpeed || Time.fixedTime - hitTime > PairWindow) { hitSpeed = MathF.Max(met, Time.fixedTime - hitTime > PairWindow ? 0f : hitSpeed); hitTime = Time.fixedTime; }
        TryDent();
    }

    /// <summary>Called each step with the change of velocity that the step made beyond gravity.</summary>
    void SenseImpact(Vector3 change)
    {
        var speed = change.Length();
        if (speed < DentThreshold) return;
        hitSpeed = Time.fixedTime - hitTime > PairWindow ? speed : MathF.Max(hitSpeed, speed);
        hitTime = Time.fixedTime;
        TryDent();
    }

    void TryDent()
    {
        if (!useDamage || host.menu || hitSpeed < DentThreshold) return;
        if (MathF.Abs(hitTime - touchTime) > PairWindow) return;
        // The normal points from what was hit toward the car: into the body.
        Dent(touchPoint, touchNormal, hitSpeed);
        hitSpeed = 0f;
    }

    /// <summary>Presses the body in around a world point, along a world direction, as an impact of so many m/s would.</summary>
    public void Dent(Vector3 point, Vector3 inward, float impactSpeed)
    {
        if (dents is not { meshes.Length: > 0 } body || impactSpeed < DentThreshold) return;
        var depth = MathF.Min((impactSpeed - DentThreshold) * DentPerSpeed + 0.01f, MaxDent);
        var radius = MathF.Min(DentRadius + (impactSpeed - DentThreshold) * DentRadiusPerSpeed, MaxDentRadius);
        for (var m = 0; m < body.meshes.Length; m++)
        {
            var t = damageRenderers[m].transform;
            var p = t.InverseTransformPoint(point);
            var d = Vector3.Normalize(t.InverseTransformDirection(inward));
            var verts = body.meshes[m].vertices;
            var rest = body.originals[m];
            var hit = false;
            for (var i = 0; i < verts.Length; i++)
            {
                var distance = Vector3.Distance(verts[i], p);
                if (distance >= radius) continue;
                var k = 1f - distance / radius;
                var moved = verts[i] + d * (depth * k * k);
                // No dent goes deeper than the deepest, however often it is hit.
                var offset = moved - rest[i];
                if (offset.Length() > MaxDent) moved = rest[i] + Vector3.Normalize(offset) * MaxDent;
                verts[i] = moved;
                hit = true;
            }
            if (hit) { body.meshes[m].MarkChanged(); body.damaged = true; }
        }
        dented?.Invoke(impactSpeed);
    }

    /// <summary>Takes every dent out at once.</summary>
    public void Repair() => dents?.Repair();

    /// <summary>The dents as vertex offsets, for saving.</summary>
    public float[] SaveDamage() => dents?.Save() ?? [];

    /// <summary>Puts back dents saved by <see cref="SaveDamage"/>; data of another car's size is ignored.</summary>
    public bool LoadDamage(float[] data) => dents?.Load(data) ?? false;
}
