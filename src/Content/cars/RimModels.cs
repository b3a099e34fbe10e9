using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// The six rim models the garage offers. A rim object carries its spokes and the brake disc behind them, made at
/// the reference size with the outer face toward -x. The caliper does not roll, so it is an object of its own on
/// the wheel mount (see <see cref="BuildCaliper"/>), not a part of the rim.
/// </summary>
public static class RimModels
{
    public const int Count = 6;
    public static readonly string[] names = ["Star", "Mesh", "Twin", "Turbine", "Steel", "Blade"];
    const float R = TyreModels.RimRadius;
    const float Face = -0.075f;

    static readonly Mesh?[] rims = new Mesh?[Count];
    /// <summary>Across the car from the rim's centre to the middle of the disc, in the rim's own space.</summary>
    const float DiscMid = 0.0175f;

    static readonly Dictionary<float, Mesh> calipers = new();
    static Mesh? disc;

    /// <summary>Rim model k (wrapped into range) as an object to hang on a wheel mount.</summary>
    public static SceneObject Build(int model, CarMaterials materials, Transform? parent = null)
    {
        model = ((model % Count) + Count) % Count;
        var rim = new SceneObject("Rim_" + names[model], parent);
        var r = rim.AddComponent<MeshRenderer>();
        r.mesh = RimMesh(model);
        r.sharedMaterials = [materials.rim, materials.trim, materials.chrome];
        var d = new SceneObject("Disc", rim.transform);
        var dr = d.AddComponent<MeshRenderer>();
        dr.mesh = disc ??= DiscMesh();
        dr.sharedMaterials = [materials.disc];
        return rim;
    }

    /// <summary>
    /// The brake caliper of a wheel, named "Caliper" and tagged "caliper", to hang on the wheel mount beside the rim.
    /// It straddles the disc of a rim scaled by <paramref name="rimScale"/>, behind the top of the wheel; it is
    /// symmetric across the disc, so that a mirror in x leaves it in place.
    /// </summary>
    public static SceneObject BuildCaliper(CarMaterials materials, float rimScale, bool right, Transform? parent = null)
    {
        var c = new SceneObject("Caliper", parent) { tag = "caliper" };
        var r = c.AddComponent<MeshRenderer>();
        r.mesh = CaliperMesh(rimScale);
        r.sharedMaterials = [materials.caliper];
        c.transform.localPosition = new Vector3(right ? -DiscMid : DiscMid, 0, 0);
        return c;
    }

    public static Mesh RimMesh(int model) => rims[model] ??= MakeRim(model);

    /// <summary>Triangles of the disc and caliper that every rim carries.</summary>
    public static int DiscAndCaliperTriangles => (disc ??= DiscMesh()).triangleCount + CaliperMesh(1).triangleCount;

    static Mesh MakeRim(int model)
    {
        var b = new MeshBuilder();
        // Barrel seen from outside: the inner wall faces the axle, the lip faces out.
        b.slot = 0;
        using (b.Place(Matrix4x4.CreateRotationZ(-MathF.PI / 2)))
            b.Lathe([new(R - 0.012f, 0.06f), new(R - 0.012f, Face + 0.005f), new(R + 0.004f, Face - 0.02f), new(R + 0.012f, Face - 0.005f)], 16,
                creases: [false, true, true, false]);
        switch (model)
        {
            case 0: Spokes(b, 5, 0.05f, 0.035f, 0.025f, 0, 0); break;
            case 1: Spokes(b, 8, 0.016f, 0.014f, 0.015f, 0.3f, 0); Spokes(b, 8, 0.016f, 0.014f, 0.015f, -0.3f, 0.003f); break;
            case 2: Spokes(b, 5, 0.02f, 0.016f, 0.022f, 0.1f, 0); Spokes(b, 5, 0.02f, 0.016f, 0.022f, -0.1f, 0); break;
            case 3: Spokes(b, 10, 0.034f, 0.022f, 0.012f, 0.5f, 0); break;
            case 4: SteelFace(b); break;
            default: Spokes(b, 7, 0.026f, 0.012f, 0.03f, 0, 0.01f); break;
        }
        // Hub and its cap.
        b.slot = 0;
        b.Cylinder(new Vector3(Face - 0.01f, 0, 0), new Vector3(Face + 0.03f, 0, 0), 0.055f, 10, caps: false);
        b.slot = model == 4 ? 2 : 1;
        b.Disc(new Vector3(Face - 0.012f, 0, 0), -Vector3.UnitX, 0.055f, 10);
        return b.ToMesh("rim_" + names[model]);
    }

