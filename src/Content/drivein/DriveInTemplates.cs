using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using static Kerbside.Content.Challenges.ChallengeMeshes;
using static Kerbside.Content.DriveIn.DriveInCourses;

namespace Kerbside.Content.DriveIn;

/// <summary>
/// Registers the drive-in resources: each challenge's starter and course at each level, the three checkpoint
/// gates, and each speed camera at each level, under the paths the scene controller loads them by.
/// </summary>
public static class DriveInTemplates
{
    const string InfoTag = "eventInfoTrigger", CameraTag = "speedCamera", CheckpointTag = "checkpoint";
    /// <summary>Metres: a parkour platform's length, and the camera's reach along the road either side.</summary>
    const float PlatformLength = 30f, CameraReach = 70f;

    static readonly Material TimeTrialMat = Glow("timetrialgate", "#38C8FF", 0.6f);
    static readonly Material ParkourMat = Glow("parkourgate", "#3DDC84", 0.6f);
    static readonly Material DriftMat = Glow("driftgate", "#FFC708", 0.6f);
    static readonly Material FinishMat = Glow("finishgate", "#FF4D4D", 0.6f);
    static readonly Material CameraBodyMat = new("speedcambody") { color = Color.Hex("#2A303C"), smoothness = 0.5f };
    static readonly Material CameraSignMat = Glow("speedcamsign", "#FFC708", 0.25f);
    static readonly Material LensMat = Glow("speedcamlens", "#FF4D4D", 0.9f);

    /// <summary>Metres: the start pad's radius, and its rim's thickness.</summary>
    const float PadRadius = 5.6f, RimThickness = 0.1f;
    /// <summary>
    /// The start pad: a dark disc set into the road with pale chevrons pointing the way out, the kind's colour kept
    /// to a thin rim, so the pad reads as a start without filling the view.
    /// </summary>
    static readonly Mesh PadMesh = Make(b =>
    {
        b.color = Color.Hex("#566072");
        b.Cylinder(Vector3.Zero, new Vector3(0, 0.05f, 0), PadRadius, 40);
        b.color = Color.Hex("#C9D1DC");
        for (var i = 0; i < 3; i++)
        {
            var z = -1.6f + i * 1.6f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                using (b.Place(Matrix4x4.CreateRotationY(side * MathF.PI / 4) * Matrix4x4.CreateTranslation(side * 0.62f, 0.06f, z - 0.62f)))
                    b.Box(Vector3.Zero, new Vector3(0.34f, 0.02f, 1.9f));
        }
    });
    static readonly Mesh RimMesh = Make(b => b.Torus(new Vector3(0, 0.05f, 0), Vector3.UnitY, PadRadius, RimThickness, 48, 4));
    static readonly Material PadMat = new("startpad") { smoothness = 0.35f };

    static readonly Mesh Pole = Make(b =>
    {
        b.Cylinder(Vector3.Zero, new Vector3(0, 6.5f, 0), 0.18f, 10);
        b.Box(new Vector3(0, 6.6f, 0.2f), new Vector3(0.9f, 0.7f, 1.3f));
    });
    static readonly Mesh Lens = Make(b => b.Cylinder(new Vector3(0, 6.6f, -0.45f), new Vector3(0, 6.6f, -0.55f), 0.22f, 12));
    static readonly Mesh Sign = Make(b => b.Box(new Vector3(0, 4.2f, 0), new Vector3(1.6f, 1.1f, 0.12f)));

    public static bool Registered => Resources.Exists(DriveInStarters.StarterPath(0, DriveInStarters.SpeedCamera, "0"));

