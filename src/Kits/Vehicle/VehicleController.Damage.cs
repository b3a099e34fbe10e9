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
    public bool damaged { get; private set; }
    /// <summary>Fires after each dent, with the impact speed in m/s.</summary>
    public event Action<float>? dented;

    Vector3[][] originals = [];
    Mesh[] dentMeshes = [];

    void CreateDamage()
    {
        var n = damageRenderers.Length;
        originals = new Vector3[n][];
        dentMeshes = new Mesh[n];
        for (var i = 0; i < n; i++)
        {
            var source = damageRenderers[i].mesh!;
            var copy = new Mesh
            {
                name = source.name + "_dents",
                vertices = (Vector3[])source.vertices.Clone(),
                normals = source.normals,
                uv = source.uv,
                colors = source.colors,
                submeshes = source.submeshes,
                bounds = source.bounds,
                dynamic = true,
            };
            damageRenderers[i].mesh = copy;
            dentMeshes[i] = copy;
            originals[i] = source.vertices;
        }
    }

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
        if (dentMeshes.Length == 0 || impactSpeed < DentThreshold) return;
        var depth = MathF.Min((impactSpeed - DentThreshold) * DentPerSpeed + 0.01f, MaxDent);
        var radius = MathF.Min(DentRadius + (impactSpeed - DentThreshold) * DentRadiusPerSpeed, MaxDentRadius);
        for (var m = 0; m < dentMeshes.Length; m++)
        {
            var t = damageRenderers[m].transform;
            var p = t.InverseTransformPoint(point);
            var d = Vector3.Normalize(t.InverseTransformDirection(inward));
            var verts = dentMeshes[m].vertices;
            var rest = originals[m];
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
            if (hit) { dentMeshes[m].MarkChanged(); damaged = true; }
        }
        dented?.Invoke(impactSpeed);
    }

    /// <summary>Takes every dent out at once.</summary>
    public void Repair()
    {
        for (var m = 0; m < dentMeshes.Length; m++)
        {
            Array.Copy(originals[m], dentMeshes[m].vertices, originals[m].Length);
            dentMeshes[m].MarkChanged();
        }
        damaged = false;
    }

    /// <summary>The dents as vertex offsets (x, y, z per vertex of each dented mesh in turn), for saving.</summary>
    public float[] SaveDamage()
    {
        var count = 0;
        foreach (var o in originals) count += o.Length * 3;
        var data = new float[count];
        var k = 0;
        for (var m = 0; m < dentMeshes.Length; m++)
        {
            var verts = dentMeshes[m].vertices;
            var rest = originals[m];
            for (var i = 0; i < verts.Length; i++)
            {
                var o = verts[i] - rest[i];
                data[k++] = o.X; data[k++] = o.Y; data[k++] = o.Z;
            }
        }
        return data;
    }

    /// <summary>Puts back dents saved by <see cref="SaveDamage"/>; data of another car's size is ignored.</summary>
    public bool LoadDamage(float[] data)
    {
        var count = 0;
        foreach (var o in originals) count += o.Length * 3;
        if (data.Length != count) return false;
        var k = 0;
        var any = false;
        for (var m = 0; m < dentMeshes.Length; m++)
        {
            var verts = dentMeshes[m].vertices;
            var rest = originals[m];
            for (var i = 0; i < verts.Length; i++)
            {
                var o = new Vector3(data[k], data[k + 1], data[k + 2]);
                k += 3;
                verts[i] = rest[i] + o;
                any |= o != Vector3.Zero;
            }
            dentMeshes[m].MarkChanged();
        }
        damaged = any;
        return true;
    }
}
