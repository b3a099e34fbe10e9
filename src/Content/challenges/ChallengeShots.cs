using System.Numerics;
using Kerbside.Content.Traffic;
using Kerbside.Content.Vehicles;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Kerbside.Kits.Dolly;
using EVideoOption = Kerbside.Game.VideoGroup.EVideoOption;

namespace Kerbside.Content.Challenges;

/// <summary>
/// The cinematic shots of the driving scene, drawn round the car (nose towards +z) and stood where it is when a run of
/// shots begins: the flight over a reached checkpoint, the sweep over a challenge's start under its name, one shot per
/// countdown figure (the last comes down behind the car to the chase camera), and slow circles round the car
/// behind the result of a won challenge.
/// </summary>
public static class ChallengeShots
{
    const float Fov = 55f;
    const float FarPlane = 1200f;

    /// <summary>A track as points on circles round the car: degrees from its nose (to the right positive), radius and height.</summary>
    readonly record struct Arc(float degrees, float radius, float height)
    {
        public Vector3 point
        {
            get
            {
                var a = degrees * Rotations.Deg2Rad;
                return new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
            }
        }
    }

    /// <summary>A shot: its seconds, the point it looks at (null: the chase camera's own), and its track.</summary>
    readonly record struct Shot(float seconds, Vector3? lookAt, Arc[] track);

    /// <summary>Above the car's middle, where the chase camera also looks.</summary>
    static readonly Vector3 Middle = new(0, 0.9f, 0);

    /// <summary>A reached checkpoint: the camera draws back and up from the car and turns to show where it stands.</summary>
    static readonly Shot[] flights =
    [
        new(3f, Middle, [new(-40, 4.5f, 1.0f), new(-80, 7f, 2.5f), new(-115, 9.5f, 4.5f), new(-140, 11f, 6f)]),
        new(3f, Middle, [new(60, 4.5f, 1.2f), new(95, 7.5f, 3f), new(130, 10f, 5f), new(160, 12f, 7f)]),
        new(3f, Middle, [new(10, 5f, 0.9f), new(-30, 7.5f, 2.8f), new(-70, 10.5f, 5.5f), new(-100, 13f, 8f)]),
    ];

    /// <summary>
    /// A challenge's start, under the panel with its name: high behind the car and round its left, looking down the road
    /// it will take. The intro shows the first half of the track; the rest only bends the curve.
    /// </summary>
    static readonly Shot sweep = new(2.6f, new Vector3(0, 1f, 5f),
        [new(215, 15f, 8.5f), new(252, 12.5f, 6.5f), new(290, 10.5f, 4.5f), new(320, 9f, 3.5f), new(345, 8f, 3f)]);

    /// <summary>
    /// The countdown: across the nose, along the flank, then down from high at the right to the chase camera, whose
    /// place the last waypoint takes as the shot starts. A figure sees the first two thirds of its track, the last one all.
    /// </summary>
    static readonly Shot[] countdown =
    [
        new(1.1f, new Vector3(0, 0.7f, 0.6f), [new(38, 5.2f, 0.75f), new(8, 5.4f, 0.7f), new(-22, 5.2f, 0.75f)]),
        new(1.1f, new Vector3(0, 0.75f, 0.5f), [new(200, 5.2f, 0.65f), new(222, 4.6f, 0.75f), new(246, 4.3f, 0.85f)]),
        new(1f, null, [new(70, 7.5f, 3.8f), new(125, 7.5f, 3.4f), new(162, 6.8f, 2.8f), new(180, 6.2f, 2.4f)]),
    ];

