using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Map;

/// <summary>
/// What marks a drift challenge's start from afar: a cyan sign on a stick that rises over the roofs with distance,
/// and a glow ring on the ground that is drawn only near it. The map's own stand-in and each real drift starter wear it.
/// </summary>
public static class ChallengeLandmark
{
    /// <summary>Metres above the start that the sign stands when the car is beside it.</summary>
    const float SignHeight = 7f;
    /// <summary>Metres within which the ring is drawn, and its radius.</summary>
    const float RingShowMetres = 250f, RingRadius = 7f;

    static readonly Material SignMat = new("challenge sign", ShaderKind.Unlit) { color = Color.Hex("#38C8FF") };
    static readonly Material RingMat = new("start ring", ShaderKind.Additive) { color = new Color(0.22f, 0.78f, 1f, 0.7f), doubleSided = true };
    static readonly Mesh SignMesh = Make(b =>
    {
        b.Sphere(Vector3.Zero, 1.2f, 4, 2);
        b.Cylinder(new Vector3(0, -1.2f, 0), new Vector3(0, -2.6f, 0), 0.15f, 6);
    });
    static readonly Mesh RingMesh = Make(b => b.Torus(new Vector3(0, 0.1f, 0), Vector3.UnitY, RingRadius, 0.18f, 32, 4));

    /// <summary>Puts the sign and the ring under a start; its own object keeps the ring to the near distance.</summary>
    public static SceneObject Dress(Transform start)
    {
        var o = new SceneObject("Landmark", start);
        var sign = new SceneObject("InfoSign", o.transform);
        sign.transform.localPosition = new Vector3(0, SignHeight, 0);
        sign.AddComponent(new MeshRenderer { mesh = SignMesh, sharedMaterial = SignMat, castShadows = false });
        sign.AddComponent<EventInfoOverLay>();
        var ring = new SceneObject("Ring", o.transform);
        ring.AddComponent(new MeshRenderer { mesh = RingMesh, sharedMaterial = RingMat, castShadows = false });
        o.AddComponent(new DistanceDisableObject { distance = RingShowMetres, objectToDisable = ring });
        return o;
    }

    static Mesh Make(Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("landmark");
    }
}
