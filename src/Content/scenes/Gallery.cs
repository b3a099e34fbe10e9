/*
 * Builds a test scene entirely from code, with no model or texture files for its bodies. Build
 * sets the sky, fog, sun and camera, then places the floor, the centre piece, the plinths and the
 * scenery, yielding its progress between stages. Shapes makes the meshes through its Builder,
 * Materials makes the surfaces and paints their textures pixel by pixel, and Body joins a mesh and
 * a material into a scene object. After that the Motion and Tumbler components keep the bodies
 * moving, one by setting transforms and the other through physics.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Scenes;

/// <summary>
/// The developer scene: glossy, glassy and plain bodies turning and bobbing on a sunlit floor, lamps, a pool and
/// hills in the haze. It shows at a glance whether sun, sky, shadows, reflections and fog are right.
/// </summary>
public sealed class Gallery : SceneDefinition
{
    // ---- tuning ----
    const float SunElevation = 30f, SunYaw = 125f, SunIntensity = 2.1f;
    static readonly Color SunColor = Color.Hex("#FFE2BC");
    /// <summary>
    /// From here to the target the view drops 2.3 m over 11.7 m, so the camera looks about 11
    /// degrees downward.
    /// </summary>
    static readonly Vector3 CameraPosition = new(0.3f, 3.5f, -8.2f);
    static readonly Vector3 CameraTarget = new(0.3f, 1.2f, 3.5f);
    const float CameraFov = 50f;
    /// <summary>
    /// TileMetres is the span of one texture repeat, not of one stone: the tile texture holds two
    /// stones each way, so a stone is 1 m wide and the floor repeats the texture 1200 times.
    /// </summary>
    const float FloorSize = 2400f, TileMetres = 2f;
    /// <summary>
    /// The ground point under the tumbling display; the slab, the starting heights and the drop
    /// point are all offsets from it, so moving it moves the whole display.
    /// </summary>
    static readonly Vector3 TumbleAt = new(4.6f, 0, 0.4f);
    /// <summary>
    /// Used for both the slab's mesh and its collider, so that what is seen and what is hit stay
    /// the same size.
    /// </summary>
    static readonly Vector3 TumbleSlabSize = new(2.4f, 0.25f, 1.6f);
    /// <summary>
    /// One tumbler is made for each colour, so adding an entry adds a body.
    /// </summary>
    static readonly string[] TumblerPaints = ["#FFC708", "#38C8FF", "#FF4D4D", "#3DDC84", "#F2EEE6"];

    public override string Name => "Gallery";

    /// <summary>
    /// An iterator: its steps run only as the caller asks for the next progress value, so the scene
    /// is complete only once the sequence has been read to its end.
    /// </summary>
    public override IEnumerable<float> Build(Scene scene)
    {
        RenderSettings.skyZenith = Color.Hex("#2F6FC4");
        RenderSettings.skyHorizon = Color.Hex("#A9CBEA");
        RenderSettings.fogColor = Color.Hex("#CFDCE6");
        RenderSettings.groundColor = Color.Hex("#8A7A66");
        RenderSettings.fogStart = 60f;
        RenderSettings.fogEnd = 850f;
        RenderSettings.cloudCover = 0.42f;

        var sun = new SceneObject("Sun");
        sun.transform.eulerAngles = new Vector3(SunElevation, SunYaw, 0);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = SunColor;
        light.intensity = SunIntensity;
        light.shadows = true;

        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = CameraPosition;
        // The vector from camera to target is normalised because forward takes a direction, not an
        // offset.
        cam.transform.forward = Vector3.Normalize(CameraTarget - CameraPosition);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = CameraFov;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 1200f;
        yield return 0.1f;

        // One blob material is made here and passed to every plinth, so its texture is painted
        // only once.
        var blob = Materials.Blob();
        Floor();
        yield return 0.3f;

        // The centre piece: a red body on a dark turntable.
        var turntable = Body("Turntable", Shapes.Cylinder(3.1f, 0.18f, 64), Materials.Lit("#6E7480", 0.7f), new Vector3(0, 0.09f, 2.5f));
        // At 12 degrees a second the table takes 30 seconds to turn. Its bobHeight stays 0, so
        // Motion leaves its position alone, and the pebble and ring ride round as its children.
        turntable.AddComponent<Motion>().spin = new Vector3(0, 12, 0);
        // Placed relative to the turntable's centre: the pebble's lowest point is 1.05 - 0.9 =
        // 0.15 and the table's top is 0.09, which leaves a gap of 0.06.
        var pebble = Body("Red Pebble", Shapes.Sphere(1, 48, 32), Materials.Paint("#D9262B"), new Vector3(0, 1.05f, 0), turntable.transform);
        pebble.transform.localScale = new Vector3(2.4f, 0.9f, 1.3f);
        Body("Gold Ring", Shapes.Torus(0.55f, 0.09f, 48, 16), Materials.Metal("#E4B050", 0.8f), new Vector3(1.7f, 0.55f, 0.6f), turntable.transform)
            .transform.localEulerAngles = new Vector3(90, 0, 20);

        // Either side: paint, glass and plain bodies on plinths.
        Plinth(new Vector3(-4.6f, 0, 4.2f), "Teal Torus", Shapes.Torus(0.75f, 0.3f, 56, 24), Materials.Paint("#0FA3B5"), 1.9f, new Vector3(25, 40, 0), 0.18f, blob);
        Plinth(new Vector3(4.8f, 0, 4.6f), "Glass Orb", Shapes.Sphere(0.85f, 48, 32), Materials.Glass("#9CD6F0", 0.22f), 2.0f, new Vector3(0, 20, 0), 0.25f, blob);
        // Only 8 by 6 segments, and flat asks for a normal per face, which turns the coarse sphere
        // into a cut stone.
        Plinth(new Vector3(-2.9f, 0, 8.6f), "Amber Gem", Shapes.Sphere(0.8f, 8, 6), Materials.Paint("#FFB000"), 1.9f, new Vector3(0, 35, 10), 0.2f, blob, flat: true);
        // The lathe and cone meshes start at their own y = 0 instead of being centred, so a height
        // of 1.0 puts their base 0.3 above the plinth's top.
        Plinth(new Vector3(3.2f, 0, 9.4f), "Plaster Vase", Shapes.Lathe(VaseProfile, 40), Materials.Lit("#EEE7DA", 0.25f), 1.0f, new Vector3(0, 15, 0), 0, blob);
        Plinth(new Vector3(8.5f, 0, 10.5f), "Violet Cone", Shapes.Cone(0.8f, 1.6f, 40), Materials.Paint("#7B4BD8"), 1.0f, new Vector3(0, -25, 0), 0, blob);
        // Cube heights are half sizes: 0.55 stands the 1.1 cube on the floor, and the upper cube's
        // 0.95 is 0.55 + 0.4, resting on the lower one's top.
        var cube = Body("Cube Stack", Shapes.Box(new Vector3(1.1f, 1.1f, 1.1f)), Materials.Lit("#F2EEE6", 0.3f), new Vector3(-7.8f, 0.55f, 9f));
        cube.transform.localEulerAngles = new Vector3(0, 20, 0);
        Body("Cube Top", Shapes.Box(new Vector3(0.8f, 0.8f, 0.8f)), Materials.Paint("#FF5A3C"), new Vector3(0.1f, 0.95f, 0), cube.transform)
            .transform.localEulerAngles = new Vector3(0, 35, 0);
        yield return 0.6f;

        Pool(new Vector3(-7.5f, 0, 2.2f));
        Belt(new Vector3(-3.8f, 0, 0.4f));
        Lamp(new Vector3(-2.4f, 0, 5.2f));
        Lamp(new Vector3(2.6f, 0, 6.4f));
        Lamp(new Vector3(7.0f, 0, 3.0f));
        Trees();
        Hills();
        Tumblers();
        var library = GalleryLibrary.Build();
        var kit = GalleryKit.Build();
        kit.SetActive(false);
        GalleryWidgets.Build(library, kit);
        // The library's screens register when they wake, so its page starts shown and steps aside a moment later.
        Tweens.DelayedCall(0.2f, () => library.SetActive(false), unscaled: true);
        yield return 1f;
    }

    /// <summary>
    /// Points of (radius, height) from the bottom up, as Lathe expects. The first lies almost on
    /// the axis and so closes the base; the last turns back down from 1.93 to 1.75 and inward,
    /// which forms the inside of the lip.
    /// </summary>
    static readonly Vector2[] VaseProfile =
    [
        new(0.001f, 0), new(0.36f, 0), new(0.42f, 0.08f), new(0.55f, 0.45f), new(0.6f, 0.8f), new(0.5f, 1.15f),
        new(0.28f, 1.45f), new(0.24f, 1.7f), new(0.32f, 1.9f), new(0.28f, 1.93f), new(0.18f, 1.75f),
    ];

    /// <summary>
    /// The position is local: relative to the parent when one is given, otherwise a place in the
    /// scene. Scale and rotation are left for the caller to set on the returned object.
    /// </summary>
    static SceneObject Body(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return o;
    }

    static void Floor()
    {
        var floor = Body("Floor", Shapes.Plane(FloorSize, FloorSize / TileMetres), Materials.Tiles(), Vector3.Zero);
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        // The floor is a thin box under the tiles, so that the tumbling bodies have something to land on.
        floor.AddComponent<BoxCollider>().size = new Vector3(FloorSize, 0.2f, FloorSize);
        // Half the box's 0.2 thickness below zero, so that its top face is level with the tiles at
        // y = 0.
        floor.GetComponent<BoxCollider>()!.center = new Vector3(0, -0.1f, 0);
    }

    /// <summary>A tilted slab near the front right, with glossy bodies dropping onto it and tumbling off, over and over.</summary>
    static void Tumblers()
    {
        var slab = Body("Tumble Slab", Shapes.Box(TumbleSlabSize), Materials.Lit("#C9C2B6", 0.4f), TumbleAt + new Vector3(0, 0.6f, 0));
        // The 18 degree tilt is what sends the bodies off the slab; on a level one they would be
        // more likely to settle.
        slab.transform.localEulerAngles = new Vector3(0, -30, 18);
        slab.AddComponent<BoxCollider>().size = TumbleSlabSize;
        for (var i = 0; i < TumblerPaints.Length; i++)
        {
            // Picks the sphere for i = 1 and 4 and a box for the others. The collider below must
            // follow the same choice and the same dimensions as the mesh.
            var round = i % 3 == 1;
            var mesh = round ? Shapes.Sphere(0.32f, 32, 20) : Shapes.Box(new Vector3(0.55f, 0.55f, 0.55f));
            // Starting heights step by 1.4 m from 4 to 9.6 above the ground, so the bodies begin
            // clear of one another and land in turn.
            var body = Body("Tumbler " + i, mesh, Materials.Paint(TumblerPaints[i]), TumbleAt + new Vector3(0, 4 + i * 1.4f, 0));
            if (round) body.AddComponent<SphereCollider>().radius = 0.32f;
            else body.AddComponent<BoxCollider>().size = new Vector3(0.55f, 0.55f, 0.55f);
            var rb = body.AddComponent<Rigidbody>();
            rb.mass = 20;
            // Draws the body between physics steps, so that its motion looks smooth when frames
            // and steps do not line up.
            rb.interpolation = RigidbodyInterpolation.Interpolate;
            // The same point for all of them, whatever height they started from: later drops begin
            // 4 m up.
            body.AddComponent<Tumbler>().drop = TumbleAt + new Vector3(0, 4, 0);
        }
    }

    /// <summary>A plinth with a body floating above it, turning and bobbing, with a soft shadow on the plinth's top.</summary>
    static void Plinth(Vector3 at, string name, Mesh mesh, Material material, float height, Vector3 spin, float bob, Material blob, bool flat = false)
    {
        // The plinth is 0.7 high, so height must leave room for the mesh's lower half and the bob.
        // The Glass Orb reaches down to 2.0 - 0.25 - 0.85 = 0.9, which clears the top by 0.2.
        var stone = Materials.Lit("#D9D2C5", 0.35f);
        Body(name + " Plinth", Shapes.Box(new Vector3(1.5f, 0.7f, 1.5f)), stone, at + new Vector3(0, 0.35f, 0));
        var body = Body(name, mesh, material, at + new Vector3(0, height, 0));
        // Replaces the mesh Body has just set with a faceted one built from it; the smooth mesh
        // serves only as the source.
        if (flat) body.GetComponent<MeshRenderer>()!.mesh = Shapes.Faceted(mesh);
        var motion = body.AddComponent<Motion>();
        motion.spin = spin;
        motion.bobHeight = bob;
        // The period depends on the plinth's x, so that neighbours drift out of step: 2.74 seconds
        // at x = -4.6 and 3.68 at x = 4.8. It must stay above zero, which holds for x greater than
        // -32.
        motion.bobPeriod = 3.2f + at.X * 0.1f;
        // Lies 0.005 above the plinth's top at 0.7, since two surfaces at the same height would
        // flicker against each other.
        var shadow = Body(name + " Shadow", Shapes.Quad(1.6f), blob, at + new Vector3(0, 0.705f, 0));
        shadow.GetComponent<MeshRenderer>()!.castShadows = false;
        motion.contactShadow = shadow.transform;
    }

    /// <summary>A low conveyor whose chevrons run towards the turntable, its texture scrolled along the belt.</summary>
    static void Belt(Vector3 at)
    {
        var frame = Body("Belt Frame", Shapes.Box(new Vector3(1.1f, 0.16f, 3.4f)), Materials.Metal("#3A3F48", 0.5f), at + new Vector3(0, 0.08f, 0));
        frame.transform.localEulerAngles = new Vector3(0, 14, 0);
        // A child of the frame, so it shares the 14 degree turn. Its top reaches 0.11 above the
        // frame's centre and the frame's only 0.08, which leaves the belt proud by 0.03.
        var belt = Body("Belt", Shapes.Box(new Vector3(0.9f, 0.04f, 3.2f)), Materials.Chevrons(), new Vector3(0, 0.09f, 0), frame.transform);
        belt.GetComponent<MeshRenderer>()!.castShadows = false;
        belt.AddComponent(new SpriteLoopRepeat { speed = 0.35f });
    }

    /// <summary>
    /// A basin of four walls on top of the floor, not a hole in it. The walls' inner faces lie at
    /// 1.9 and 1.4 from the centre, and so the bed and water are scaled to 3.8 by 2.8; change these
    /// sizes together.
    /// </summary>
    static void Pool(Vector3 at)
    {
        var rim = Materials.Lit("#C9C2B4", 0.3f);
        Body("Pool Rim N", Shapes.Box(new Vector3(4.4f, 0.3f, 0.3f)), rim, at + new Vector3(0, 0.15f, 1.55f));
        Body("Pool Rim S", Shapes.Box(new Vector3(4.4f, 0.3f, 0.3f)), rim, at + new Vector3(0, 0.15f, -1.55f));
        Body("Pool Rim W", Shapes.Box(new Vector3(0.3f, 0.3f, 2.8f)), rim, at + new Vector3(-2.05f, 0.15f, 0));
        Body("Pool Rim E", Shapes.Box(new Vector3(0.3f, 0.3f, 2.8f)), rim, at + new Vector3(2.05f, 0.15f, 0));
        // Raised 0.02 so that it does not coincide with the floor; the water lies at 0.22, below
        // the rim's top at 0.3.
        Body("Pool Bed", Shapes.Quad(1), Materials.Lit("#2E6F78", 0.2f), at + new Vector3(0, 0.02f, 0)).transform.localScale = new Vector3(3.8f, 1, 2.8f);
        var water = Body("Pool Water", Shapes.Quad(1), Materials.Water(), at + new Vector3(0, 0.22f, 0));
        water.transform.localScale = new Vector3(3.8f, 1, 2.8f);
        water.GetComponent<MeshRenderer>()!.castShadows = false;
    }

    /// <summary>
    /// The post spans 0 to 2.6 and the bulb's underside is at 2.55, so the two overlap slightly and
    /// no gap shows.
    /// </summary>
    static void Lamp(Vector3 at)
    {
        var pole = Materials.Metal("#3A3F47", 0.55f);
        Body("Lamp Post", Shapes.Cylinder(0.06f, 2.6f, 12), pole, at + new Vector3(0, 1.3f, 0));
        Body("Lamp Foot", Shapes.Cylinder(0.2f, 0.12f, 16), pole, at + new Vector3(0, 0.06f, 0));
        var bulb = Body("Lamp Bulb", Shapes.Sphere(0.17f, 16, 12), Materials.Glow("#FFC56E"), at + new Vector3(0, 2.72f, 0));
        bulb.GetComponent<MeshRenderer>()!.castShadows = false;
        // The light shares the bulb's object and so shines from its centre, 2.72 up. With a range
        // of 5.5 it reaches the floor within about 4.8 m of the post.
        var l = bulb.AddComponent<Light>();
        l.type = LightType.Point;
        l.color = Color.Hex("#FFB45A");
        l.intensity = 2.2f;
        l.range = 5.5f;
    }

    static void Trees()
    {
        var leaves = Materials.Lit("#4E8F3A", 0.15f);
        var darkLeaves = Materials.Lit("#2F6B37", 0.15f);
        var trunk = Materials.Lit("#6B4A32", 0.1f);
        // Crown, cone and trunk are unit-sized meshes built once and shared by all trees; each
        // tree's size comes from its scale.
        var crown = Shapes.Faceted(Shapes.Sphere(1, 7, 5));
        var cone = Shapes.Faceted(Shapes.Cone(1, 1, 7));
        var trunkMesh = Shapes.Cylinder(0.14f, 1, 6);
        var spots = new (float x, float z, float s, bool pine)[]
        {
            (-15, 17, 1.1f, false), (-11, 24, 1.4f, true), (-4.5f, 27, 1.0f, false), (7, 26, 1.5f, true), (13, 19, 1.2f, false),
            (18, 25, 1.4f, true), (-20, 11, 1.3f, true), (19, 12, 1.0f, false), (1, 33, 1.7f, true), (-24, 30, 1.8f, false),
            (27, 33, 2.0f, true), (-34, 46, 2.2f, true), (35, 50, 2.1f, false), (-10, 44, 1.8f, false), (14, 42, 1.9f, true),
        };
        foreach (var (x, z, s, pine) in spots)
        {
            // The trunk mesh is centred and 1 high, so at scale s its centre must stand at 0.5 * s
            // for its foot to touch the floor.
            var t = Body("Tree Trunk", trunkMesh, trunk, new Vector3(x, 0.5f * s, z));
            t.transform.localScale = new Vector3(s, s, s);
            // Each crown starts below the trunk's top at s, hiding the join. The pine's cone has
            // its origin at its base and runs from 0.8s to 4s; the round crown is centred at 1.9s
            // and starts at 0.75s.
            var top = Body("Tree", pine ? cone : crown, pine ? darkLeaves : leaves, new Vector3(x, (pine ? 0.8f : 1.9f) * s, z));
            top.transform.localScale = pine ? new Vector3(1.3f * s, 3.2f * s, 1.3f * s) : new Vector3(1.25f * s, 1.15f * s, 1.25f * s);
            // The turn is worked out from x, so trees sharing a mesh look different yet stand the
            // same in every run. The remainder keeps its sign: x = -15 gives -195 degrees, which
            // is still a valid turn.
            top.transform.localEulerAngles = new Vector3(0, x * 37 % 360, 0);
        }
    }

    static void Hills()
    {
        var near = Materials.Lit("#7E9E58", 0.1f);
        var far = Materials.Lit("#6F8E6A", 0.1f);
        var mesh = Shapes.Faceted(Shapes.Sphere(1, 10, 6));
        var hills = new (float x, float z, float w, float h, bool distant)[]
        {
            (-160, 260, 120, 38, false), (40, 330, 160, 52, false), (230, 250, 110, 30, false),
            (-380, 520, 240, 90, true), (160, 600, 300, 120, true), (520, 480, 220, 70, true), (-620, 300, 200, 60, true),
        };
        foreach (var (x, z, w, h, distant) in hills)
        {
            // Sinking the centre by a quarter of h hides the lower part of the ball, so the
            // visible hill is 0.75h tall: 28.5 m for h = 38. The hills' centres lie some 310 to
            // 715 m from the camera, inside the fog's range of 60 to 850, so they are hazy but not
            // lost.
            var hill = Body("Hill", mesh, distant ? far : near, new Vector3(x, -h * 0.25f, z));
            hill.transform.localScale = new Vector3(w, h, w * 0.8f);
            hill.GetComponent<MeshRenderer>()!.castShadows = false;
        }
    }

    /// <summary>Turns and bobs a body by code, and keeps its soft contact shadow under it.</summary>
    /// <summary>Drops its body again from above the slab once it has rolled away or come to rest.</summary>
    public sealed class Tumbler : Component
    {
        /// <summary>
        /// Seconds of stillness before a kick, and metres of horizontal distance from the drop
        /// point before a fresh drop.
        /// </summary>
        const float RestSeconds = 2.5f, MaxRoam = 5f;
        /// <summary>
        /// Set by the code that adds the component. It is both the restart position and the centre
        /// from which roaming is measured.
        /// </summary>
        public Vector3 drop;
        Rigidbody? body;
        /// <summary>
        /// Seconds in a row spent nearly motionless; one faster physics step sets it back to zero.
        /// </summary>
        float still;

        protected internal override void OnStart()
        {
            body = GetComponent<Rigidbody>();
            // Each axis gets a random push between -40 and 40, so that the bodies do not all fall
            // alike.
            body?.AddTorque(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * 40f, ForceMode.VelocityChange);
        }

        protected internal override void OnPhysicsStep()
        {
            if (body is null) return;
            var p = body.position;
            // The squared speed is compared, so 0.01 stands for 0.1 m a second. Time adds up in
            // physics steps, which keeps the wait independent of the frame rate.
            still = body.velocity.LengthSquared() < 0.01f ? still + Time.fixedDeltaTime : 0;
            // Height is left out, because the drop point is 4 m up and a body lying on the floor
            // would otherwise seem to have strayed.
            var roamed = new Vector2(p.X - drop.X, p.Z - drop.Z).Length() > MaxRoam;
            // Carries on only if the body has rested long enough, strayed too far or fallen below
            // the floor.
            if (still < RestSeconds && !roamed && p.Y > -2) return;
            still = 0;
            // Checked before the resting case, so a body that has both strayed and stopped is
            // dropped afresh rather than kicked. Velocity is cleared so that it falls straight
            // from the drop point; its spin is left as it was.
            if (roamed || p.Y <= -2)
            {
                body.position = drop;
                body.velocity = Vector3.Zero;
                return;
            }
            // At rest: a kick back up over the slab, spinning.
            var home = drop - p;
            // Sideways speed grows with distance from the drop point: a body 3 m away moves back
            // at 1.8 m a second, while the upward speed is fixed at 7.5.
            body.velocity = new Vector3(home.X * 0.6f, 7.5f, home.Z * 0.6f);
            body.angularVelocity = new Vector3(Rng.Range(-6f, 6f), Rng.Range(-6f, 6f), Rng.Range(-6f, 6f));
            // A body at rest may have been put to sleep by the physics, so it is woken for the new
            // velocities to take effect.
            body.WakeUp();
        }
    }

    /// <summary>
    /// Turns its object by spin each frame and, when bobHeight is above zero, moves it up and down
    /// about its starting place. The builder may set the fields after adding the component, as long
    /// as it does so before OnStart.
    /// </summary>
    public sealed class Motion : Component
    {
        /// <summary>
        /// Degrees a second about each axis.
        /// </summary>
        public Vector3 spin;
        public float bobHeight;
        /// <summary>
        /// Seconds for one full rise and fall. It is a divisor whenever bobHeight is above zero, so
        /// it must not be zero.
        /// </summary>
        public float bobPeriod = 3f;
        public Transform? contactShadow;
        /// <summary>
        /// The resting local position, taken at start. Each frame's position is computed from it
        /// and not from the last frame, so errors do not build up; for a bobbing body, a move made
        /// elsewhere is overwritten.
        /// </summary>
        Vector3 home;

        protected internal override void OnStart() => home = transform.localPosition;

        protected internal override void OnFrame()
        {
            transform.Rotate(spin * Time.deltaTime, true);
            // Bodies that only turn stop here, so their position and any contact shadow keep the
            // values they were built with.
            if (bobHeight <= 0) return;
            // A sine over the period: with a height of 0.2 and a period of 3.2, the lift is 0.2
            // after 0.8 seconds and -0.2 after 2.4.
            var lift = MathF.Sin(Time.time * MathF.Tau / bobPeriod) * bobHeight;
            transform.localPosition = home + new Vector3(0, lift, 0);
            if (contactShadow.Alive())
            {
                // Higher up, the shadow spreads and fades.
                var s = 1f + lift * 0.8f;
                // With a lift of 0.2 the scale is 1.16, and at -0.2 it is 0.84. Only x and z
                // change, as the shadow is a flat quad.
                contactShadow.localScale = new Vector3(s, 1, s);
            }
        }
    }

    /// <summary>The materials of the gallery.</summary>
    static class Materials
    {
        /// <summary>
        /// Makes a new material on each call, even for a colour already used, so callers keep one
        /// in a local, such as rim or pole, when several bodies are to share it.
        /// </summary>
        public static Material Lit(string hex, float smoothness) => new("lit " + hex) { color = Color.Hex(hex), smoothness = smoothness };
        public static Material Paint(string hex) => new("paint " + hex, ShaderKind.Paint) { color = Color.Hex(hex), smoothness = 0.55f };
        public static Material Metal(string hex, float smoothness) => new("metal " + hex) { color = Color.Hex(hex), smoothness = smoothness, metallic = 1 };
        public static Material Glass(string hex, float alpha) => new("glass", ShaderKind.Glass) { color = Color.Hex(hex).WithAlpha(alpha), smoothness = 0.95f };
        /// <summary>
        /// The colour is also given as emission, and the unlit kind takes no shading from the sun,
        /// so a bulb looks lit from every side.
        /// </summary>
        public static Material Glow(string hex) => new("glow", ShaderKind.Unlit) { color = Color.Hex(hex), emissionColor = Color.Hex(hex) };
        public static Material Water() => new("water", ShaderKind.Water) { color = Color.Hex("#1B5E6B").WithAlpha(0.78f), smoothness = 0.95f };

        /// <summary>A soft dark disc that lies under a body: its contact shadow on every preset.</summary>
        public static Material Blob()
        {
            const int size = 64;
            var t = new Texture2D(size, size) { name = "contact shadow", wrap = TextureWrap.Clamp, filter = TextureFilter.Bilinear };
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    // Distance from the pixel's centre to the texture's centre, in radii: 0 in the
                    // middle, 1 at the middle of an edge and above 1 in the corners.
                    var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                    // Clamped before the power, since a negative number raised to 1.6 is not a
                    // number. Opacity is 0.55 at the centre, about 0.18 halfway out and 0 from the
                    // rim outward, so the quad's square outline does not show.
                    var a = MathF.Pow(Math.Clamp(1 - d, 0, 1), 1.6f) * 0.55f;
                    t.SetPixel(x, y, new Color(0.05f, 0.07f, 0.12f, a));
                }
            t.Apply();
            return new Material("contact shadow", ShaderKind.Unlit) { mainTexture = t, transparent = true, renderQueue = 2500, depthBias = 1 };
        }

        /// <summary>Amber chevrons on dark rubber, four to a tile, pointing along the texture's v.</summary>
        public static Material Chevrons()
        {
            const int size = 128;
            var t = new Texture2D(size, size) { name = "chevrons", wrap = TextureWrap.Repeat, filter = TextureFilter.Trilinear };
            var rubber = new Color(0.07f, 0.08f, 0.1f);
            var amber = Color.Hex("#FFC708");
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    // Bands of equal y + |x - 64| form a V whose tip, in the middle column, points
                    // toward larger y. They repeat every 32 pixels, and as 128 is a multiple of 32
                    // and both sides are equally far from the middle, the texture joins up with
                    // itself each way.
                    var v = (y + MathF.Abs(x - size / 2f)) % (size / 4f);
                    // The first 13 of every 32 pixels are amber: at y = 0, x = 64 gives 0 and is
                    // amber, while x = 44 gives 20 and is rubber.
                    t.SetPixel(x, y, v < size / 10f ? amber : rubber);
                }
            t.Apply();
            // Four repeats along v with four chevrons in each put 16 on a box face.
            return new Material("chevrons") { color = Color.white, mainTexture = t, smoothness = 0.2f, mainTextureScale = new Vector2(1, 4) };
        }

        /// <summary>Light stone tiles with darker joints, a little varied from tile to tile.</summary>
        public static Material Tiles()
        {
            const int size = 256, joint = 3;
            var t = new Texture2D(size, size) { name = "tiles", wrap = TextureWrap.Repeat, filter = TextureFilter.Trilinear };
            var half = size / 2;
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                {
                    // Integer division numbers the four stones 0 to 3: pixel (200, 10) lies in
                    // stone 1 and (200, 200) in stone 3.
                    var tile = (x / half) + 2 * (y / half);
                    // The remainders for stones 0 to 3 are 0, 4, 3 and 2, so their base shades are
                    // 0.93, 0.98, 0.9675 and 0.955. The speckle then moves each pixel by at most
                    // 0.0125 either way.
                    var shade = 0.93f + 0.05f * ((tile * 7919 % 5) / 4f) + 0.025f * Speckle(x, y);
                    // Joints are drawn only on the low x and low y sides of a stone; the next
                    // stone, or the next repeat of the texture, supplies the other two. At 128
                    // pixels to the metre, 3 pixels are about 2.3 cm.
                    var inJoint = x % half < joint || y % half < joint;
                    var c = inJoint ? new Color(0.45f, 0.43f, 0.41f) : new Color(0.66f * shade, 0.62f * shade, 0.56f * shade);
                    t.SetPixel(x, y, c);
                }
            t.Apply();
            return new Material("tiles") { color = Color.white, mainTexture = t, smoothness = 0.3f };
        }

        /// <summary>
        /// Hashes the pixel's coordinates into a value from -0.5 to 0.5, so the grain is the same
        /// in every run. The products outgrow an int and are meant to wrap, so this must not be
        /// compiled with overflow checks.
        /// </summary>
        static float Speckle(int x, int y)
        {
            var h = (uint)(x * 73856093 ^ y * 19349663);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h >> 8) & 0xFF) / 255f - 0.5f;
        }
    }

    /// <summary>Simple meshes made by code: planes, boxes, spheres, tori, cylinders, cones and lathes.</summary>
    static class Shapes
    {
        /// <summary>A flat square on the ground, its texture repeating so many times.</summary>
        public static Mesh Plane(float size, float repeats)
        {
            // Centred on the origin and facing up. It does not go through Builder, so its
            // triangles are wound clockwise by hand and it carries no baked vertex colours.
            var h = size / 2;
            var m = new Mesh
            {
                name = "plane",
                vertices = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
                normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
                uv = [new(0, 0), new(0, repeats), new(repeats, repeats), new(repeats, 0)],
                triangles = [0, 1, 2, 0, 2, 3],
            };
            m.RecalculateBounds();
            return m;
        }

        public static Mesh Quad(float size) => Plane(size, 1);

        public static Mesh Box(Vector3 size)
        {
            var h = size / 2;
            var b = new Builder();
            // Each face gets four vertices of its own, 24 in all, because shared corners could not
            // hold three different normals and the edges would look rounded.
            Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
            foreach (var n in axes)
            {
                // The first edge direction must not be parallel to the normal, or the cross
                // product below would be zero; so the top and bottom use x and the sides use y.
                var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                var c = n * h;
                // The dot product picks the half size along u. For the top of a 1.1 by 0.16 by 3.4
                // box, c is 0.08 up, hu is 0.55 along x and hv is 1.7 along z.
                var hu = u * Vector3.Dot(Vector3.Abs(u), h);
                var hv = v * Vector3.Dot(Vector3.Abs(v), h);
                var s = b.count;
                b.Add(c - hu - hv, n, new(0, 0));
                b.Add(c + hu - hv, n, new(1, 0));
                b.Add(c + hu + hv, n, new(1, 1));
                b.Add(c - hu + hv, n, new(0, 1));
                b.Quad(s, s + 1, s + 2, s + 3);
            }
            return b.Finish("box", true);
        }

        /// <summary>
        /// v runs from the bottom pole to the top and u goes round. At the poles a whole row falls
        /// on one point, and Builder drops the triangles that collapse there.
        /// </summary>
        public static Mesh Sphere(float radius, int around, int rings) => Surface("sphere", around, rings, (u, v) =>
        {
            var theta = u * MathF.Tau;
            var phi = v * MathF.PI;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            return (n * radius, n);
        });

        /// <summary>
        /// radius reaches to the middle of the tube, so the outer edge is at radius + tube: 1.05
        /// for the Teal Torus. The ring lies flat, with its axis along y.
        /// </summary>
        public static Mesh Torus(float radius, float tube, int around, int sides) => Surface("torus", around, sides, (u, v) =>
        {
            var theta = u * MathF.Tau;
            var phi = v * MathF.Tau;
            var ring = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var n = ring * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
            return (ring * radius + n * tube, n);
        });

        /// <summary>A solid of revolution from a profile of (radius, height) points, bottom up.</summary>
        public static Mesh Lathe(Vector2[] profile, int around)
        {
            // The number of segments, used as the row count too, so that each row of the grid
            // falls on a profile point. The profile needs at least two points.
            var last = profile.Length - 1;
            return Surface("lathe", around, last, (u, v) =>
            {
                var f = v * last;
                // At v = 1 the index would be the last point, which has no successor; holding it
                // at the last segment makes the blend factor 1 there instead.
                var i = Math.Min((int)f, last - 1);
                var p = Vector2.Lerp(profile[i], profile[i + 1], f - i);
                var d = profile[i + 1] - profile[i];
                var theta = u * MathF.Tau;
                var ring = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                // The profile's direction turned a quarter: a wall going straight up gives an
                // outward normal, and a base running outward gives one facing down. Neighbouring
                // points must differ, or this would normalise a zero vector.
                var n = Vector3.Normalize(ring * d.Y - Vector3.UnitY * d.X);
                return (ring * p.X + Vector3.UnitY * p.Y, n);
            });
        }

        public static Mesh Cylinder(float radius, float height, int around)
        {
            var h = height / 2;
            var b = new Builder();
            // Runs to i == around, so the first pair of vertices is repeated with u = 1. Without
            // that the texture would run backwards across the last strip.
            for (var i = 0; i <= around; i++)
            {
                var a = i / (float)around * MathF.Tau;
                var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.Add(n * radius - Vector3.UnitY * h, n, new(i / (float)around, 0));
                b.Add(n * radius + Vector3.UnitY * h, n, new(i / (float)around, 1));
                // The last four vertices are previous bottom, previous top, current bottom and
                // current top, so the final two are swapped to go round the quad's edge.
                if (i > 0) b.Quad(b.count - 4, b.count - 3, b.count - 1, b.count - 2);
            }
            Cap(b, radius, h, around, 1);
            Cap(b, radius, -h, around, -1);
            return b.Finish("cylinder", true);
        }

        public static Mesh Cone(float radius, float height, int around)
        {
            var b = new Builder();
            // The side's normal leans up by the cone's proportions: radius 0.8 and height 1.6 give
            // about 0.89 outward and 0.45 upward.
            var slope = Vector3.Normalize(new Vector3(height, radius, 0));
            for (var i = 0; i <= around; i++)
            {
                var a = i / (float)around * MathF.Tau;
                var ring = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var n = Vector3.Normalize(ring * slope.X + Vector3.UnitY * slope.Y);
                b.Add(ring * radius, n, new(i / (float)around, 0));
                // The tip is repeated at each step so that each copy has its own normal. One
                // triangle of every quad has two corners there, and Builder drops it.
                b.Add(Vector3.UnitY * height, n, new(i / (float)around, 1));
                if (i > 0) b.Quad(b.count - 4, b.count - 3, b.count - 1, b.count - 2);
            }
            Cap(b, radius, 0, around, -1);
            return b.Finish("cone", true);
        }

        /// <summary>
        /// Adds a fan of triangles with vertices apart from the side's, so that the rim stays
        /// sharp. The same order of corners serves both ends, because Triangle turns each one to
        /// match the normal given by side.
        /// </summary>
        static void Cap(Builder b, float radius, float y, int around, float side)
        {
            var n = Vector3.UnitY * side;
            var center = b.count;
            b.Add(new Vector3(0, y, 0), n, new(0.5f, 0.5f));
            for (var i = 0; i <= around; i++)
            {
                var a = i / (float)around * MathF.Tau;
                b.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), n, new(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
                if (i > 0) b.Triangle(center, b.count - 2, b.count - 1);
            }
        }

        /// <summary>Every triangle with its own vertices and its face's normal: the low-polygon look.</summary>
        public static Mesh Faceted(Mesh smooth)
        {
            var b = new Builder();
            var t = smooth.triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                Vector3 p0 = smooth.vertices[t[i]], p1 = smooth.vertices[t[i + 1]], p2 = smooth.vertices[t[i + 2]];
                var cross = Vector3.Cross(p1 - p0, p2 - p0);
                // Slivers such as those at a sphere's poles have no usable direction, and
                // normalising a zero cross product would spoil the normals.
                if (cross.LengthSquared() < 1e-12f) continue;
                var n = Vector3.Normalize(cross);
                var s = b.count;
                // The corners carry an empty texture coordinate, so faceted meshes suit plain
                // colours and not textured materials.
                b.Add(p0, n, default);
                b.Add(p1, n, default);
                b.Add(p2, n, default);
                b.Triangle(s, s + 1, s + 2);
            }
            return b.Finish(smooth.name + " faceted", true);
        }

        /// <summary>A grid over (u, v) in 0..1 bent into a surface by a function that gives each point and its normal.</summary>
        static Mesh Surface(string name, int nu, int nv, Func<float, float, (Vector3 p, Vector3 n)> at)
        {
            // Makes nu + 1 by nv + 1 vertices, row by row. The extra column and row let a closed
            // surface meet itself with u or v at 1 rather than jumping back to 0.
            var b = new Builder();
            for (var j = 0; j <= nv; j++)
                for (var i = 0; i <= nu; i++)
                {
                    var (p, n) = at(i / (float)nu, j / (float)nv);
                    b.Add(p, n, new(i / (float)nu, j / (float)nv));
                }
            for (var j = 0; j < nv; j++)
                for (var i = 0; i < nu; i++)
                {
                    // The lower left corner of the cell. With nu = 48 a row holds 49 vertices, so
                    // cell (0, 1) starts at 49 and the vertex above it is 98.
                    var a = j * (nu + 1) + i;
                    b.Quad(a, a + 1, a + nu + 2, a + nu + 1);
                }
            return b.Finish(name, true);
        }

        /// <summary>Collects vertices and triangles; each triangle is wound so that it faces along its vertices' normals.</summary>
        sealed class Builder
        {
            /// <summary>
            /// Positions, normals and uvs run in parallel and are filled only through Add, so one
            /// index fits all three. Read count before adding to learn the index the next vertex
            /// will get.
            /// </summary>
            readonly List<Vector3> positions = new();
            readonly List<Vector3> normals = new();
            readonly List<Vector2> uvs = new();
            readonly List<int> indices = new();
            public int count => positions.Count;

            public void Add(Vector3 p, Vector3 n, Vector2 uv) { positions.Add(p); normals.Add(n); uvs.Add(uv); }

            /// <summary>
            /// The corners must be given in order round the edge, either way; the quad is split
            /// along the line from a to c.
            /// </summary>
            public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

            public void Triangle(int a, int b, int c)
            {
                // All three vertices must have been added already, as their positions and normals
                // decide the winding.
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (face.LengthSquared() < 1e-14f) return;
                // Front faces wind clockwise seen from the front: their cross product points out.
                if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
                indices.Add(a); indices.Add(b); indices.Add(c);
            }

            /// <summary>The mesh, with ambient occlusion baked into the vertex colours: darker toward the bottom.</summary>
            public Mesh Finish(string name, bool occlusion)
            {
                // The lists are copied into arrays, and the bounds are worked out first because
                // the shading below is measured from them.
                var m = new Mesh { name = name, vertices = positions.ToArray(), normals = normals.ToArray(), uv = uvs.ToArray(), triangles = indices.ToArray() };
                m.RecalculateBounds();
                if (occlusion)
                {
                    var colors = new Color[m.vertices.Length];
                    var minY = m.bounds.min.Y;
                    // The lower limit keeps a flat mesh from dividing by zero.
                    var height = MathF.Max(m.bounds.size.Y, 1e-3f);
                    for (var i = 0; i < colors.Length; i++)
                    {
                        var up = Math.Clamp((m.vertices[i].Y - minY) / height, 0, 1);
                        // Brightness runs from 0.72 at the bottom to 1 at the top. The square root
                        // makes most of the change happen low down: a quarter of the way up it is
                        // already 0.86. It follows the mesh's own y, so it turns with the body.
                        var k = 0.72f + 0.28f * MathF.Sqrt(up);
                        colors[i] = new Color(k, k, k);
                    }
                    m.colors = colors;
                    m.MarkChanged();
                }
                return m;
            }
        }
    }
}
