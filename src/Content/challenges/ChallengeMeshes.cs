using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Challenges;

/// <summary>The shapes of the courses, built once and shared by every copy.</summary>
static class ChallengeMeshes
{
    public static readonly Mesh Arch = Make(b =>
    {
        b.Box(new Vector3(-9, 3, 0), new Vector3(0.8f, 6, 0.8f));
        b.Box(new Vector3(9, 3, 0), new Vector3(0.8f, 6, 0.8f));
        b.Box(new Vector3(0, 6.4f, 0), new Vector3(19, 1.2f, 0.6f));
    });
    public static readonly Mesh FinishArch = Make(b =>
    {
        b.Box(new Vector3(-9, 3.5f, 0), new Vector3(1, 7, 1));
        b.Box(new Vector3(9, 3.5f, 0), new Vector3(1, 7, 1));
        for (var i = 0; i < 10; i++)
        {
            b.color = i % 2 == 0 ? Color.white : new Color(0.1f, 0.1f, 0.12f);
            b.Box(new Vector3(-8.1f + i * 1.8f, 7.4f, 0), new Vector3(1.8f, 1.4f, 0.6f));
        }
    });
    /// <summary>Metres: the height of a beacon's column, over which it fades out, so its top never stands as a hard edge.</summary>
    public const float BeaconHeight = 30f;
    public static readonly Mesh BeaconColumn = FadeUp(Make(b => Column(b, BeaconHeight, 1.2f)), BeaconHeight);
    public static readonly Mesh Beacon = FadeUp(Make(b =>
    {
        Column(b, BeaconHeight, 1.2f);
        b.Torus(Vector3.UnitY * 1.2f, Vector3.UnitY, 5, 0.35f, 24, 6);
    }), BeaconHeight);
    public static readonly Mesh Block = Make(b => b.Box(Vector3.Zero, Vector3.One));
    public static readonly Mesh GateFrame = Make(b =>
    {
        b.Box(new Vector3(-4.6f, 2.5f, 0), new Vector3(0.5f, 5, 0.5f));
        b.Box(new Vector3(4.6f, 2.5f, 0), new Vector3(0.5f, 5, 0.5f));
        b.Box(new Vector3(0, 5.2f, 0), new Vector3(9.7f, 0.6f, 0.5f));
    });
    public static readonly Mesh Icon = Make(b =>
    {
        b.Cylinder(Vector3.Zero, Vector3.UnitY * 0.4f, 2.2f, 20);
        b.Torus(Vector3.UnitY * 0.2f, Vector3.UnitY, 2.6f, 0.25f, 24, 6);
    });

    public static readonly Material CheckpointMat = Glow("checkpoint", "#FFC708", 0.5f);
    public static readonly Material FinishMat = new("finish") { smoothness = 0.4f };
    public static readonly Material BeaconMat = new("beacon", ShaderKind.Unlit) { color = new Color(0.2f, 0.85f, 1f, 0.45f), transparent = true, renderQueue = 3000 };
    public static readonly Material PlatformMat = new("jumpplatform") { color = Color.Hex("#4A5060"), smoothness = 0.2f };
    public static readonly Material ObstacleMat = Glow("obstacle", "#FF4D4D", 0.3f);
    public static readonly Material TimeTrialIconMat = Glow("timetrialicon", "#FFC708", 0.6f);
    public static readonly Material JumpIconMat = Glow("jumpicon", "#38C8FF", 0.6f);

    public static Mesh Make(Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("challenge");
    }

    /// <summary>An open column in stacked rings, so that a fade along its height has vertices to follow.</summary>
    public static void Column(MeshBuilder b, float height, float radius, int rings = 8)
    {
        for (var i = 0; i < rings; i++)
            b.Cylinder(Vector3.UnitY * (height * i / rings), Vector3.UnitY * (height * (i + 1) / rings), radius, 12, caps: false);
    }

    /// <summary>
    /// Fades the mesh's vertex alpha from whole at the foot to nothing at the given height, quickly near the ground
    /// and slowly above, so a light column reads at the car but has thinned to air by the time it rises behind the HUD.
    /// </summary>
    public static Mesh FadeUp(Mesh mesh, float height)
    {
        var colors = mesh.colors.Length == mesh.vertexCount ? mesh.colors : new Color[mesh.vertexCount];
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var c = mesh.colors.Length == mesh.vertexCount ? mesh.colors[i] : Color.white;
            var left = 1f - Math.Clamp(mesh.vertices[i].Y / height, 0f, 1f);
            colors[i] = new Color(c.r, c.g, c.b, c.a * left * left);
        }
        mesh.colors = colors;
        return mesh;
    }

    public static Material Glow(string name, string hex, float glow)
    {
        var c = Color.Hex(hex);
        return new Material(name) { color = c, emissionColor = new Color(c.r * glow, c.g * glow, c.b * glow), smoothness = 0.6f };
    }

    /// <summary>An object drawing a shared mesh.</summary>
    public static SceneObject Shape(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = localPosition;
        o.transform.localScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return o;
    }
}
