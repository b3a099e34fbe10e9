/*
 * Loads the open map scene and checks its errors, HUD notices, trigger tags and data, ground,
 * restart zones, repeatability, triangle cost and road network. xUnit makes a new instance for
 * each test case, so the constructor resets the engine, loads the scene and runs two frames before
 * each one, and Dispose resets the engine again. The engine's state is static, which is why the
 * class sits in the "engine" collection: xUnit does not run tests of one collection in parallel.
 * Tests find objects through Tagged, which goes by colliders, and compare two loads through
 * Signature.
 */
using System.Diagnostics;
using System.Numerics;
using Kerbside.Content.Challenges;
using Kerbside.Content.Map;
using Kerbside.Content.Scenes;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Map;

/// <summary>The open map, built once for the whole class: its tags, its safety nets and its cost.</summary>
[Collection("engine")]
public sealed class NewMapTests : IDisposable
{
    /// <summary>
    /// Kept as a field because the repeatability test registers the same definition a second time
    /// after its own reset.
    /// </summary>
    readonly FreeroamNewmap definition = new();
    readonly NewMap map;
    readonly double loadSeconds;

    /// <summary>
    /// The order matters: the reset comes first so that nothing registered here is lost to it, and
    /// the starters and the scene are registered before LoadScene asks for the scene by name.
    /// </summary>
    public NewMapTests()
    {
        Runner.ResetAll();
        Log.consoleEnabled = false;
        // The map challenges' starters, as the game registers them at launch: the scene places them on the map.
        ChallengeTemplates.Register();
        SceneManager.Register(definition);
        // The watch covers the load and the first frame, so work put off until that frame counts
        // as load time; the second frame is left out.
        var watch = Stopwatch.StartNew();
        SceneManager.LoadScene(definition.Name);
        Runner.Frame(1 / 60.0);
        loadSeconds = watch.Elapsed.TotalSeconds;
        Runner.Frame(1 / 60.0);
        map = NewMap.current ?? throw new InvalidOperationException("The map did not load.");
    }

    public void Dispose() => Runner.ResetAll();

    [Fact]
    public void Loads_without_errors()
    {
        // The time is reported for the benchmark's reader, not judged here.
        Console.WriteLine($"Freeroam_Newmap loaded in {loadSeconds:F2} s");
        Assert.Empty(Log.Exceptions);
    }

    [Fact]
    public void A_notice_pill_is_wide_enough_for_its_words()
    {
        var hud = MenuController.Ins ?? throw new InvalidOperationException("The map has no HUD.");
        hud.OpenMessage("DOWNTOWN");
        Runner.Frame(1 / 60.0);
        var pill = hud.noticeParent!.Find("Notice")!.sceneObject.GetComponent<RectTransform>()!;
        var words = pill.sceneObject.GetComponentInChildren<Label>()!;
        // The pill must leave at least 40 units beyond the width its words ask for, so words 150
        // wide need a pill of 190 or more.
        Assert.True(pill.rect.width >= words.GetPreferredValues(words.text, 0).X + 40,
            $"the pill is {pill.rect.width:0} wide for words {words.GetPreferredValues(words.text, 0).X:0} wide");
    }

    [Fact]
    public void A_new_notice_fills_the_same_pill_and_keeps_it_for_its_own_seconds()
    {
        var hud = MenuController.Ins ?? throw new InvalidOperationException("The map has no HUD.");
        hud.Notice("NEW TYRES", "rim", Theme.Amber, 1f);
        Runner.Frame(1 / 60.0);
        var first = hud.noticeParent!.Find("Notice")!.sceneObject;
        hud.Notice("+200", "cash", Theme.Cash, 3f);
        // After 1.5 s the first notice's 1 s is over but the second's 3 s is not, so a pill still
        // showing proves that the old time no longer counts.
        Frames(1.5);
        var parent = hud.noticeParent;
        // The message board shares the notices' column; only the notice pills count here.
        var shown = Enumerable.Range(0, parent.childCount).Select(parent.GetChild).Where(c => c.sceneObject.activeSelf && c.sceneObject.name != "Message board").ToArray();
        // Comparing with a list of one proves both that the second notice reused the first pill's
        // object and that no other pill shows beside it.
        Assert.Equal([first.transform], shown);
        Assert.Equal("+200", first.GetComponentInChildren<Label>()!.text);
        var icon = first.transform.GetChild(0).sceneObject.GetComponent<Image>()!;
        Assert.Same(Theme.Icon("cash"), icon.sprite);
        Assert.Equal(Theme.Cash, icon.color);
        // That makes 3.5 s since the second notice, past its 3 s, so the pill must now be hidden.
        Frames(2);
        Assert.False(first.activeSelf);
    }

