using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// The six rim models the garage offers. A rim object carries its spokes, the brake disc behind them and the
/// caliper (tagged "caliper"), made at the reference size with the outer face toward -x.
/// </summary>
public static class RimModels
{
    public const int Count = 6;
    public static readonly string[] names = ["Star", "Mesh", "Twin", "Turbine", "Steel", "Blade"];
    const float R = TyreModels.RimRadius;
    const float Face = -0.075f;

    static readonly Mesh?[] rims = new Mesh?[Count];
    static Mesh? disc, caliper;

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
        var c = new SceneObject("Caliper", rim.transform) { tag = "caliper" };
        var cr = c.AddComponent<MeshRenderer>();
        cr.mesh = caliper ??= CaliperMesh();
        cr.sharedMaterials = [materials.caliper];
        return rim;
    }

    public static Mesh RimMesh(int model) => rims[model] ??= MakeRim(model);

    /// <summary>Triangles of the disc and caliper that every rim carries.</summary>
    public static int DiscAndCaliperTriangles => (disc ??= DiscMesh()).triangleCount + (caliper ??= CaliperMesh()).triangleCount;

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

    static Mesh CaliperMesh()
    {
        var b = new MeshBuilder();
        // Astride the disc's rim, a little behind the top.
        using (b.Place(Matrix4x4.CreateRotationX(-0.6f)))
            b.Box(new Vector3(0.018f, R * 0.7f, 0), new Vector3(0.06f, 0.07f, 0.14f));
        return b.ToMesh("caliper");
    }
}
