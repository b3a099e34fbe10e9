using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Effects;

namespace Kerbside.Content.Driving;

/// <summary>
/// What the car's touch makes on the map, under the paths the trigger dispatch loads it by: the blast of a TNT
/// barrel (a flash, fire and smoke), and the pieces a point box and an anti box break into.
/// </summary>
public static class DrivingTemplates
{
    public const string TntEffect = "Misc/TntEffect", PointBoxPieces = "Misc/PointBoxRigidbody", AntiBoxPieces = "Misc/AntiBoxRigidbody";
    /// <summary>Pieces a box breaks into a side, so a box makes the cube of it, and metres across a piece.</summary>
    const int PiecesASide = 2;
    const float Piece = 0.42f;

    static readonly Material FireMat = new("blast fire", ShaderKind.Additive) { transparent = true, renderQueue = 3110 };
    static readonly Material PointMat = new("pointbox piece") { color = Color.Hex("#FFC708") };
    static readonly Material AntiMat = new("antibox piece") { color = Color.Hex("#B04DFF") };
    static readonly Mesh PieceMesh = PieceBox();
    static readonly Material FlashMat = new("blast flash", ShaderKind.Additive) { color = new Color(0.5f, 0.34f, 0.14f, 0.35f), transparent = true, renderQueue = 3105 };
    static readonly Mesh FlashMesh = FlashBall();

    public static void Register()
    {
        if (Resources.Exists(TntEffect)) return;
        Resources.Register(TntEffect, () => new Template("TntEffect", Blast));
        Resources.Register(PointBoxPieces, () => new Template("PointBoxPieces", () => Pieces("PointBoxPieces", PointMat)));
        Resources.Register(AntiBoxPieces, () => new Template("AntiBoxPieces", () => Pieces("AntiBoxPieces", AntiMat)));
        Resources.Register(NavArrow, () => new Template("NavArrow", BuildNavArrow));
        Resources.Register(RimSparkle, () => new Template("RimSparkle", Sparks));
        Resources.Register(RimOuter, () => new Template("RimOuter", BareRim));
        Resources.Register(EngineCrashedSmoke, () => new Template("EngineCrashedSmoke", WreckSmoke));
    }

    public const string NavArrow = "Misc/NavArrow", RimSparkle = "Misc/RimSparkle", RimOuter = "Misc/RimOuter", EngineCrashedSmoke = "Misc/EngineCrashedSmoke";
    static readonly Material ArrowMat = new("nav arrow", ShaderKind.Unlit) { color = Color.Hex("#FFC708") };
    static readonly Material SparkMat = new("rim sparks", ShaderKind.Additive) { transparent = true, renderQueue = 3110 };
    static readonly Material ScrapedSteel = new("scraped rim") { color = Color.Hex("#5E6166"), metallic = 0.9f, smoothness = 0.35f };