    /// <summary>After a win, slow circles round the car, looking over it so that it stands low in the frame, under the result.</summary>
    static readonly Shot[] ends =
    [
        new(4.5f, new Vector3(0, 3.2f, 0), [new(-70, 7.8f, 2.6f), new(-35, 8f, 2.8f), new(0, 8.2f, 3f), new(35, 8f, 2.8f), new(70, 7.8f, 2.6f)]),
        new(4.5f, new Vector3(0, 3f, 0), [new(140, 7.6f, 2.4f), new(170, 7.8f, 2.6f), new(200, 8f, 2.8f), new(230, 7.8f, 2.6f), new(260, 7.6f, 2.4f)]),
        new(5f, new Vector3(0, 4.5f, 0), [new(-130, 11f, 5.5f), new(-95, 11.5f, 5.2f), new(-60, 12f, 5f), new(-25, 11.5f, 4.8f), new(10, 11f, 4.6f)]),
    ];

    /// <summary>The cinematic camera of the driving scene with its shots, stood at the car by <see cref="CarShots"/>.</summary>
    public static VideoCameraManager Build()
    {
        var root = new SceneObject("Challenge Shots");
        var focus = new SceneObject("Focus", root.transform).transform;
        var cam = new SceneObject("Video Camera", root.transform);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = Fov;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = FarPlane;
        // Drawn over the chase camera, which gives way to it for a run of shots and takes over as it ends.
        camera.depth = 1;
        cam.AddComponent<CameraRegisterGraphic>();
        var dolly = cam.AddComponent<DollyCamera>();
        var manager = root.AddComponent(new VideoCameraManager
        {
            _virtualCamera = dolly,
            _camera = camera,
            _curve = Ease.InOutSine,
            _videoGroups =
            [
                new VideoGroup { VideoOption = EVideoOption.VIEW, SmoothPaths = [.. Paths(root.transform, focus, "Flight", flights, followCar: true), Sweep(root.transform)] },
                new VideoGroup { VideoOption = EVideoOption.START, SmoothPaths = Paths(root.transform, focus, "Countdown", countdown) },
                new VideoGroup { VideoOption = EVideoOption.END, SmoothPaths = Paths(root.transform, focus, "End", ends) },
            ],
        });
        root.AddComponent(new CarShots
        {
            shots = manager,
            focus = focus,
            obstacles = Physics.DefaultRaycastLayers & ~(1 << PlayerCars.Layer) & ~(1 << MapTraffic.Layer),
        });
        return manager;
    }

    /// <summary>The shots of one group; those that follow the car keep looking at it wherever it rolls while they fly.</summary>
    static DollyPath[] Paths(Transform parent, Transform focus, string name, Shot[] shots, bool followCar = false)
    {
        var paths = new DollyPath[shots.Length];
        for (var i = 0; i < shots.Length; i++)
        {
            paths[i] = Track(parent, $"{name} {i}", shots[i], focus, out var lookAt);
            paths[i].sceneObject.AddComponent(new NormalVideoProfile { DurationValue = shots[i].seconds, LookAt = lookAt });
            if (followCar) paths[i].sceneObject.AddComponent<SetTargetProfile>();
        }
        return paths;
    }

    /// <summary>The sweep eases in and out over the half of its track that the intro shows.</summary>
    static DollyPath Sweep(Transform parent)
    {
        var path = Track(parent, "Start Sweep", sweep, null, out var lookAt);
        path.sceneObject.AddComponent(new CustomVideoProfile
        {
            LookAt = lookAt,
            CustomVideos = [new CustomVideo { Curve = Ease.InOutSine, Duration = sweep.seconds, MinValue = 0, MaxValue = path.maxPosition / 2 }],
        });
        return path;
    }

    static DollyPath Track(Transform parent, string name, Shot shot, Transform? focus, out Transform lookAt)
    {
        var o = new SceneObject(name, parent);
        var waypoints = new DollyPath.Waypoint[shot.track.Length];
        for (var k = 0; k < waypoints.Length; k++) waypoints[k].position = shot.track[k].point;
        if (shot.lookAt is { } point)
        {
            lookAt = new SceneObject("Look At", o.transform).transform;
            lookAt.localPosition = point;
        }
        else lookAt = focus!;
        return o.AddComponent(new DollyPath { waypoints = waypoints });
    }
}
