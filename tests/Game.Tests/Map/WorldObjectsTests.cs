/*
 * Checks small map components one at a time: terrain from a height map, distance switching,
 * minimap following and turning, an orbiting camera, a blast flash, moving obstacles and props hit
 * by a car. Each test builds a few bare objects, steps the engine by frames or seconds, then reads
 * transforms, meshes or bodies. Some components find the car or the driving camera through
 * TheManager's static fields, so those tests set them before the first frame. That shared static
 * state is also why the class belongs to the "engine" collection, whose tests xUnit does not run
 * in parallel.
 */
using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Map;

/// <summary>The map's small world objects and camera rigs, each on an object of its own.</summary>
[Collection("engine")]
public sealed class WorldObjectsTests : GameTest
{
    [Fact]
    public void A_three_by_three_height_map_makes_eight_triangles_centred_on_the_object_and_raised_by_red()
    {
        var map = new Texture2D(3, 3);
        // Only the last pixel is painted red, so just one corner of the terrain may rise.
        map.SetPixel(2, 2, new Color(1, 0, 0, 1));
        var o = new SceneObject("Terrain");
        o.transform.position = new Vector3(10, 0, -4);
        var terrain = o.AddComponent(new MeshFromHeightMap { HeightMap = map, MaxHeight = 5 });
        Runner.Frame(Frame60);

        var mesh = o.GetComponent<MeshRenderer>()!.mesh!;
        Assert.Equal(9, terrain.VertCount);
        // Three by three points make 2 × 2 squares of two triangles each: 8 triangles, 24 indices.
        Assert.Equal(24, mesh.triangles.Length);
        // The mesh starts half the pixel count before the object, 10 - 3 / 2 = 8.5, and spans two
        // steps of a metre to 10.5; along Z, -4 - 1.5 = -5.5 to -3.5. The object's position is
        // thus part of the mesh's own coordinates.
        Assert.Equal(8.5f, mesh.bounds.min.X, 3);
        Assert.Equal(10.5f, mesh.bounds.max.X, 3);
        Assert.Equal(-5.5f, mesh.bounds.min.Z, 3);
        Assert.Equal(-3.5f, mesh.bounds.max.Z, 3);
        // Pixel (2, 2) is vertex 2 × 3 + 2 = 8, and full red times MaxHeight gives 5.
        Assert.Equal(5f, mesh.vertices[8].Y, 3);
        Assert.Equal(0f, mesh.vertices[0].Y, 3);
    }

    [Fact]
    public void A_height_map_is_built_again_in_the_frame_after_it_is_asked_for()
    {
        var o = new SceneObject("Terrain");
        var terrain = o.AddComponent(new MeshFromHeightMap { HeightMap = new Texture2D(2, 2) });
        Runner.Frame(Frame60);
        terrain.HeightMap = new Texture2D(4, 3);
        // The flag is a request: the next frame does the rebuild and clears it, which the asserts
        // below check together with the new size.
        terrain.RebuildTerrain = true;
        Runner.Frame(Frame60);
        Assert.False(terrain.RebuildTerrain);
        Assert.Equal(12, terrain.VertCount);
        // A 4 by 3 map has 3 × 2 squares with six indices each, 36 in all; indices left over from
        // the first 2 by 2 mesh would change the count.
        Assert.Equal(3 * 2 * 6, o.GetComponent<MeshRenderer>()!.mesh!.triangles.Length);
    }

    [Fact]
    public void An_object_shows_only_while_the_driving_camera_is_near()
    {
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        TheManager.mainGamePlayCam = cam;
        var shown = new SceneObject("Detail");
        // The keeper is an object apart from the one it switches, so hiding the detail does not
        // switch off the keeper itself.
        var keeper = new SceneObject("Keeper").AddComponent(new DistanceDisableObject { distance = 50, objectToDisable = shown });
        keeper.transform.position = new Vector3(0, 0, 100);

        Runner.Frame(Frame60);
        // The camera stands at the origin, 100 m from the keeper and beyond its 50; at z = 60 it
        // is 40 m away and the detail shows.
        Assert.False(shown.activeSelf);
        cam.transform.position = new Vector3(0, 0, 60);
        Runner.Frame(Frame60);
        Assert.True(shown.activeSelf);
    }

    [Fact]
    public void The_minimap_target_follows_the_car_in_the_ground_plane_and_turns_with_its_heading()
    {
        var car = new SceneObject("Car");
        car.transform.position = new Vector3(30, 2, -40);
        car.transform.rotation = Rotations.FromEuler(0, 90, 0);
        TheManager.carObject = car;
        var target = new SceneObject("MiniMapTarget");
        target.transform.position = new Vector3(0, 300, 0);
        target.transform.rotation = Rotations.FromEuler(90, 0, 0);
        target.AddComponent<MiniMapObjectFollow>();

        Runner.Frame(Frame60);
        // X and Z come from the car, while the target keeps its own height of 300 and ignores the
        // car's 2.
        Assert.Equal(new Vector3(30, 300, -40), target.transform.position);
        // Looking straight down, the top of the picture is the car's forward: east.
        var up = target.transform.up;
        Assert.Equal(1f, up.X, 3);
        // The turn must go round the vertical only: the target still looks straight down after it.
        Assert.Equal(-1f, target.transform.forward.Y, 3);
    }

