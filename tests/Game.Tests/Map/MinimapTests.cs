using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Content.Scenes;
using Kerbside.Engine;
using Kerbside.Game.Driving;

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
        var definition = new FreeroamNewmap();
        SceneManager.Register(definition);
        SceneManager.LoadScene(definition.Name);
        Runner.Frame(1 / 60.0);
        Runner.Frame(1 / 60.0);
        map = NewMap.current ?? throw new InvalidOperationException("The map did not load.");
        gps = map.gpsCam!.camera!;
    }

    public void Dispose() => Runner.ResetAll();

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
        var marks = SceneObject.FindObjectsOfType<MinimapMarks>().Single();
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
            var shown = marks.window.sceneObject.GetComponentsInChildren<RectTransform>()
                .Where(r => r.sceneObject.name.StartsWith("MapMark", StringComparison.Ordinal)).ToList();
            if (expected is not { } p)
            {
                Assert.All(shown, m => Assert.True(MathF.Abs(m.anchoredPosition.X) <= marks.reach && MathF.Abs(m.anchoredPosition.Y) <= marks.reach));
                continue;
            }
            Assert.Contains(shown, m => Vector2.Distance(m.anchoredPosition, p) < 2f * scale);
        }
        Assert.Empty(Log.Exceptions);
    }
}