    /// <summary>A flat chevron that floats over the car and turns to the way to go.</summary>
    static SceneObject BuildNavArrow()
    {
        var o = new SceneObject("NavArrow");
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0, -0.35f), new Vector3(0.35f, 0.12f, 0.8f));
        using (b.Place(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0, 0.2f)))
            b.Box(Vector3.Zero, new Vector3(0.75f, 0.12f, 0.75f));
        o.AddComponent(new MeshRenderer { mesh = b.ToMesh("nav arrow"), sharedMaterial = ArrowMat, castShadows = false });
        o.AddComponent(new Kerbside.Game.Driving.NavArrow { above = new Vector3(0, 2.4f, 0) });
        return o;
    }

    /// <summary>Short-lived hot sparks, white at birth and burning out orange, that fall as they fly.</summary>
    static SceneObject Sparks()
    {
        var o = new SceneObject("RimSparkle");
        var cloud = new SceneObject("Sparks", o.transform).AddComponent(new ParticleCloud
        {
            leaveParent = true,
            capacity = 120,
            lifetime = 0.5f,
            startSize = 0.12f,
            endSize = 0.04f,
            buoyancy = -3f,
            drag = 0.6f,
            startColor = new Color(1f, 0.95f, 0.7f, 1f),
            endColor = new Color(1f, 0.45f, 0.08f, 0f),
            material = SparkMat,
        });
        var emitter = o.AddComponent(new ParticleEmitter { cloud = cloud, speed = 2.5f, scatter = 1.4f, radius = 0.05f, startSizeMin = 0.1f, startSizeMax = 0.16f });
        o.AddComponent(new RimSparks { emitter = emitter, rimRadius = TyreModels.RimRadius });
        return o;
    }

    /// <summary>The rim's scraped steel lip, where the tyre was: a thin band at the rim's edge.</summary>
    static SceneObject BareRim()
    {
        var o = new SceneObject("RimOuter");
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(-TyreModels.Width * 0.45f, 0, 0), new Vector3(TyreModels.Width * 0.45f, 0, 0), TyreModels.RimRadius * 1.02f, 20, caps: false);
        o.AddComponent(new MeshRenderer { mesh = b.ToMesh("bare rim"), sharedMaterial = ScrapedSteel });
        return o;
    }

    /// <summary>Metres from the chase camera over which a wrecked car's smoke thins out, so that the road stays in sight.</summary>
    public const float SmokeNearFade = 4f;

    /// <summary>Thick black smoke pouring from a wrecked engine bay.</summary>
    static SceneObject WreckSmoke()
    {
        var o = new SceneObject("EngineCrashedSmoke");
        // Made where the car stands, it then rides with the car.
        o.AddComponent<TeleportToCar>();
        var cloud = new SceneObject("Smoke", o.transform).AddComponent(new ParticleCloud
        {
            leaveParent = true,
            nearFade = SmokeNearFade,
            capacity = 140,
            lifetime = 1.6f,
            startSize = 0.35f,
            endSize = 1.4f,
            buoyancy = 2.2f,
            drag = 1.1f,
            startColor = new Color(0.08f, 0.08f, 0.09f, 0.45f),
            endColor = new Color(0.3f, 0.3f, 0.32f, 0f),
        });
        var smoke = new SceneObject("Source", o.transform);
        smoke.transform.localPosition = new Vector3(0, 0.9f, 1.3f);
        smoke.AddComponent(new ParticleEmitter { cloud = cloud, rateOverTime = 16f, speed = 1.6f, scatter = 0.35f, radius = 0.25f }).Play();
        return o;
    }

    /// <summary>A ball of fire that rises and fades into a cloud of dark smoke.</summary>
    static SceneObject Blast()
    {
        var o = new SceneObject("TntEffect");
        var fire = new SceneObject("Fire", o.transform).AddComponent(new ParticleCloud
        {
            capacity = 24,
            lifetime = 0.6f,
            startSize = 1.1f,
            endSize = 3f,
            buoyancy = 3f,
            drag = 3f,
            startColor = new Color(1f, 0.68f, 0.22f, 0.8f),
            endColor = new Color(0.6f, 0.16f, 0.04f, 0f),
            material = FireMat,
        });
        var smoke = new SceneObject("Smoke", o.transform).AddComponent(new ParticleCloud
        {
            capacity = 32,
            lifetime = 2.6f,
            startSize = 1.5f,
            endSize = 5f,
            buoyancy = 1.6f,
            drag = 1.6f,
            startColor = new Color(0.18f, 0.17f, 0.17f, 0.6f),
            endColor = new Color(0.45f, 0.44f, 0.44f, 0f),
        });
        o.AddComponent(new Burst { fire = fire, smoke = smoke, firePuffs = 18, smokePuffs = 16, speed = 7f, lifeSeconds = 3.5f });
        var flash = new SceneObject("Flash", o.transform);
        flash.transform.localPosition = new Vector3(0, 1, 0);
        flash.AddComponent(new MeshRenderer { mesh = FlashMesh, sharedMaterial = FlashMat, castShadows = false });
        flash.AddComponent<bomsphere>();
        return o;
    }

    /// <summary>A box's worth of loose cubes with a puff of dust, scattered by the hit and gone after a while.</summary>
    static SceneObject Pieces(string name, Material material)
    {
        var o = new SceneObject(name);
        for (var x = 0; x < PiecesASide; x++)
            for (var y = 0; y < PiecesASide; y++)
                for (var z = 0; z < PiecesASide; z++)
                {
                    var p = new SceneObject("Piece", o.transform);
                    p.transform.localPosition = (new Vector3(x, y, z) - new Vector3((PiecesASide - 1) / 2f, -0.5f, (PiecesASide - 1) / 2f)) * Piece * 1.05f;
                    p.AddComponent(new MeshRenderer { mesh = PieceMesh, sharedMaterial = material, drawDistance = 150f });
                    p.AddComponent<BoxCollider>().size = new Vector3(Piece);
                    p.AddComponent<Rigidbody>().mass = 6f;
                    p.AddComponent<CarPushCollision>();
                }
        var dust = new SceneObject("Dust", o.transform).AddComponent(new ParticleCloud
        {
            capacity = 12,
            lifetime = 1.1f,
            startSize = 0.6f,
            endSize = 2.2f,
            buoyancy = 0.5f,
            drag = 2.5f,
            startColor = new Color(0.8f, 0.76f, 0.68f, 0.45f),
            endColor = new Color(0.85f, 0.82f, 0.76f, 0f),
        });
        o.AddComponent(new Burst { smoke = dust, firePuffs = 0, smokePuffs = 12, speed = 4f, lifeSeconds = 6f });
        return o;
    }

    static Mesh FlashBall()
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, 2.2f, 16, 8);
        return b.ToMesh("blast flash");
    }

    static Mesh PieceBox()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(Piece));
        return b.ToMesh("box piece");
    }
}
