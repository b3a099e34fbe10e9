using System.Numerics;
using Kerbside.Content.Challenges;
using Kerbside.Content.Map;
using Kerbside.Content.Scenes;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Traffic;

namespace Kerbside.Game.Tests.Map;

/// <summary>The minimap on the open map: its own flat plan, which no other view sees, and the marks over it.</summary>
[Collection("engine")]
public sealed class MinimapTests : IDisposable
{
    readonly NewMap map;
    readonly Camera gps;

    public MinimapTests()
    {
        Runner.ResetAll();
        Log.consoleEnabled = false;
        // The map challenges' starters, as the game registers them at launch: the scene places them on the map.
        ChallengeTemplates.Register();
        // Traffic drives as it does after the garage's drive button.
        TheManager.trafficMode = true;
        var definition = new FreeroamNewmap();
        SceneManager.Register(definition);
        SceneManager.LoadScene(definition.Name);
        Runner.Frame(1 / 60.0);
        Runner.Frame(1 / 60.0);
        map = NewMap.current ?? throw new InvalidOperationException("The map did not load.");
        gps = map.gpsCam!.camera!;
    }

    public void Dispose()
    {
        TheManager.trafficMode = false;
        Runner.ResetAll();
    }

    MinimapMarks Marks => SceneObject.FindObjectsOfType<MinimapMarks>().Single();

