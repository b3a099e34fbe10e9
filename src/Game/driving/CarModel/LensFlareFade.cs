using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// Dims a lamp group's glow as the camera draws away from the group's pivot, so that a lamp reads as a flare up close
/// and as a lamp from afar: brightness b - d² / 70 clamped to 0..b, b being the glow's brightness at start.
/// </summary>
public abstract class LensFlareFade : Component
{
    /// <summary>Square metres of camera distance that take away one unit of brightness.</summary>
    public const float FadeSquareMetres = 70f;
    /// <summary>
    /// A flare's brightness when the camera is at the lamp. Above 1 the glow is full, so it stays full out to the
    /// chase camera and is gone by about ten metres, where the lit lamp itself carries the light.
    /// </summary>
    public const float StartBrightness = 1.5f;

    /// <summary>The glow material of the group; its colour's alpha, up to its alpha at start, shows the brightness.</summary>
    public Material? lf;
    public float sb = StartBrightness;
    public float distance;
    float fullAlpha = 1f;

    /// <summary>The pivot whose distance from the camera fades this kind of flare.</summary>
    protected abstract Transform? Pivot { get; }
    /// <summary>A multiplier on top of the fade.</summary>
    protected virtual float Strength => 1f;

    public static float Brightness(float start, float metres) => Math.Clamp(start - metres * metres / FadeSquareMetres, 0f, start);

    /// <summary>Makes this car's pivot the one that counts: the car that last came into view is the one shown or driven.</summary>
    protected abstract void TakePivot(CarKeeper keeper);

    protected override void OnEnable()
    {
        if (GetComponentInParent<CarKeeper>() is { } keeper) TakePivot(keeper);
    }

    protected override void OnStart()
    {
        // The glow quads are children of the lamp points; all of a group share one material.
        lf ??= FindGlow(transform);
        if (lf is not null) fullAlpha = lf.color.a;
    }

    protected override void OnLateFrame()
    {
        var pivot = Pivot;
        if (lf is null || !pivot.Alive() || !TheManager.cameraPosition.Alive()) return;
        distance = Vector3.Distance(TheManager.cameraPosition!.position, pivot!.position);
        var c = lf.color;
        lf.color = new Color(c.r, c.g, c.b, fullAlpha * Math.Min(1f, Brightness(sb, distance) * Strength));
    }

    static Material? FindGlow(Transform t)
    {
        if (t.sceneObject.GetComponent<MeshRenderer>() is { } r && r.sharedMaterial is { shader: ShaderKind.Additive } m) return m;
        for (var i = 0; i < t.childCount; i++)
            if (FindGlow(t.GetChild(i)) is { } found) return found;
        return null;
    }
}
