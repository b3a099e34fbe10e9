using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Dolly;

namespace Kerbside.Game.Driving;

/// <summary>
/// Stands the driving scene's cinematic shots round the player's car. The tracks are drawn in the car's space (nose
/// towards +z); a run of shots begins where the car stands, turned with its heading, and every track is then pulled in
/// toward the car wherever the map stands between them, so that no shot passes through a wall or a hill.
/// </summary>
public sealed class CarShots : Component
{
    /// <summary>Metres the camera keeps from whatever it would pass through.</summary>
    public float clearance = 0.4f;
    /// <summary>The closest the camera is pulled toward the car, metres.</summary>
    public float minReach = 1.5f;
    /// <summary>Points sampled along each stretch of a track between two waypoints.</summary>
    public int samples = 6;
    /// <summary>What a camera may not pass through: the map, not the cars that come and go on it.</summary>
    public int obstacles = Physics.DefaultRaycastLayers;

    public VideoCameraManager shots = null!;
    /// <summary>The point the chase camera looks at, set where it stands as a run of shots begins.</summary>
    public Transform focus = null!;

    readonly List<(DollyPath path, DollyPath.Waypoint[] drawn)> tracks = new();

    protected override void OnCreate()
    {
        foreach (var group in shots._videoGroups)
            foreach (var path in group.SmoothPaths)
                tracks.Add((path, (DollyPath.Waypoint[])path.waypoints.Clone()));
    }

    /// <summary>
    /// Puts the shots round the car, unless one is on screen: the shots of one run (an intro, the end loop) share the
    /// place where the run began, and the end of a shot that was moved to the chase camera stays there.
    /// </summary>
    public void Stand(Transform car, Vector3 chaseFocus)
    {
        if (shots._camera.enabled) return;
        var f = car.forward;
        transform.SetPositionAndRotation(car.position, Rotations.AngleAxis(MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg, Vector3.UnitY));
        focus.position = chaseFocus;
        foreach (var (path, drawn) in tracks)
        {
            Array.Copy(drawn, path.waypoints, drawn.Length);
            Clear(path, chaseFocus);
        }
    }

    /// <summary>
    /// Pulls the track's waypoints toward the focus until the line from the focus to every sampled point of the track is
    /// free; a blocked point draws in both waypoints of its stretch by the share it must come in.
    /// </summary>
    void Clear(DollyPath path, Vector3 from)
    {
        var n = path.waypointCount;
        if (n == 0) return;
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            for (var s = 0; s <= (n - 1) * samples; s++)
            {
                var at = (float)s / samples;
                var share = FreeShare(from, path.EvaluatePosition(at));
                if (share >= 1f) continue;
                var k = Math.Min((int)at, Math.Max(0, n - 2));
                Draw(path, k, from, share);
                if (n > 1) Draw(path, k + 1, from, share);
                moved = true;
            }
            if (!moved) return;
        }
    }

    /// <summary>The share of the way from the focus to a point that a camera can go before it meets something.</summary>
    float FreeShare(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var reach = d.Length();
        if (reach <= minReach) return 1f;
        if (!Physics.SphereCast(new Ray(from, d / reach), clearance, out var hit, reach, obstacles, QueryTriggerInteraction.Ignore)) return 1f;
        return MathF.Max(hit.distance - 0.05f, minReach) / reach;
    }

    void Draw(DollyPath path, int k, Vector3 from, float share)
    {
        var world = path.transform.TransformPoint(path.waypoints[k].position);
        path.SetWorldWaypoint(k, from + (world - from) * share);
    }
}
