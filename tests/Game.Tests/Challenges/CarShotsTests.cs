using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Dolly;
using EVideoOption = Kerbside.Game.VideoGroup.EVideoOption;

namespace Kerbside.Game.Tests.Challenges;

/// <summary>The driving scene's shots stand at the car as a run of them begins, and draw in where a wall is in the way.</summary>
[Collection("engine")]
public sealed class CarShotsTests : GameTest
{
    /// <summary>A rig with one shot whose track runs from 8 m behind the car to 8 m to its left, 1 m up.</summary>
    static (CarShots rig, DollyPath path) Rig()
    {
        var root = new SceneObject("Shots");
        var focus = new SceneObject("Focus", root.transform).transform;
        var cam = new SceneObject("Camera", root.transform);
        var camera = cam.AddComponent<Camera>();
        var dolly = cam.AddComponent<DollyCamera>();
        var path = new SceneObject("Track", root.transform).AddComponent(new DollyPath
        {
            waypoints = [new() { position = new Vector3(0, 1, -8) }, new() { position = new Vector3(-8, 1, 0) }],
        });
        path.sceneObject.AddComponent(new NormalVideoProfile { DurationValue = 1, LookAt = focus });
        var shots = root.AddComponent(new VideoCameraManager
        {
            _virtualCamera = dolly,
            _camera = camera,
            _videoGroups = [new VideoGroup { VideoOption = EVideoOption.START, SmoothPaths = [path] }],
        });
        return (root.AddComponent(new CarShots { shots = shots, focus = focus }), path);
    }

    static Transform Car(Vector3 at, float yaw)
    {
        var car = new SceneObject("Car").transform;
        car.SetPositionAndRotation(at, Rotations.AngleAxis(yaw, Vector3.UnitY));
        return car;
    }

    [Fact]
    public void The_track_stands_behind_the_car_as_it_is_turned_and_comes_in_short_of_a_wall_but_not_while_a_shot_is_on()
    {
        var (rig, path) = Rig();
        // Facing +x: behind the car is -x.
        var car = Car(new Vector3(50, 0, 20), 90);
        var focus = new Vector3(50, 1, 20);
        rig.Stand(car, focus);
        Assert.Equal(42f, path.EvaluatePosition(0).X, 0.01f);
        Assert.Equal(20f, path.EvaluatePosition(0).Z, 0.01f);

        var wall = new SceneObject("Wall");
        wall.transform.position = new Vector3(46, 2, 20);
        wall.AddComponent(new BoxCollider { size = new Vector3(0.5f, 6, 10) });
        Frames(2);
        rig.Stand(car, focus);
        var behind = path.EvaluatePosition(0);
        Assert.InRange(behind.X, 46.25f + rig.clearance - 0.1f, 48f);
        // Nothing in the way of a shot that stands elsewhere: the drawn track again, in full.
        rig.Stand(Car(new Vector3(50, 0, 80), 90), new Vector3(50, 1, 80));
        Assert.Equal(42f, path.EvaluatePosition(0).X, 0.01f);
        rig.Stand(car, focus);
        behind = path.EvaluatePosition(0);

        // While a shot runs, the track stays where its run began, however the car moves.
        rig.shots.Play(EVideoOption.START, 0, 1, false, false);
        car.position = new Vector3(0, 0, 0);
        rig.Stand(car, Vector3.UnitY);
        Assert.Equal(behind, path.EvaluatePosition(0));
    }
}