    [Fact]
    public void An_orbiting_camera_circles_its_target_at_its_rate_and_looks_at_it()
    {
        var centre = new SceneObject("Centre");
        var rig = new SceneObject("Orbit").AddComponent(new ArielCam { Target = centre.transform, Offset = new Vector3(0, 10, -20), OrbitSpeed = 90 });
        for (var i = 0; i < 60; i++) Runner.Frame(Frame60);

        var p = rig.transform.position;
        Assert.Equal(10f, p.Y, 2);
        // The offset's 10 up and 20 back must survive the circling as a constant height and a
        // constant distance in the ground plane.
        Assert.Equal(20f, new Vector2(p.X, p.Z).Length(), 2);
        // The target is at the origin, so -p points to it; a dot product above 0.999 allows an
        // error of about 2.5 degrees.
        Assert.True(Vector3.Dot(rig.transform.forward, Vector3.Normalize(-p)) > 0.999f);
    }

    [Fact]
    public void The_minimap_picture_turns_against_the_cars_heading_so_that_ahead_is_up()
    {
        var car = new SceneObject("Car");
        car.transform.rotation = Rotations.FromEuler(0, 90, 0);
        TheManager.carObject = car;
        var picture = new SceneObject("Picture").AddComponent<MinimapRotator>();
        Runner.Frame(Frame60);

        // A north-up picture has the car's east on its right; turned a quarter counter-clockwise, east is at the top.
        var east = Vector3.Transform(Vector3.UnitX, picture.transform.rotation);
        Assert.Equal(0f, east.X, 3);
        // Turning the wrong way would also give X = 0, but Y = -1, so this line is the one that
        // settles the direction.
        Assert.Equal(1f, east.Y, 3);
    }

    [Fact]
    public void A_blast_flash_is_gone_half_a_second_after_its_first_frame_however_long_that_frame_was()
    {
        var flash = new SceneObject("Flash");
        flash.AddComponent<bomsphere>();
        // This long first frame must not use up the flash's life. At the first check 0.75 s have
        // passed in all but only 0.45 s since that frame, so it is still alive; 0.1 s later it is
        // past the half second.
        Runner.Frame(0.3);
        Seconds(0.45);
        Assert.True(flash.Alive());
        Seconds(0.1);
        Assert.False(flash.Alive());
    }

    [Fact]
    public void Movers_made_late_in_a_game_start_from_where_they_stand_and_reach_their_far_end_on_time()
    {
        // Game time is already running when the movers are made, so one that took its phase from
        // the global clock would start partway along and fail the first two checks.
        Seconds(1.4);
        var platform = new SceneObject("Platform").AddComponent(new PlatformMover { moveDistance = new Vector3(0, 0, 18), movingTime = 2 });
        var hammer = new SceneObject("Hammer").AddComponent(new HammerMover { rotateZ = 60 });
        Seconds(0.1);
        // At an even pace the platform would be 18 × 0.1 / 3 = 0.6 m along by now and the hammer
        // at 2°, so both limits also require a gentle start.
        Assert.True(platform.transform.localPosition.Z < 0.1f, $"the platform started at {platform.transform.localPosition.Z} m");
        Assert.True(MathF.Abs(Angle(hammer)) < 0.5f, $"the hammer started at {Angle(hammer)}°");
        // A platform's way takes 1.5 × its moving time, a hammer's swing 3 s.
        Seconds(2.9);
        // 0.1 + 2.9 = 3 s since they were made: one full way for the platform, 1.5 × 2 s, and one
        // full swing for the hammer.
        Assert.Equal(18f, platform.transform.localPosition.Z, 1);
        Assert.Equal(60f, Angle(hammer), 0);
        // Another 3 s take the platform back, so a round trip is 6 s.
        Seconds(3);
        Assert.True(platform.transform.localPosition.Z < 0.1f, $"the platform came back to {platform.transform.localPosition.Z} m");
    }

    /// <summary>
    /// Folds the angle about Z into a signed one, so a swing just past zero the other way reads as
    /// -10 rather than 350; exactly 180 stays 180.
    /// </summary>
    static float Angle(Component c)
    {
        var z = c.transform.localEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    [Theory]
    [InlineData("prop", true)]
    [InlineData("Untagged", false)]
    public void A_car_knocks_a_prop_loose_and_keeps_most_of_its_speed_while_anything_else_fixed_stops_it(string tag, bool loosened)
    {
        var prop = new SceneObject("TyreStack") { tag = tag };
        prop.transform.position = new Vector3(0, 1, 6);
        // The prop has a collider but no Rigidbody, so it begins as a fixed obstacle in both cases
        // and only its tag differs.
        prop.AddComponent(new BoxCollider { size = new Vector3(0.8f, 1, 0.8f) });
        var car = new SceneObject("Car");
        car.transform.position = new Vector3(0, 1, 0);
        car.AddComponent(new BoxCollider { size = new Vector3(1.8f, 1.2f, 4.4f) });
        // Without gravity or drag, the speed the car loses can only come from the hit.
        var body = car.AddComponent(new Rigidbody { mass = 1400, useGravity = false, drag = 0 });
        car.AddComponent<propcollision>();
        body.velocity = new Vector3(0, 0, 15);

        // Each frame is as long as one physics step. The car's nose starts at 2.2 m and the prop's
        // near face is at 5.6 m, so at 15 m/s they meet after about 0.23 s.
        for (var i = 0; i < 50; i++) Runner.Frame(Kerbside.Engine.Time.fixedDeltaTime);

        // A Rigidbody on the prop is the sign that it was knocked loose, since the test never adds
        // one itself.
        Assert.Equal(loosened, prop.GetComponent<Rigidbody>() is not null);
        if (loosened)
        {
            Assert.True(body.velocity.Z > 13f, $"the car kept {body.velocity.Z} m/s");
            Assert.True(prop.transform.position.Z > car.transform.position.Z + 2f, "the prop flies on ahead of the car");
        }
        else Assert.True(body.velocity.Z < 1f, $"the car went on at {body.velocity.Z} m/s");
    }
}
