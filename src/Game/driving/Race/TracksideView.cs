using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The television view: the trackside post nearest the car, looking at it and zooming to keep it a steady size.</summary>
public sealed class TracksideView : Component
{
    public CarEngine car = null!;
    public Vector3[] posts = [];
    /// <summary>The car's width on screen, as the field of view that holds it at this many metres.</summary>
    public float frameMetres = 14f;

    Camera? cam;

    protected override void OnEnable() => cam = GetComponent<Camera>();

    protected override void OnLateFrame()
    {
        if (!car.Alive() || posts.Length == 0) return;
        var at = car.transform.position;
        var best = posts[0];
        var bestDistance = float.MaxValue;
        foreach (var p in posts)
        {
            var d = Vector3.DistanceSquared(p, at);
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        transform.position = best;
        transform.LookAt(at + Vector3.UnitY * 0.8f);
        if (cam is not null) cam.fieldOfView = Math.Clamp(2f * MathF.Atan(frameMetres / MathF.Max(MathF.Sqrt(bestDistance), 1f)) * (180f / MathF.PI), 12f, 60f);
    }
}
