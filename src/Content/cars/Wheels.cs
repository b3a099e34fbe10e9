using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// Tyres by size. Rims and tyres are made at one reference size, with the axle along x and the outer face toward
/// -x (a left wheel); a car's wheel mounts scale them to its own wheels, and right wheels turn them about y.
/// </summary>
public static class TyreModels
{
    /// <summary>Outer radius and width of the reference tyre, metres.</summary>
    public const float Radius = 0.33f, Width = 0.22f;
    /// <summary>Radius of the reference rim at size "040".</summary>
    public const float RimRadius = 0.21f;
    const int Segments = 16;

    static readonly Dictionary<string, Mesh> meshes = new();

    /// <summary>How much larger than the reference the rim is for a tyre size: low-profile tyres take large rims.</summary>
    public static float RimSize(string tireSizeId) => tireSizeId switch
    {
        "010" => 1.21f,
        "020" => 1.17f,
        "030" => 1.09f,
        "040" => 1.0f,
        "050" => 0.9f,
        "060" => 0.8f,
        "070" => 0.75f,
        _ => 1f,
    };

    /// <summary>The tyre of a size and tread family ("Road", "Sport", "OffRoad"), as an object to hang on a wheel mount.</summary>
    public static SceneObject Build(string tireSizeId, string tireType, CarMaterials materials, Transform? parent = null)
    {
        var o = new SceneObject(tireSizeId + "_Tire", parent);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh(tireSizeId, tireType);
        r.sharedMaterials = [materials.rubber, materials.tyreSide];
        return o;
    }

    public static Mesh Mesh(string tireSizeId, string tireType)
    {
        var key = tireType + "/" + tireSizeId;
        if (meshes.TryGetValue(key, out var mesh)) return mesh;
        var inner = RimRadius * RimSize(tireSizeId) - 0.006f;
        var wall = Radius - inner;
        var hw = Width / 2 * (tireType == "OffRoad" ? 1.08f : 1f);
        var shoulder = tireType == "Sport" ? 0.012f : 0.028f;
        // The bore, hidden by the rim, is left open. Round the section counterclockwise in (radius, across) so it faces out: outer sidewall, tread, inner sidewall.
        Vector2[] profile =
        [
            new(inner, -hw * 0.86f), new(inner + wall * 0.4f, -hw * 1.01f), new(Radius - shoulder, -hw * 0.96f),
            new(Radius, -hw * 0.6f), new(Radius, hw * 0.6f), new(Radius - shoulder, hw * 0.96f),
            new(inner + wall * 0.4f, hw * 1.01f), new(inner, hw * 0.86f),
        ];
        var b = new MeshBuilder();
        using (b.Place(Matrix4x4.CreateRotationZ(-MathF.PI / 2)))
            b.Lathe(profile, Segments, closedProfile: true, creases: [true, false, false, true, true, false, false, true],
                slotOf: (i, j) => j switch { 3 => 0, 7 => -1, _ => 1 });
        mesh = b.ToMesh(key);
        meshes[key] = mesh;
        return mesh;
    }
}