    public static void Register()
    {
        foreach (var c in All)
            for (var level = 0; level < c.Levels.Length; level++)
            {
                var (challenge, l) = (c, level);
                Resources.Register(DriveInStarters.StarterPath(l, c.Type, c.No), () => new Template(c.Name, () => Starter(challenge, l)));
                Resources.Register(DriveInStarters.CoursePath(l, c.Type, c.No), () => new Template(c.Name + "Course", () => Course(challenge, l)));
            }
        Resources.Register("Events/CheckpointCollider", () => new Template("Checkpoint", () => Gate(TimeTrialMat, 1)));
        Resources.Register("Events/CheckpointColliderParkour", () => new Template("Checkpoint", () => Gate(ParkourMat, 0.65f)));
        Resources.Register("Events/DriftCheckpoint", () => new Template("Checkpoint", () => Gate(DriftMat, 1)));
        foreach (var cam in SpeedCameras)
            for (var level = 0; level < cam.Levels.Length; level++)
            {
                var (camera, l) = (cam, level);
                Resources.Register(DriveInStarters.StarterPath(l, DriveInStarters.SpeedCamera, cam.No), () => new Template(cam.Name, () => Camera(camera, l)));
            }
    }

    /// <summary>Places every starter and camera at the player's level under the map's challenge parent.</summary>
    public static void Place(Transform parent)
    {
        DriveInStarters.Place(parent, DriveInStarters.TimeTrial, 2);
        DriveInStarters.Place(parent, DriveInStarters.Parkour, 1);
        DriveInStarters.Place(parent, DriveInStarters.DriftExtreme, 2);
        DriveInStarters.Place(parent, DriveInStarters.SpeedCamera, SpeedCameras.Length);
    }

    static Material KindMat(string type) => type switch
    {
        DriveInStarters.Parkour => ParkourMat,
        DriveInStarters.DriftExtreme => DriftMat,
        _ => TimeTrialMat,
    };

    // ---- starters ----

    static SceneObject Starter(Challenge c, int level)
    {
        var l = c.Levels[level];
        var root = new SceneObject(c.Name);
        root.transform.position = c.Start;
        var trigger = new SceneObject("Trigger", root.transform);
        trigger.tag = InfoTag;
        trigger.transform.rotation = Facing(c.Toward - c.Start);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(12, 5, 12);
        box.center = new Vector3(0, 2.5f, 0);
        trigger.AddComponent(new EventProperties
        {
            eventType = c.Type,
            eventNo = c.No,
            level = level,
            eventName = level == 0 ? c.Title : c.Title + " II",
            cashReward = l.WinCash,
            winCash = l.WinCash,
            time = l.Seconds,
            lap = l.Laps,
            requiredPointsToComplete = l.Points,
            driftCheckpointMode = c.CheckpointMode,
        });
        var mat = KindMat(c.Type);
        var pad = Shape("Pad", root.transform, PadMesh, PadMat, new Vector3(0, 0.02f, 0), Vector3.One);
        pad.transform.rotation = trigger.transform.rotation;
        Shape("Rim", pad.transform, RimMesh, mat, Vector3.Zero, Vector3.One);
        Shape("Beacon", root.transform, BeaconColumn, BeaconMat, Vector3.Zero, new Vector3(1.2f, 0.5f, 1.2f));
        // A drift start is marked from afar as the map's own stand-in was, whichever level it is at.
        if (c.Type == DriveInStarters.DriftExtreme) ChallengeLandmark.Dress(root.transform);
        return root;
    }

    // ---- courses ----

    static SceneObject Course(Challenge c, int level)
    {
        var l = c.Levels[level];
        var root = new SceneObject(c.Name + "Course");
        var keeper = root.AddComponent<CheckPointKeeper>();
        var points = (Vector3[])l.Checkpoints.Clone();
        if (c.Platforms is { } parkour) Platforms(root.transform, parkour, points);
        var list = new SceneObject[points.Length];
        var from = c.Start;
        for (var i = 0; i < points.Length; i++)
        {
            var o = new SceneObject("Checkpoint " + (i + 1), root.transform);
            o.transform.SetPositionAndRotation(points[i], Facing(points[i] - from));
            from = points[i];
            list[i] = o;
        }
        keeper.checkpoints = list;
        return root;
    }

