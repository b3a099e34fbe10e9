using System.Numerics;

namespace Kerbside.Content.Cars;

/// <summary>A car's shape read off its design at any z: plan width, underside, wheel arches, shoulder and roof line, and the cross-section there.</summary>
public sealed class CarShape
{
    /// <summary>Ring points from the bottom centre to the roof centre on the right; the left is their mirror.</summary>
    public const int Half = 12;
    public const int Ring = Half * 2 - 2;
    /// <summary>Room between tyre and arch.</summary>
    public const float ArchGap = 0.05f;

    public readonly CarDesign design;
    public readonly Profile top, belt;
    readonly float greenhouse;

    public CarShape(CarDesign design)
    {
        this.design = design;
        top = new Profile(design.top);
        belt = new Profile(design.belt);
        var mid = (design.roofFrontZ + design.roofRearZ) / 2;
        greenhouse = MathF.Max(0.2f, top[mid] - belt[mid]);
    }

    public float archRadius => design.wheelRadius + ArchGap;

    /// <summary>0 in the middle, 1 at the very nose or tail.</summary>
    float EndShare(float z) =>
        z > design.frontAxleZ ? Math.Clamp((z - design.frontAxleZ) / (design.frontZ - design.frontAxleZ), 0, 1)
        : z < design.rearAxleZ ? Math.Clamp((design.rearAxleZ - z) / (design.rearAxleZ - design.rearZ), 0, 1) : 0;

    /// <summary>Half width without the arch flares.</summary>
    public float BaseHalfWidth(float z)
    {
        var t = EndShare(z);
        var taper = z > 0 ? design.noseTaper : design.tailTaper;
        return design.width / 2 * (1 - taper * MathF.Pow(t, 2.4f));
    }

    public float HalfWidth(float z) => BaseHalfWidth(z) + design.flare * (Bump(z, design.frontAxleZ) + Bump(z, design.rearAxleZ));

    float Bump(float z, float axle)
    {
        var d = MathF.Abs(z - axle) / (archRadius + 0.25f);
        return d >= 1 ? 0 : 0.5f + 0.5f * MathF.Cos(d * MathF.PI);
    }

    public float Bottom(float z)
    {
        var t = EndShare(z);
        return design.clearance + (z > 0 ? design.noseLift : design.tailLift) * t * t;
    }

    /// <summary>The top of the wheel well at z, or the underside where there is no wheel.</summary>
    public float Arch(float z)
    {
        var bottom = Bottom(z);
        var r = archRadius;
        foreach (var axle in (ReadOnlySpan<float>)[design.frontAxleZ, design.rearAxleZ])
        {
            var dz = z - axle;
            if (MathF.Abs(dz) <= r) return MathF.Max(bottom, design.wheelRadius + MathF.Sqrt(MathF.Max(r * r - dz * dz, 0)));
        }
        return bottom;
    }

    /// <summary>Every point of the half section, for the full model.</summary>
    public static readonly int[] allPoints = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
    /// <summary>The few points a traffic car keeps: no wheel wells, one line each for sill, shoulder, window and roof.</summary>
    public static readonly int[] trafficPoints = [0, 3, 5, 7, 9, 11];

    /// <summary>The cross-section at z through the given half-section points, counterclockwise as seen from behind: right side up from the bottom centre, then the left side down.</summary>
    public Vector3[] Section(float z, int[] points)
    {
        var right = HalfSection(z);
        var n = points.Length;
        var ring = new Vector3[n * 2 - 2];
        for (var k = 0; k < n; k++) ring[k] = right[points[k]];
        for (var k = 1; k < n - 1; k++) ring[ring.Length - k] = right[points[k]] with { X = -right[points[k]].X };
        return ring;
    }

    /// <summary>The right half of the section, from the bottom centre to the roof centre.</summary>
    public Vector3[] HalfSection(float z)
    {
        var s = design;
        var wBase = BaseHalfWidth(z);
        var w = HalfWidth(z);
        var bottom = Bottom(z);
        var bl = belt[z];
        var tp = top[z];
        var h = tp - bl;
        var arch = MathF.Min(Arch(z), bl - 0.12f);
        var innerX = MathF.Min(s.track / 2 - s.tyreWidth / 2 - 0.07f, w - 0.14f);
        var gx = w - 0.1f;
        var rx = gx + (wBase * s.roofFraction - gx) * Math.Clamp(h / greenhouse, 0, 1);
        var y5 = MathF.Min(MathF.Max(bottom + 0.45f * (bl - bottom), arch + 0.07f), bl - 0.07f);
        var y4 = MathF.Min(MathF.Max(bottom + 0.1f, arch + 0.025f), y5 - 0.02f);
        var crown = h > 0.15f ? 0.025f : h < -0.05f ? 0f : 0.03f;
        var edge = h > 0.05f ? MathF.Min(0.04f, h * 0.2f) : 0f;
        return
        [
            new(0, bottom, z),
            new(innerX, bottom, z),
            new(innerX, arch, z),
            new(w - 0.06f, arch, z),
            new(w - 0.015f, y4, z),
            new(w, y5, z),
            new(w - 0.012f, bl - 0.05f, z),
            new(w - 0.04f, bl, z),
            new(gx, bl + 0.012f, z),
            new(rx, tp - edge, z),
            new(rx - 0.05f, tp, z),
            new(0, tp + crown, z),
        ];
    }

    /// <summary>Height of the roof line less the shoulder line: above zero over the cabin.</summary>
    public float GreenhouseAt(float z) => top[z] - belt[z];
}