    /// <summary>Spokes from hub to rim: so many, hub and rim widths, depth, a twist (radians of sweep) and an offset out.</summary>
    static void Spokes(MeshBuilder b, int count, float hubWidth, float rimWidth, float depth, float sweep, float offset)
    {
        b.slot = 0;
        for (var k = 0; k < count; k++)
        {
            var a = MathF.Tau * k / count;
            const int steps = 2;
            var sections = new Vector3[steps + 1][];
            for (var t = 0; t <= steps; t++)
            {
                var f = t / (float)steps;
                var rad = 0.05f + (R - 0.06f) * f;
                var ang = a + sweep * f;
                var w = hubWidth + (rimWidth - hubWidth) * f;
                var radial = new Vector3(0, MathF.Cos(ang), MathF.Sin(ang));
                var side = new Vector3(0, -MathF.Sin(ang), MathF.Cos(ang));
                var centre = radial * rad + new Vector3(Face - offset + 0.01f * f * f, 0, 0);
                var d = depth * (1 - 0.4f * f);
                sections[t] =
                [
                    centre + side * (w / 2) + new Vector3(-d / 2, 0, 0),
                    centre - side * (w / 2) + new Vector3(-d / 2, 0, 0),
                    centre - side * (w / 2) + new Vector3(d / 2, 0, 0),
                    centre + side * (w / 2) + new Vector3(d / 2, 0, 0),
                ];
            }
            b.Loft(sections, new LoftOptions { closedRing = true, ringCreases = [true, true, true, true], flip = true });
        }
    }

    /// <summary>A pressed steel face: a dished disc with a ring of round vents.</summary>
    static void SteelFace(MeshBuilder b)
    {
        b.slot = 0;
        using (b.Place(Matrix4x4.CreateRotationZ(-MathF.PI / 2)))
            b.Lathe([new(0.05f, Face - 0.015f), new(0.1f, Face - 0.005f), new(R - 0.035f, Face - 0.003f), new(R - 0.012f, Face + 0.01f)], 16, creases: [false, false, true, false]);
        b.slot = 1;
        for (var k = 0; k < 8; k++)
        {
            var a = MathF.Tau * k / 8;
            b.Disc(new Vector3(Face - 0.007f, 0.14f * MathF.Cos(a), 0.14f * MathF.Sin(a)), -Vector3.UnitX, 0.025f, 6);
        }
    }

    static Mesh DiscMesh()
    {
        var b = new MeshBuilder();
        // Only the outer face and the rim of the disc can be seen.
        b.Cylinder(new Vector3(0.03f, 0, 0), new Vector3(0.005f, 0, 0), R * 0.78f, 14, caps: false);
        b.Disc(new Vector3(0.005f, 0, 0), -Vector3.UnitX, R * 0.78f, 14);
        return b.ToMesh("brake_disc");
    }

    /// <summary>A block bent round the disc's edge, with a bridge over it and two rounded ends, centred across the disc.</summary>
    static Mesh CaliperMesh(float rimScale)
    {
        if (calipers.TryGetValue(rimScale, out var mesh)) return mesh;
        var b = new MeshBuilder();
        const int Steps = 3;
        const float Half = 0.032f;
        var inner = R * 0.6f * rimScale;
        var outer = MathF.Min(R * 0.86f * rimScale, (R - 0.02f) * rimScale);
        // Round the back of the top, about 40 degrees of the disc's edge.
        var from = MathF.PI * 0.5f + 0.18f;
        var to = from + 0.72f;
        var sections = new Vector3[Steps + 1][];
        for (var k = 0; k <= Steps; k++)
        {
            var a = from + (to - from) * k / Steps;
            var end = k == 0 || k == Steps ? 0.8f : 1f;
            var radial = new Vector3(0, MathF.Sin(a), MathF.Cos(a));
            var inR = inner + (1 - end) * 0.02f;
            var outR = outer - (1 - end) * 0.01f;
            var h = Half * end;
            sections[k] = [radial * inR + new Vector3(-h, 0, 0), radial * outR + new Vector3(-h * 0.8f, 0, 0), radial * outR + new Vector3(h * 0.8f, 0, 0), radial * inR + new Vector3(h, 0, 0)];
        }
        b.Loft(sections, new LoftOptions { closedRing = true, ringCreases = [true, false, true, true], sectionCreases = [true, false, false, true], capStart = 0, capEnd = 0 });
        mesh = b.ToMesh("caliper");
        calipers[rimScale] = mesh;
        return mesh;
    }
}
