using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Kits.Dolly;
using EVideoOption = Kerbside.Game.VideoGroup.EVideoOption;

namespace Kerbside.Content.Garage;

/// <summary>
/// The camera shots of the two car presentations, round the car on the turntable (its nose towards +z): three quick
/// music cuts for the first car (a wheel, the lamps, the tail) and three slow passes for a new one (the nose, the flank,
/// a high sweep from the tail that slows as it comes down to the nose).
/// </summary>
public static class PresentationShots
{
    const float Fov = 38f;

    /// <summary>A pass along its track in <paramref name="seconds"/>, or in <paramref name="parts"/> when it has them.</summary>
    readonly record struct Shot(float seconds, Vector3 lookAt, Vector3[] track, CustomVideo[]? parts = null);

    static readonly Shot[] music =
    [
        new(0.6f, new(-0.8f, 0.35f, 1.3f), [new(-2.0f, 0.35f, 2.8f), new(-2.2f, 0.45f, 1.0f)]),
        new(0.6f, new(0f, 0.6f, 1.9f), [new(1.3f, 0.5f, 4.1f), new(-1.3f, 0.55f, 4.1f)]),
        new(0.6f, new(0f, 0.7f, -0.5f), [new(2.8f, 0.6f, -3.6f), new(2.4f, 1.4f, -3.9f)]),
    ];

    static readonly Shot[] views =
    [
        new(2.4f, new(0f, 0.6f, 0f), [new(-4.6f, 0.7f, 2.8f), new(-1.8f, 0.6f, 5.0f), new(1.8f, 0.6f, 5.0f), new(4.6f, 0.7f, 2.8f)]),
        new(2.2f, new(0f, 0.6f, 0f), [new(5.2f, 0.5f, -2.6f), new(5.4f, 0.9f, 0f), new(5.0f, 1.5f, 2.6f)]),
        new(2.6f, new(0f, 0.6f, 0f), [new(-3.2f, 2.6f, -4.6f), new(-5.0f, 2.0f, -0.5f), new(-4.0f, 1.3f, 3.4f), new(-2.0f, 1.0f, 5.4f)],
        [
            new CustomVideo { Duration = 1.4f, MinValue = 0, MaxValue = 2, Curve = Ease.InOutSine },
            new CustomVideo { Duration = 1.2f, MinValue = 2, MaxValue = 3, Curve = Ease.OutCubic },
        ]),
    ];

    /// <summary>The cinematic camera and its shots, round the car spot.</summary>
    public static VideoCameraManager Build(Transform spot)
    {
        var root = new SceneObject("Presentation Shots");
        root.transform.position = spot.position;
        var cam = new SceneObject("Video Camera", root.transform);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = Fov;
        cam.AddComponent(new ShowroomLens { fieldOfView = Fov });
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
        camera.depth = 1;
        var dolly = cam.AddComponent<DollyCamera>();
        return root.AddComponent(new VideoCameraManager
        {
            _virtualCamera = dolly,
            _camera = camera,
            _curve = Ease.InOutSine,
            _videoGroups =
            [
                new VideoGroup { VideoOption = EVideoOption.MUSIC, SmoothPaths = Paths(root.transform, "Music", music) },
                new VideoGroup { VideoOption = EVideoOption.VIEW, SmoothPaths = Paths(root.transform, "View", views) },
            ],
        });
    }

    static DollyPath[] Paths(Transform parent, string name, Shot[] shots)
    {
        var paths = new DollyPath[shots.Length];
        for (var i = 0; i < shots.Length; i++)
        {
            var o = new SceneObject($"{name} {i}", parent);
            var waypoints = new DollyPath.Waypoint[shots[i].track.Length];
            for (var k = 0; k < waypoints.Length; k++) waypoints[k].position = shots[i].track[k];
            paths[i] = o.AddComponent(new DollyPath { waypoints = waypoints });
            var target = new SceneObject("Look At", o.transform);
            target.transform.localPosition = shots[i].lookAt;
            VideoProfileBase profile = shots[i].parts is { } parts
                ? new CustomVideoProfile { CustomVideos = parts }
                : new NormalVideoProfile { DurationValue = shots[i].seconds };
            profile.LookAt = target.transform;
            o.AddComponent(profile);
        }
        return paths;
    }
}