    /// <summary>Solid platforms along the runway with a ramp up to each; a checkpoint stands on each top.</summary>
    static void Platforms(Transform parent, Parkour parkour, Vector3[] points)
    {
        var lastTop = 0f;
        var lastEnd = points[0].X - PlatformLength / 2 - 40;
        for (var i = 0; i < points.Length; i++)
        {
            var top = parkour.Heights[Math.Min(i, parkour.Heights.Length - 1)];
            var p = points[i];
            var block = Shape("Platform " + (i + 1), parent, Block, PlatformMat, new Vector3(p.X, top / 2, p.Z), new Vector3(PlatformLength, top, parkour.Width));
            block.AddComponent<BoxCollider>();
            var start = p.X - PlatformLength / 2;
            Ramp(parent, new Vector3(lastEnd, lastTop, p.Z), new Vector3(start, top, p.Z), parkour.Width);
            points[i] = new Vector3(p.X, top + p.Y, p.Z);
            lastTop = top;
            lastEnd = p.X + PlatformLength / 2;
        }
        // The platforms stand tall in the low sun: their shadows would lie across the runway and hide the way up.
        // Switched once the course is in the world, as a mesh still being built is not yet active.
        parent.sceneObject.AddComponent(new MeshShadowEditor { useStart = true, editCastingShadows = true, editReceivingShadows = true, receiveShadows = true });
    }

    static void Ramp(Transform parent, Vector3 from, Vector3 to, float width)
    {
        var run = to.X - from.X;
        var rise = to.Y - from.Y;
        var slope = MathF.Atan2(rise, run) * 180f / MathF.PI;
        var length = MathF.Sqrt(run * run + rise * rise);
        var ramp = Shape("Ramp", parent, Block, PlatformMat, Vector3.Zero, new Vector3(length, 0.6f, width));
        ramp.transform.position = (from + to) / 2 - Vector3.UnitY * 0.3f;
        ramp.transform.rotation = Rotations.FromEuler(0, 0, slope);
        ramp.AddComponent<BoxCollider>();
    }

    /// <summary>The gate the car drives through: a trigger across the way with an arch in the kind's colour, red at the finish.</summary>
    static SceneObject Gate(Material material, float scale)
    {
        var root = new SceneObject("Checkpoint") { tag = CheckpointTag };
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(24 * scale, 8, 4);
        box.center = new Vector3(0, 4, 0);
        var arch = Shape("Arch", root.transform, Arch, material, Vector3.Zero, new Vector3(scale, 1, 1));
        root.AddComponent(new CheckpointGate { arch = arch.GetComponent<MeshRenderer>(), finishMaterial = FinishMat });
        return root;
    }

    // ---- speed cameras ----

    static SceneObject Camera(SpeedCamera cam, int level)
    {
        var l = cam.Levels[level];
        var root = new SceneObject(cam.Name);
        root.transform.SetPositionAndRotation(cam.At, Facing(cam.Along));
        var info = new SceneObject("Info", root.transform) { tag = InfoTag };
        var infoBox = info.AddComponent<BoxCollider>();
        infoBox.isTrigger = true;
        infoBox.size = new Vector3(30, 6, CameraReach * 2);
        infoBox.center = new Vector3(0, 3, 0);

        var trigger = new SceneObject("Capture", root.transform) { tag = CameraTag };
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(30, 6, 3);
        // Just past the pole, so that the capture comes as the car passes it.
        box.center = new Vector3(0, 3, 3);
        trigger.AddComponent(new EventProperties
        {
            eventType = DriveInStarters.SpeedCamera,
            eventNo = cam.No,
            level = level,
            eventName = "SpeedCamera",
            cashReward = l.WinCash,
            winCash = l.WinCash,
            cupReward = l.Cups,
        });
        trigger.AddComponent<SpeedCameraKeeper>().requiredSpeed = l.Speed;
        // The sign over the road, with the speed and the cash; it turns to the camera, and the capture reads its heading.
        trigger.AddComponent(new EventIconSpawner { iconNameToSpawn = DriveInStarters.SpeedCamera });

        var side = new Vector3(12.5f, 0, 0);
        Shape("Pole", root.transform, Pole, CameraBodyMat, side, Vector3.One);
        Shape("Lens", root.transform, Lens, LensMat, side, Vector3.One);
        Shape("Sign", root.transform, Sign, CameraSignMat, side + new Vector3(0, 0, 0.3f), Vector3.One);
        return root;
    }

    static Quaternion Facing(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0, direction.Z);
        return flat.LengthSquared() < 1e-6f ? Quaternion.Identity : Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }
}