    /// <summary>
    /// Steps whole frames of a sixtieth of a second until the given time is reached, so a part of a
    /// frame is rounded up to a full one.
    /// </summary>
    static void Frames(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0) Runner.Frame(1 / 60.0);
    }

    [Fact]
    public void Every_tag_of_the_trigger_dispatch_occurs()
    {
        string[] tags = ["eventInfoTrigger", "interactiveTrigger", "destructibleProp", "pointbox", "antibox", "event", "speedCamera",
            "checkpoint", "speedBoost", "tnt", "bigTnt", "restartZone", "cash", "item", "diamond", "detailArea", "lockedMap"];
        var found = new HashSet<string>();
        foreach (var c in SceneObject.FindObjectsOfType<Collider>(true)) if (c.isTrigger) found.Add(c.sceneObject.tag);
        // Except leaves the tags that no trigger collider carries, so a failure lists the missing
        // ones by name.
        Assert.Equal([], tags.Except(found).ToArray());
    }

    [Fact]
    public void Trigger_data_is_there_for_what_the_dispatch_reads()
    {
        var items = Tagged("item").Select(o => o.GetComponent<ItemProperties>()!.itemType).ToHashSet();
        // The first set is the one that must be contained: further item types on the map do not
        // fail this.
        Assert.Superset(new HashSet<string> { ItemProperties.CollectibleMap, ItemProperties.Tire, ItemProperties.Repair, ItemProperties.DoubleScore }, items);
        // Assert.All also passes on an empty sequence; that restart zones and destructible props
        // exist at all is held by the tag test above.
        Assert.All(Tagged("restartZone"), z => Assert.NotEmpty(z.GetComponent<RestartCarPositions>()!.restartPositions));
        Assert.All(Tagged("destructibleProp"), p => Assert.NotNull(p.GetComponent<DestructibleProp>()!.objectToInstantiate));
        // Single throws unless exactly one object carries the tag, so a second locked map would
        // fail here too.
        Assert.Equal("COUNTRYSIDE", Tagged("lockedMap").Single().GetComponent<LockedMapKeeper>()!.mapName);
        var diamonds = Tagged("diamond").Select(o => o.GetComponent<DiamondProperties>()!.diamondID).ToList();
        // Two diamonds sharing an ID would make the distinct count smaller than the full one.
        Assert.Equal(diamonds.Count, diamonds.Distinct().Count());
        var zones = SceneObject.FindObjectsOfType<InteractiveTrigger>(true).Select(t => t.voidEnterName).ToHashSet();
        Assert.Superset(new HashSet<string> { "EnterNoGravityZone", "AudioReverbZoneEnter", "CashBonusAreaEnter" }, zones);
        // The area switches on the map only ever show areas.
        Assert.DoesNotContain(zones, z => z.StartsWith("Disable", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(200, -300)]
    [InlineData(560, 100)]
    [InlineData(-560, -470)]
    [InlineData(0, 640)]
    public void The_ground_is_under_every_area(float x, float z)
    {
        // The ray starts at height 200 and reaches down to -200. Triggers are ignored, or a zone's
        // volume could pass for ground.
        Assert.True(Physics.Raycast(new Vector3(x, 200, z), -Vector3.UnitY, out var hit, 400f, queryTriggerInteraction: QueryTriggerInteraction.Ignore), $"nothing under ({x}, {z})");
        Assert.InRange(hit.point.Y, -0.5f, 60f);
    }

    [Theory]
    // The stunt park's middle kicker: its lip at x = -205 rises east 2.4 m over 12 m.
    [InlineData(-204.7f, 0.06f)]
    [InlineData(-199f, 1.2f)]
    [InlineData(-193.5f, 2.3f)]
    public void A_ramp_rises_from_the_ground_without_a_lip(float x, float height)
    {
        Assert.True(Physics.Raycast(new Vector3(x, 50, -360), -Vector3.UnitY, out var hit, 100f, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        // The slope is 2.4 / 12 = 0.2 m per metre: 0.3 m in from the lip gives 0.06, 6 m gives 1.2
        // and 11.5 m gives 2.3. With a tolerance of 0.08 m, a step of 0.15 m at the lip would fail
        // the first case.
        Assert.Equal(height, hit.point.Y, 0.08f);
    }

    [Theory]
    [InlineData(700, -2, 0)]      // into the harbour
    [InlineData(900, 5, 0)]       // past the east edge
    [InlineData(0, 5, -900)]      // past the south edge
    [InlineData(-900, 5, 300)]    // past the west edge
    [InlineData(0, -40, 0)]       // through the floor
    public void A_car_that_leaves_the_map_is_in_a_restart_zone(float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        // The test is against the collider's bounds, and one zone that holds the point is enough.
        Assert.Contains(Tagged("restartZone"), o => o.GetComponent<Collider>()!.bounds.Contains(p));
    }

    [Fact]
    public void The_same_map_on_every_run()
    {
        // Taken before the reset, while the constructor's map is still the loaded one.
        var first = Signature();
        Runner.ResetAll();
        SceneManager.Register(definition);
        SceneManager.LoadScene(definition.Name);
        // As many frames as the first load had: the challenges replace the map's stand-in starters at the first one.
        Runner.Frame(1 / 60.0);
        Runner.Frame(1 / 60.0);
        Assert.Equal(first, Signature());
    }

    /// <summary>
    /// Starts from colliders, so a tagged object without one is not found. Distinct keeps an object
    /// with several colliders from being counted twice, which the Single and diamond ID checks
    /// depend on.
    /// </summary>
    static IEnumerable<SceneObject> Tagged(string tag) =>
        SceneObject.FindObjectsOfType<Collider>(true).Select(c => c.sceneObject).Where(o => o.tag == tag).Distinct();

    /// <summary>
    /// Boils the map's meshes down to a triangle count and a weighted sum of vertex coordinates.
    /// The three weights differ so that swapped axes show: a vertex at (1, 0, 0) adds 0.37, one at
    /// (0, 0, 1) adds 0.71. Vertices are summed as the mesh stores them, without the object's
    /// transform.
    /// </summary>
    static string Signature()
    {
        var sum = 0.0;
        var count = 0;
        foreach (var r in SceneObject.FindObjectsOfType<MeshRenderer>(true))
        {
            var m = r.mesh;
            // The traffic is pooled cars, not the map.
            if (m is null || r.transform.root.name == "TrafficManager") continue;
            count += m.triangleCount;
            foreach (var v in m.vertices) sum += v.X * 0.37 + v.Y * 1.3 + v.Z * 0.71;
        }
        // One decimal keeps tiny rounding differences in the sum from telling two equal maps
        // apart.
        return $"{count}:{sum:F1}";
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Downtown_stays_within_the_triangle_budget(int quality)
    {
        // The level is set before RenderList.Build, whose totals are then read for that level.
        QualitySettings.SetQualityLevel(quality);
        var cam = Camera.main!;
        cam.transform.position = map.viewpoints["Downtown"].position;
        cam.transform.rotation = map.viewpoints["Downtown"].rotation;
        RenderList.Build();
        Console.WriteLine($"{QualitySettings.level.name}: {RenderList.triangles} triangles, {RenderList.draws} draws");
        // The lower bound matters as well: a camera that sees next to nothing would otherwise pass
        // as cheap.
        Assert.InRange(RenderList.triangles, 5_000, 80_000);
    }

    [Fact]
    public void Roads_join_every_area_into_one_network()
    {
        // Routes begin at the road node nearest to where the car starts, and are only asked for
        // outwards, from there to each area.
        var start = map.roads.NearestNode(map.carStartPositionMain.position);
        foreach (var name in new[] { "port", "airport", "hills", "ring south" })
        {
            var route = map.roads.Route(start, map.roads.FindNode(name));
            Assert.NotEmpty(route);
        }
    }
}
