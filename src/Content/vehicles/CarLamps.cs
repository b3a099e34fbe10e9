using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Vehicles;

/// <summary>
/// What the car build adds to the player's car on the road, under the paths it loads them by: the headlight beam that
/// lights the road ahead, the nitro glow at each brake lamp, and the points the cinematic shots frame the car from.
/// </summary>
public static class CarLamps
{
    public const string HeadLight = "Misc/HeadLight", NosLightEffect = "Misc/NosLightEffect", CinematicCameraPositions = "Misc/CinematicCameraPositions";

    /// <summary>The beam: metres it reaches, its cone in degrees and its warm white.</summary>
    const float BeamRange = 38f, BeamAngle = 70f, BeamIntensity = 2.4f;
    static readonly Color BeamColor = Color.Hex("#FFF1D6");

    /// <summary>The nitro glow: a short cyan light that washes the road behind each brake lamp.</summary>
    const float GlowRange = 4.5f, GlowIntensity = 2.2f;

    /// <summary>Camera points about the car's centre, in metres: each looks at the car from where it stands.</summary>
    static readonly (string name, Vector3 at)[] shots =
    [
        ("Front", new(0, 0.5f, 6.5f)),
        ("FrontQuarter", new(4.2f, 0.9f, 4.6f)),
        ("Side", new(5.8f, 0.7f, 0)),
        ("RearQuarter", new(-4.4f, 1.1f, -5f)),
        ("Rear", new(0, 1.2f, -7f)),
        ("Top", new(0, 8f, -2f)),
    ];

    public static void Register()
    {
        if (Resources.Exists(HeadLight)) return;
        Resources.Register(HeadLight, static () => new Template("HeadLight", Beam));
        Resources.Register(NosLightEffect, static () => new Template("NosLightEffect", Glow));
        Resources.Register(CinematicCameraPositions, static () => new Template("CinematicCameraPositions", Points));
    }

    static SceneObject Beam()
    {
        var o = new SceneObject("HeadLight");
        var lamp = new SceneObject("Beam", o.transform);
        lamp.transform.localPosition = new Vector3(0, 0.1f, 0.3f);
        lamp.AddComponent(new Light { type = LightType.Spot, color = BeamColor, intensity = BeamIntensity, range = BeamRange, spotAngle = BeamAngle });
        return o;
    }

    static SceneObject Glow()
    {
        var o = new SceneObject("NosLightEffect");
        o.AddComponent(new Light { type = LightType.Point, color = Kerbside.Game.Theme.Nitro, intensity = GlowIntensity, range = GlowRange });
        return o;
    }

    static SceneObject Points()
    {
        var o = new SceneObject("CinematicCameraPositions");
        foreach (var (name, at) in shots)
        {
            var p = new SceneObject(name, o.transform);
            p.transform.localPosition = at;
            p.transform.localRotation = Rotations.LookRotation(-at);
        }
        return o;
    }
}