    /// <summary>The marks that show now, of challenges or of traffic by the name their template gives them.</summary>
    List<RectTransform> Shown(string name) => Marks.window.sceneObject.GetComponentsInChildren<RectTransform>()
        .Where(r => r.sceneObject.name.StartsWith(name, StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData("Downtown", 0, 0)]
    [InlineData("Port", 580, -60)]
    [InlineData("Hills", -560, -470)]
    [InlineData("Airport", 0, 640)]
    public void The_minimap_draws_its_plan_alone_in_a_few_calls(string where, float x, float z)
    {
        Assert.True(gps.enabled, "the minimap's camera is on while driving");
        gps.transform.position = new Vector3(x, gps.transform.position.Y, z);
        var chase = Camera.main!;
        chase.transform.position = new Vector3(x, 40, z - 60);
        chase.transform.rotation = Rotations.FromEuler(30, 0, 0);
        RenderList.Build();
        var plan = SceneObject.FindObjectsOfType<MeshRenderer>(true).Where(r => r.sceneObject.layer == Layers.NameToLayer("Minimap")).Select(r => r.mesh).ToHashSet();
        var minimap = RenderList.Views.Single(v => v.camera == gps);
        Assert.All(minimap.opaque.Concat(minimap.transparent), d => Assert.Contains(d.mesh, plan));
        var triangles = minimap.opaque.Sum(d => d.mesh.submeshes[d.submesh].Length / 3);
        Assert.InRange(minimap.opaque.Count, 1, 8);
        Assert.InRange(triangles, 100, 5_000);
        // No other view ever sees the plan: drawn over the real roads it would fight with them.
        foreach (var view in RenderList.Views.Where(v => v.camera != gps))
            Assert.DoesNotContain(view.opaque.Concat(view.transparent), d => plan.Contains(d.mesh));
        Console.WriteLine($"{where}: {minimap.opaque.Count} draws, {triangles} triangles");
    }

    [Fact]
    public void A_challenge_in_sight_is_marked_where_the_turning_picture_shows_it()
    {
        var challenge = GamePlayManager.Ins!.GetTargetMissionSignal() ?? throw new InvalidOperationException("No challenge on the map.");
        var at = challenge.transform.position;
        var marks = Marks;
        var scale = marks.pictureSide / (2 * gps.orthographicSize);
        // Facing north, 40 m south of it, it is ahead; facing east, it is on the left; a kilometre off, it is out of
        // sight, and every mark that shows lies in the window.
        (Vector3 car, float yaw, Vector2? expected)[] table =
        [
            (at - new Vector3(0, 0, 40), 0, new Vector2(0, 40 * scale)),
            (at - new Vector3(0, 0, 40), 90, new Vector2(-40 * scale, 0)),
            (at - new Vector3(1000, 0, 0), 0, null),
        ];
        foreach (var (car, yaw, expected) in table)
        {
            MenuController.Ins!.StopAndTeleCar(car + Vector3.UnitY * 0.6f, Rotations.FromEuler(0, yaw, 0));
            Runner.Frame(1 / 60.0);
            Runner.Frame(1 / 60.0);
            var shown = Shown("MapMark");
            if (expected is not { } p)
            {
                Assert.All(shown, m => Assert.True(MathF.Abs(m.anchoredPosition.X) <= marks.reach && MathF.Abs(m.anchoredPosition.Y) <= marks.reach));
                continue;
            }
            Assert.Contains(shown, m => Vector2.Distance(m.anchoredPosition, p) < 2f * scale);
        }
        Assert.Empty(Log.Exceptions);
    }

    [Fact]
    public void Every_challenge_on_the_map_is_marked_on_the_minimap_and_on_the_big_map()
    {
        // Every challenge trigger offers a challenge: a bare one would stand on the map with no mark and no offer.
        foreach (var c in SceneObject.FindObjectsOfType<Collider>())
            if (c.isTrigger && c.sceneObject.tag == "event") Assert.NotNull(c.sceneObject.GetComponent<GameEventBase>());
        var spots = new List<MapChallengeSpots.Spot>();
        MapChallengeSpots.Gather(spots);
        var onMap = SceneObject.FindObjectsOfType<EventProperties>().Count(p => p.transform.parent?.parent == GamePlayManager.Ins!.eventsParent!.transform)
            + GameEventManager.Ins!.AllEventIngames.Count(c => c.sceneObject.activeInHierarchy);
        Assert.Equal(onMap, spots.Count);
        Assert.Contains(spots, s => s.kind == DriveInStarters.SpeedCamera);
        Assert.Contains(spots, s => s.challenge is not null);

        // On the minimap: 40 m south of each, facing north, its mark is straight ahead.
        var scale = Marks.pictureSide / (2 * gps.orthographicSize);
        foreach (var spot in spots)
        {
            MenuController.Ins!.StopAndTeleCar(spot.at - new Vector3(0, spot.at.Y, 40) + Vector3.UnitY * 0.6f, Quaternion.Identity);
            Runner.Frame(1 / 60.0);
            Runner.Frame(1 / 60.0);
            Assert.True(Shown("MapMark").Any(m => Vector2.Distance(m.anchoredPosition, new Vector2(0, 40 * scale)) < 2f * scale), spot.kind + " at " + spot.at + " is marked");
        }

        // On the big map: a cursor on each, where the picture shows it.
        var big = BigMap.Ins!;
        big.Open();
        var cursors = big.picture.sceneObject.GetComponentsInChildren<CursorProperties>().Select(c => c.GetComponent<RectTransform>()!.anchoredPosition).ToList();
        Assert.Equal(spots.Count, cursors.Count);
        foreach (var spot in spots) Assert.Contains(cursors, c => Vector2.Distance(c, big.OnPicture(spot.at)) < 1f);
        big.Close();
        Assert.Empty(Log.Exceptions);
    }

    [Fact]
    public void The_big_map_draws_every_road_of_the_road_graph()
    {
        // The big map's asphalt and dirt on the middle of every road, the roads out to the port, the airport and the hills too:
        // halfway along, between its two lanes next to the centre line.
        Color asphalt = Color.Hex("#3A404C"), dirt = Color.Hex("#A8835A");
        static float Apart(Color a, Color b) => MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b)));
        var big = BigMap.Ins!;
        var picture = (Texture2D)big.picture.transform.parent!.sceneObject.GetComponent<RawImage>()!.texture!;
        var metres = 2 * big.worldHalf / picture.width;
        var missing = new List<string>();
        var roads = map.roads.Lanes.Where(l => l.index == 0).GroupBy(l => l.road).ToList();
        Assert.True(roads.Count > 40, "the road graph has the map's roads");
        foreach (var road in roads)
        {
            var at = road.Aggregate(Vector3.Zero, (sum, l) => sum + l.PointAt(l.length / 2)) / road.Count();
            var shown = picture.GetPixel((int)((at.X + big.worldHalf) / metres), (int)((at.Z + big.worldHalf) / metres));
            var lane = road.First();
            if (MathF.Min(Apart(shown, asphalt), Apart(shown, dirt)) > 0.1f)
                missing.Add($"{map.roads.Node(lane.from).name} to {map.roads.Node(lane.to).name} at {at}: {shown}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void The_nearest_traffic_cars_in_the_window_are_marked_turned_the_way_they_face()
    {
        var marks = Marks;
        var scale = marks.pictureSide / (2 * gps.orthographicSize);
        var traffic = TrafficSystem.current ?? throw new InvalidOperationException("No traffic on the map.");
        var checkedFrames = 0;
        for (var frame = 0; frame < 1200 && checkedFrames < 3; frame++)
        {
            Runner.Frame(1 / 60.0);
            if (frame % 60 != 0) continue;
            // Each car as the turning picture shows it, the way ahead up.
            var car = TheManager.carObject!.transform;
            var heading = car.eulerAngles.Y;
            var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
            var centre = gps.transform.position;
            var inSight = traffic.Cars.Where(c => c.sceneObject.activeInHierarchy).Select(c =>
            {
                var d = new Vector2(c.transform.position.X - centre.X, c.transform.position.Z - centre.Z) * scale;
                return (at: new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos), turn: heading - c.transform.eulerAngles.Y);
            }).Where(c => MathF.Abs(c.at.X) <= marks.reach && MathF.Abs(c.at.Y) <= marks.reach).OrderBy(c => c.at.Length()).ToList();
            var shown = Shown("TrafficMark");
            Assert.Equal(Math.Min(inSight.Count, marks.trafficMarks), shown.Count);
            if (shown.Count == 0) continue;
            // The marked ones are the nearest, and each lies on its car, turned as it faces.
            var nearest = inSight.Take(marks.trafficMarks).ToList();
            foreach (var m in shown)
            {
                var match = nearest.FindIndex(c => Vector2.Distance(c.at, m.anchoredPosition) < 0.5f);
                Assert.True(match >= 0, "a traffic mark at " + m.anchoredPosition + " lies on one of the nearest cars");
                var off = ((m.transform.localEulerAngles.Z - nearest[match].turn) % 360 + 540) % 360 - 180;
                Assert.InRange(off, -1f, 1f);
            }
            checkedFrames++;
        }
        Assert.True(checkedFrames == 3, "traffic came into the minimap's window");
        Assert.Empty(Log.Exceptions);
    }
}
