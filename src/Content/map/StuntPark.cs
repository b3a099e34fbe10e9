using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Map;

/// <summary>The stunt park: a concrete pad with kickers, a big launch into a no-gravity zone, a moving platform, swinging hammers, a sweeping bar and things to smash.</summary>
static class StuntPark
{
    public static readonly Vector3 Center = new(-160, 0, -345);
    public const float HalfX = 60, HalfZ = 48;
    /// <summary>How much larger than the road's doubler the ring over the big kicker is drawn, big enough to fly through.</summary>
    const float RingScale = 2.5f;

    public static void Build(MapCells cells, Transform parent, MapMaterials materials, Pickups pickups)
    {
        var c = Center;
        cells.Ground(c, MapMaterials.Concrete).AddFlatQuad(c + new Vector3(HalfX, 0.04f, -HalfZ), c + new Vector3(-HalfX, 0.04f, -HalfZ), c + new Vector3(-HalfX, 0.04f, HalfZ), c + new Vector3(HalfX, 0.04f, HalfZ));
        // Kickers of three sizes facing east, and a big launch ramp facing north.
        MapPieces.Ramp(cells, parent, c + new Vector3(-45, 0, -30), 90, 8, 6, 1.2f, "SmallKicker");
        MapPieces.Ramp(cells, parent, c + new Vector3(-45, 0, -15), 90, 12, 7, 2.4f, "Kicker");
        MapPieces.Ramp(cells, parent, c + new Vector3(-45, 0, 0), 90, 16, 8, 4f, "BigKicker");
        MapPieces.Ramp(cells, parent, c + new Vector3(30, 0, -44), 0, 26, 10, 7f, "LaunchRamp");
        // A landing ramp going down, far side of the kickers.
        MapPieces.Ramp(cells, parent, c + new Vector3(30, 0, -10), 270, 14, 8, 3f, "LandingRamp");
        pickups.Diamond(parent, c + new Vector3(30, 18, -5), "StuntDiamond");

        // The air over the big launch has no gravity.
        var zone = MapPieces.Trigger(parent, "NoGravityZone", "interactiveTrigger", c + new Vector3(30, 22, 0), new Vector3(24, 30, 30));
        var it = zone.AddComponent<InteractiveTrigger>();
        it.voidEnterName = "EnterNoGravityZone";
        it.voidExitName = "ExitNoGravityZone";

        // A platform sliding across the lane between two kickers.
        Moving(parent, "MovingPlatform", c + new Vector3(-5, 0.6f, 20), new Vector3(10, 1.2f, 6), materials.Of(MapMaterials.Hazard))
            .AddComponent<PlatformMover>().moveDistance = new Vector3(0, 0, 18);
        // Two hammers swinging over the slalom lane.
        foreach (var (x, phase) in new[] { (-20f, 60f), (0f, -60f) })
        {
            var frame = cells.At(c, MapMaterials.Metal);
            frame.color = Color.Hex("#3A3F47");
            frame.Box(c + new Vector3(x, 5, 38), new Vector3(0.6f, 10, 0.6f));
            frame.Box(c + new Vector3(x, 5, 30), new Vector3(0.6f, 10, 0.6f));
            frame.Box(c + new Vector3(x, 10, 34), new Vector3(0.8f, 0.8f, 9));
            var pivot = Moving(parent, "Hammer", c + new Vector3(x, 10, 34), new Vector3(0.5f, 0.5f, 0.5f), materials.Of(MapMaterials.Metal));
            pivot.transform.rotation = Rotations.FromEuler(0, 90, 0);
            var head = new SceneObject("HammerHead", pivot.transform);
            head.transform.localPosition = new Vector3(0, -7.5f, 0);
            head.AddComponent<BoxCollider>().size = new Vector3(3, 2, 2);
            var hr = head.AddComponent<MeshRenderer>();
            var hb = new MeshBuilder();
            hb.Box(Vector3.Zero, new Vector3(3, 2, 2));
            hb.Cylinder(Vector3.Zero, new Vector3(0, 7.5f, 0), 0.15f, 6);
            hr.mesh = hb.ToMesh("hammer");
            hr.sharedMaterial = materials.Of(MapMaterials.Hazard);
            pivot.AddComponent<HammerMover>().rotateZ = phase;
        }
        // A wall of tyre stacks where the hammer lane ends, to smash through.
        for (var row = 0; row < 2; row++)
            for (var k = 0; k < 5; k++)
                pickups.TyreStack(parent, c + new Vector3(14 + row * 1.3f, 0.04f, 31.2f + k * 1.2f + row * 0.6f));
        // A bar sweeping round a post.
        var post = cells.At(c, MapMaterials.Metal);
        post.Cylinder(c + new Vector3(40, 0, 25), c + new Vector3(40, 1.6f, 25), 0.6f, 10);
        var bar = Moving(parent, "SweepingBar", c + new Vector3(40, 1.2f, 25), new Vector3(22, 0.6f, 0.8f), materials.Of(MapMaterials.Hazard));
        var rot = bar.AddComponent<RigidbodyRotator>();
        rot.rb = bar.GetComponent<Rigidbody>();
        rot.velocity = new Vector3(0, 60, 0);
        // Boxes and barrels to smash, cones round a drift circle.
        for (var k = 0; k < 6; k++) pickups.Box(parent, c + new Vector3(-10 + k * 1.4f, 0.04f, -30), k % 2 == 0);
        for (var k = 0; k < 3; k++) pickups.Box(parent, c + new Vector3(-9.3f + k * 1.4f, 1.25f, -30), true);
        pickups.Tnt(parent, c + new Vector3(10, 0.04f, -35), big: false);
        pickups.Tnt(parent, c + new Vector3(-30, 0.04f, 35), big: true);
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.Tau / 16;
            pickups.Cone(parent, c + new Vector3(-30 + MathF.Cos(a) * 9, 0.04f, 12 + MathF.Sin(a) * 9));
        }
        // A ring to fly through off the big kicker: it doubles the jump under way.
        var ring = pickups.Item(parent, c + new Vector3(-21, 2f, 0), ItemProperties.DoubleScore, "StuntDoubleScore", new Vector3(3, 6, 6));
        ring.transform.GetChild(0).localScale = new Vector3(RingScale, RingScale, RingScale);
    }

    /// <summary>A kinematic box that moves and pushes cars.</summary>
    static SceneObject Moving(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = at;
        o.AddComponent<BoxCollider>().size = size;
        var body = o.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        var r = o.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, size);
        r.mesh = b.ToMesh(name);
        r.sharedMaterial = material;
        return o;
    }
}
