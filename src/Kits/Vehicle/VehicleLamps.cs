using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// The car's lamps: emission on the lamp materials and a soft additive glow at each lamp point. Left on
/// <see cref="automatic"/>, the brake and reverse lamps follow the car; otherwise the game sets them.
/// </summary>
public sealed class VehicleLamps : Component
{
    /// <summary>Emission of the lit lamps, and of the tail lamps' resting glow.</summary>
    public Color brakeGlow = new(1.6f, 0.08f, 0.06f), reverseGlow = new(1.4f, 1.4f, 1.3f), headGlow = new(1.6f, 1.55f, 1.4f), tailGlow = new(0.55f, 0.03f, 0.03f);
    /// <summary>Metres across each glow quad.</summary>
    public float glowSize = 0.45f, headGlowSize = 0.7f;

    public VehicleController car = null!;
    public Material? brakeLight, reverseLamp, headLamp, tailLamp;
    /// <summary>Holders whose children are the lamp points.</summary>
    public Transform? brakePoints, reversePoints, headPoints, tailPoints;
    public bool automatic = true;

    public bool brakeOn, reverseOn, headOn;

    readonly List<MeshRenderer> brakeFlares = new(), reverseFlares = new(), headFlares = new();
    static Mesh? quad;
    bool shownBrake = true, shownReverse = true, shownHead = true;

    protected internal override void OnCreate()
    {
        var red = Glow(brakeGlow);
        var white = Glow(reverseGlow);
        var head = Glow(headGlow);
        Flares(brakePoints, red, glowSize, -1, brakeFlares);
        Flares(reversePoints, white, glowSize, -1, reverseFlares);
        Flares(headPoints, head, headGlowSize, 1, headFlares);
        if (tailLamp is not null) tailLamp.emissionColor = tailGlow;
    }

    protected internal override void OnLateFrame()
    {
        if (automatic && car.Alive())
        {
            brakeOn = car.braking || car.handbrakeInput > 0.5f;
            reverseOn = car.reversing;
        }
        Set(brakeOn, ref shownBrake, brakeLight, brakeGlow, brakeFlares);
        Set(reverseOn, ref shownReverse, reverseLamp, reverseGlow, reverseFlares);
        Set(headOn, ref shownHead, headLamp, headGlow, headFlares);
    }

    static void Set(bool on, ref bool shown, Material? material, Color glow, List<MeshRenderer> flares)
    {
        if (on == shown) return;
        shown = on;
        if (material is not null) material.emissionColor = on ? glow : Color.black;
        foreach (var f in flares) f.enabled = on;
    }

    static Material Glow(Color colour) => new("lamp_glow", ShaderKind.Additive)
    {
        color = new Color(Math.Min(colour.r, 1f), Math.Min(colour.g, 1f), Math.Min(colour.b, 1f), 0.8f),
        mainTexture = EffectTextures.softDot,
        doubleSided = true,
    };

    /// <summary>A glow quad just outside each lamp point, facing along the car (forward for the head lamps).</summary>
    static void Flares(Transform? points, Material material, float size, int facing, List<MeshRenderer> into)
    {
        if (points is null) return;
        for (var i = 0; i < points.childCount; i++)
        {
            var o = new SceneObject("Glow", points.GetChild(i));
            o.transform.localPosition = new Vector3(0, 0, facing * 0.03f);
            o.transform.localScale = new Vector3(size, size, 1);
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = quad ??= Quad();
            r.sharedMaterial = material;
            r.castShadows = false;
            r.receiveShadows = false;
            into.Add(r);
        }
    }

    static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.AddFlatQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0));
        return b.ToMesh("lamp_glow");
    }
}
