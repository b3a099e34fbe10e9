/*
 * Turns the course tables into named resources that the game can create on demand. Register stores
 * a starter and a course for each challenge under the same id in two folders, then the icons and
 * the mission beacons. A starter is a trigger box carrying the challenge's settings, while a
 * course is made by filling a builder component and then calling its generator. The gates, ramps
 * and beacons draw the shared meshes of ChallengeMeshes, and their triggers filter by the player's
 * layer.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using static Kerbside.Content.Challenges.ChallengeMeshes;

namespace Kerbside.Content.Challenges;

/// <summary>
/// Registers the challenge resources: one template per challenge and per course, the kinds' icons and the
/// checkpoint-mission beacons. The courses are laid out by their builders' own authoring operations.
/// </summary>
public static class ChallengeTemplates
{
    const string EventsFolder = "gameevents/events/";
    const string BuildersFolder = "gameevents/builderevents/";
    const string IconsFolder = "gameevents/icons/";
    const string SpritesFolder = "gameevents/sprites/";
    const string PlayerLayer = "PlayerCar";
    /// <summary>
    /// The height also decides how far Starter lifts the box, so changing Y keeps its foot on the
    /// given point.
    /// </summary>
    static readonly Vector3 StarterSize = new(10, 4, 10);

    /// <summary>The beacons of the checkpoint missions, by mission id.</summary>
    public static readonly Vector3[] MissionTargets = [new(120, 0, 0), new(580, 0, -60), new(0, 0, 585)];

    /// <summary>
    /// Ids are the kind, an underscore and the index in the course table, so the first time trial
    /// ends in _0. Inserting or reordering courses therefore changes the ids of those behind them.
    /// </summary>
    public static void Register()
    {
        for (var i = 0; i < ChallengeCourses.TimeTrials.Length; i++)
        {
            // Copied into locals because the factories below run later: a for loop has a single i
            // for all its lambdas, and they would see its final value.
            var course = ChallengeCourses.TimeTrials[i];
            var id = TimeTrialEvent.Kind + "_" + i;
            Resources.Register(EventsFolder + id, () => new Template(id, () => Starter<TimeTrialEvent>(id, "TIME TRIAL", course.Line[0], course.Seconds, course.WinCash, course.LoseCash)));
            Resources.Register(BuildersFolder + id, () => new Template(id, () => TimeTrialCourse(id, course)));
        }
        for (var i = 0; i < ChallengeCourses.JumpRows.Length; i++)
        {
            var row = ChallengeCourses.JumpRows[i];
            var id = JumpChallengerEvent.Kind + "_" + i;
            Resources.Register(EventsFolder + id, () => new Template(id, () => Starter<JumpChallengerEvent>(id, "JUMP CHALLENGE", row.Start, row.Seconds, row.WinCash, row.LoseCash)));
            Resources.Register(BuildersFolder + id, () => new Template(id, () => JumpCourse(id, row)));
        }
        Resources.Register(IconsFolder + TimeTrialEvent.Kind, () => new Template(TimeTrialEvent.Kind, () => Icon(TimeTrialIconMat)));
        Resources.Register(IconsFolder + JumpChallengerEvent.Kind, () => new Template(JumpChallengerEvent.Kind, () => Icon(JumpIconMat)));
        EventIcons.Register();
        for (var i = 0; i < MissionTargets.Length; i++)
        {
            // Name and position are copied per pass for the same reason; the final i would lie
            // outside the array. The number in the name is the mission id, as in
            // Misc/CheckpointTarget0.
            var at = MissionTargets[i];
            var name = "CheckpointTarget" + i;
            Resources.Register("Misc/" + name, () => new Template(name, () => Target(name, at)));
        }
    }

    // ---- challenge starters ----

    static SceneObject Starter<T>(string id, string displayName, Vector3 at, int seconds, int winCash, int loseCash) where T : GameEventBase, new()
    {
        var root = new SceneObject(id) { tag = "event" };
        // The given point is the foot of the box: with a height of 4 the centre is raised by 2,
        // and the trigger reaches from that point to 4 above it.
        root.transform.localPosition = at + Vector3.UnitY * (StarterSize.Y / 2);
        var challenge = root.AddComponent<T>();
        // The kind comes from the component itself, so the component has to be added before the
        // sprite path can be put together.
        challenge.EventIcon = SpritesFolder + challenge.GetEventType();
        challenge.EventDisplayName = displayName;
        challenge.Time = seconds;
        challenge.WinCash = winCash;
        challenge.LoseCash = loseCash;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.size = StarterSize;
        trigger.isTrigger = true;
        return root;
    }

    static SceneObject Icon(Material material)
    {
        var root = new SceneObject("Icon");
        root.transform.localPosition = new Vector3(0, 3, 0);
        // The rotator turns the root, while the disc, modelled lying flat, is stood upright by its
        // own child rotation. Kept on separate objects, the spin does not overwrite the tilt.
        root.AddComponent<EventIconRotator>();
        Shape("Disc", root.transform, ChallengeMeshes.Icon, material, Vector3.Zero, Vector3.One).transform.localEulerAngles = new Vector3(90, 0, 0);
        return root;
    }

    static SceneObject Target(string name, Vector3 at)
    {
        var root = new SceneObject(name);
        root.transform.position = at;
        Shape("Beacon", root.transform, Beacon, BeaconMat, Vector3.Zero, Vector3.One);
        return root;
    }

    // ---- time trials ----

    static readonly Template CheckPointSession = new("CheckPoint", () => Checkpoint(false));
    static readonly Template CheckPointEnd = new("CheckPointEnd", () => Checkpoint(true));

    /// <summary>A trigger across the road; its first child, the arch, marks it while it is the next one.</summary>
    static SceneObject Checkpoint(bool end)
    {
        var root = new SceneObject(end ? "CheckPointEnd" : "CheckPoint");
        // Has to stay the first child of the root, since that is how the marker is found; add
        // further children after it.
        var marker = new SceneObject("Marker", root.transform);
        Shape("Arch", marker.transform, end ? FinishArch : Arch, end ? FinishMat : CheckpointMat, Vector3.Zero, Vector3.One);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Just past the arch: a gate counts once the car is through it.
        box.size = new Vector3(24, 8, 2);
        // With the size above, the box spans 0.5 to 2.5 past the arch in z and 0 to 8 in height.
        // It is 24 wide, so it reaches 3 beyond the posts' centres at 9 on either side.
        box.center = new Vector3(0, 4, 1.5f);
        root.AddComponent<CheckPointTrigger>()._targetLayerMask = PlayerMask();
        return root;
    }

    /// <summary>Metres short of the finish gate of the point named after the course.</summary>
    const float FinishApproach = 4f;

    static SceneObject TimeTrialCourse(string id, ChallengeCourses.TimeTrial course)
    {
        var root = new SceneObject(id);
        var builder = root.AddComponent<TimeTrialEventBuilder>();
        builder.CheckPointSessionPrefab = CheckPointSession;
        builder.CheckPointEndPrefab = CheckPointEnd;
        builder.CheckPointCount = course.CheckPoints;
        builder.SplineKnots.AddRange(course.Line);
        // The generator works from the fields set above, so prefabs, count and knots come first.
        // The checkpoint colliders it leaves in the builder are what the finish point below hangs
        // on.
        builder.GeneratorCheckPoint();
        // A point on the road just short of the finish, named after its course, so that a driver can be sent at it
        // and still be rolling when the gate counts and the finish takes the wheel.
        if (builder.CheckPointColliders.Count > 0)
            new SceneObject(id + " Finish", builder.CheckPointColliders[^1].transform).transform.localPosition = new Vector3(0, 0, -FinishApproach);
        return root;
    }

    // ---- jump rows ----

    const float PlatformWidth = 9f, PlatformShare = 0.7f, ColumnDepth = 30f, RunUp = 45f;
    /// <summary>
    /// Metres the ramp's lip stands above the first column: a car leaves the ramp almost level and falls on its way
    /// over the first gap, so a lip at the column's own height puts it into the column's side.
    /// </summary>
    const float LaunchLift = 2.5f;

    /// <summary>
    /// Lays out a row along the local x axis turned by its yaw: the start point, the ramp, the lose
    /// zone, and then the gates and win gate that the builder generates.
    /// </summary>
    static SceneObject JumpCourse(string id, ChallengeCourses.JumpRow row)
    {
        var root = new SceneObject(id);
        var builder = root.AddComponent<JumpChallengerEventBuilder>();
        var yaw = Rotations.FromEuler(0, row.Yaw, 0);
        // A yaw of 0 runs the row along world +x. The start point looks down this direction with
        // its z axis, whereas the jump point takes the plain yaw, so that its x axis points along
        // the row.
        var along = Vector3.Transform(Vector3.UnitX, yaw);

        var start = new SceneObject("StartPoint", root.transform).transform;
        start.position = row.Start + Vector3.UnitY * 0.1f;
        start.rotation = Rotations.LookRotation(along, Vector3.UnitY);
        builder.StartPoint = start;

        // The height at the row's beginning, held to at least 0.4 of the peak. Climber gives 4.0 ×
        // 0.4 = 1.6; Sky Line's profile starts at a third, so the floor lifts it to 6.0 × 0.4 =
        // 2.4.
        var launchHeight = row.Peak * Math.Max(0.4f, Curve(row, 0));
        var jumpPoint = new SceneObject("JumpPoint", root.transform).transform;
        jumpPoint.position = row.Row + Vector3.UnitY * launchHeight;
        jumpPoint.rotation = yaw;
        builder.JumpPoint = jumpPoint;
        Ramp(root.transform, row.Row - along * RunUp, row.Row, launchHeight + LaunchLift, yaw);

        var lose = new SceneObject("LoseZone", jumpPoint);
        var loseBox = lose.AddComponent<BoxCollider>();
        loseBox.isTrigger = true;
        loseBox.size = new Vector3(1, 1, 40);
        // The zone hangs under the raised jump point, so the launch height is taken off again: the
        // box fills the first metre above the row's ground level, 40 wide across the row.
        loseBox.center = new Vector3(0, -launchHeight + 0.5f, 0);
        lose.AddComponent<CheckPointTrigger>()._targetLayerMask = PlayerMask();
        builder.EndCollider = loseBox;

        builder.JumpParent = new SceneObject("Jumps", root.transform).transform;
        builder.JumpChallengerObjectPrefab = GatePrefab(row);
        builder.CheckPointEnd = WinGate;
        builder.JumpCount = row.Gates;
        builder.JumpSpacing = row.Spacing;
        builder.RbgColor = [Color.Hex("#3DDC84"), Color.Hex("#FFC708"), Color.Hex("#FF4D4D")];
        builder.CurveObstacle = t => Curve(row, t);
        // Needs the prefabs, count, spacing and curve assigned above. The win gate can be missing
        // afterwards, hence the check; when present, only its height is replaced by the peak, and
        // its place along the row stays as generated.
        builder.GeneratorJumpPoint();
        if (builder.WinCheckPoint is { } win)
        {
            var p = win.transform.localPosition;
            win.transform.localPosition = new Vector3(p.X, row.Peak, p.Z);
        }
        builder.BakeCurveObstacle();
        return root;
    }

    /// <summary>The height profile of a row: flat, rising or waving with its rise, never below a third of its peak.</summary>
    static float Curve(ChallengeCourses.JumpRow row, float t) =>
        row.Rise >= 0 ? Math.Max(1 / 3f, 1 - row.Rise + row.Rise * t) : Math.Max(1 / 3f, 1 + row.Rise * 0.5f * (1 + MathF.Sin(t * MathF.Tau * 1.5f)));

    static readonly Template WinGate = new("WinGate", () =>
    {
        var root = new SceneObject("WinGate");
        // The arch is modelled across x, but the row runs along x, so it is turned a quarter.
        // Scaled by 0.55, its posts stand 4.95 from the middle, just outside the platform's half
        // width of 4.5.
        Shape("Finish", root.transform, FinishArch, FinishMat, Vector3.Zero, new Vector3(0.55f, 0.8f, 1)).transform.localEulerAngles = new Vector3(0, 90, 0);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4, 6, PlatformWidth + 2);
        box.center = new Vector3(0, 3, 0);
        root.AddComponent<CheckPointTrigger>()._targetLayerMask = PlayerMask();
        return root;
    });

    /// <summary>A gate: a landing column with a kicker at its end, a coloured frame with its trigger, and the row's obstacles.</summary>
    static Template GatePrefab(ChallengeCourses.JumpRow row) => new("JumpGate", () =>
    {
        var root = new SceneObject("JumpGate");
        var gate = root.AddComponent<JumpChallengerObject>();
        // The column takes 0.7 of the spacing and the rest is the gap: a spacing of 22 gives a
        // column of 15.4 and a jump of 6.6.
        var length = row.Spacing * PlatformShare;
        // Centred half its depth down, so the column's top lies at the gate's origin. Everything
        // else on the gate measures its height from that landing surface.
        var column = Shape("Column", root.transform, Block, PlatformMat, new Vector3(0, -ColumnDepth / 2, 0), new Vector3(length, ColumnDepth, PlatformWidth));
        column.AddComponent<BoxCollider>();
        // The frame gets its own copy of the material, so recolouring it leaves the columns and
        // kickers, which share PlatformMat, as they are.
        var frame = Shape("Frame", root.transform, GateFrame, new Material(PlatformMat), Vector3.Zero, Vector3.One);
        frame.transform.localEulerAngles = new Vector3(0, 90, 0);
        gate.Renderers = [frame.GetComponent<MeshRenderer>()!];
        // Tilted by 12 degrees, the kicker's near end sinks below the column's top, so a car meets
        // no step, while its far end rises about 0.7 above it.
        var kicker = Shape("Kicker", root.transform, Block, PlatformMat, new Vector3(length / 2 - 2, 0, 0), new Vector3(4.2f, 0.5f, PlatformWidth));
        kicker.transform.localEulerAngles = new Vector3(0, 0, 12);
        kicker.AddComponent<BoxCollider>();
        var trigger = new SceneObject("Trigger", root.transform);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2, 5, PlatformWidth);
        box.center = new Vector3(0, 2.5f, 0);
        gate.Trigger = trigger.AddComponent<CheckPointTrigger>();
        gate.Trigger._targetLayerMask = PlayerMask();
        var obstacles = new List<SceneObject>();
        for (var k = 0; k < row.Obstacles; k++)
        {
            // Obstacles alternate sides, at z -3.5 and then 3.5, each 1.5 further along. With
            // three on a column of 16.8 they stand at x -4.2, -2.7 and -1.2, leaving a lane 5.8
            // wide down the middle. A row with none gets an empty array.
            var side = k % 2 == 0 ? -1 : 1;
            var block = Shape("Obstacle", root.transform, Block, ObstacleMat, new Vector3(-length / 4 + k * 1.5f, 0.6f, side * (PlatformWidth / 2 - 1)), new Vector3(1.2f, 1.2f, 1.2f));
            block.AddComponent<BoxCollider>();
            block.AddComponent<CheckPointCollision>()._targetLayerMask = PlayerMask();
            obstacles.Add(block);
        }
        gate.Obstacles = obstacles.ToArray();
        return root;
    });

    /// <summary>
    /// Lays a slanted box whose upper face climbs from the ground at one point to the given height
    /// at the other. Both points are taken at ground level, as the rise comes from height alone.
    /// For First Hops, 4.5 over a run of 45 gives about 5.7 degrees and a length of 45.2.
    /// </summary>
    static void Ramp(Transform parent, Vector3 from, Vector3 to, float height, Quaternion yaw)
    {
        var run = Vector3.Distance(from, to);
        var slope = MathF.Atan2(height, run) * 180f / MathF.PI;
        var length = MathF.Sqrt(run * run + height * height);
        var ramp = Shape("Ramp", parent, Block, PlatformMat, Vector3.Zero, new Vector3(length, 0.6f, PlatformWidth));
        // Lowered by 0.3, half the box's thickness, so that its upper face and not its middle
        // follows the slope.
        ramp.transform.position = (from + to) / 2 + Vector3.UnitY * (height / 2 - 0.3f);
        // The slope is applied first, in the ramp's own axes, and the yaw after it; swapped, a
        // turned row would tilt about the wrong axis.
        ramp.transform.rotation = yaw * Rotations.FromEuler(0, 0, slope);
        ramp.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Turns the layer's number into a one-bit mask. If no layer has that name the mask covers
    /// everything, so the triggers still react, though no longer to the player's car alone.
    /// </summary>
    static int PlayerMask()
    {
        var layer = Layers.NameToLayer(PlayerLayer);
        return layer >= 0 ? 1 << layer : Layers.Everything;
    }
}
