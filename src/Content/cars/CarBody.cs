using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>Material slots of a car's shell; the model splits them into its named parts.</summary>
public enum CarSlot { Paint, Trim, Chrome, Plate, Glass, HeadLamp, TailLamp, BrakeLight, ReverseLamp, Indicator, Interior, Lining, Count }

/// <summary>
/// Lofts a car's body from cross-sections along its side profile: one skin from tail to nose whose faces take
/// paint, glass, pillar or liner by where they lie. Wheel wells are notches in the sections that open round each
/// axle; shoulders, sills and the windscreen base are creases, the rest is smooth.
/// </summary>
static class CarBody
{
    const float Step = 0.34f;
    const float PillarHalf = 0.05f;

    // Hard edges along the body: well corners, sill, shoulder and window line (points of the half section).
    static readonly HashSet<int> creasePoints = [1, 2, 3, 4, 7, 8];

    /// <summary>Builds the shell; a traffic car takes fewer points round each section and fewer sections.</summary>
    public static void Build(CarShape shape, MeshBuilder b, bool traffic = false)
    {
        var s = shape.design;
        var points = traffic ? CarShape.trafficPoints : CarShape.allPoints;
        var ringCount = points.Length * 2 - 2;
        var creases = new bool[ringCount];
        for (var k = 0; k < points.Length; k++)
            if (creasePoints.Contains(points[k])) creases[k] = creases[(ringCount - k) % ringCount] = true;
        var (zs, hard) = Stations(shape, traffic ? 0 : Step, traffic ? 4 : 6);
        var sections = new Vector3[zs.Count][];
        var greenhouse = new float[zs.Count];
        for (var i = 0; i < zs.Count; i++)
        {
            sections[i] = shape.Section(zs[i], points);
            greenhouse[i] = shape.GreenhouseAt(zs[i]);
        }
        var sideRear = float.IsNaN(s.sideGlassRearZ) ? s.roofRearZ + 0.06f : s.sideGlassRearZ;
        var pillar = (int)(s.blackPillars ? CarSlot.Trim : CarSlot.Paint);
        var lower = (int)(s.cladding ? CarSlot.Trim : CarSlot.Paint);

        int SlotOf(int i, int j)
        {
            // The segment of the half section that ends at this face's upper point decides what the face is.
            var c = j < points.Length - 1 ? j : ringCount - 1 - j;
            var k = points[c + 1] - 1;
            var z = (zs[i] + zs[i + 1]) / 2;
            var hMin = MathF.Min(greenhouse[i], greenhouse[i + 1]);
            var hMax = MathF.Max(greenhouse[i], greenhouse[i + 1]);
            // An open tub (bed, open cockpit) lies behind the screen; a bonnet sunk between its fenders is still paint.
            var tub = hMax < -0.05f && z < s.cowlZ;
            var nearWheel = MathF.Abs(z - s.frontAxleZ) < shape.archRadius + 0.01f || MathF.Abs(z - s.rearAxleZ) < shape.archRadius + 0.01f;
            var cabin = !s.openTop && z < s.cowlZ && z > s.deckZ;
            switch (k)
            {
                // A traffic car's underside is one flat tray (see Undertray), not a strip of every section.
                case 0 or 1 or 2: return traffic ? -1 : (int)CarSlot.Trim;
                case 3: return lower;
                case 4: return nearWheel ? lower : (int)CarSlot.Paint;
                case 8:
                    if (tub) return (int)CarSlot.Paint;
                    if (cabin && z > sideRear && hMin > 0.06f && !(MathF.Abs(z - s.bPillarZ) < PillarHalf)) return (int)CarSlot.Glass;
                    return cabin && hMin > 0.06f ? pillar : (int)CarSlot.Paint;
                case 9:
                    if (tub) return (int)CarSlot.Trim;
                    return cabin && hMax > 0.06f ? pillar : (int)CarSlot.Paint;
                case 10:
                    if (tub) return (int)CarSlot.Trim;
                    if (!s.openTop && z < s.cowlZ && z > s.roofFrontZ && hMax > 0.03f) return (int)CarSlot.Glass;
                    if (!s.openTop && z < s.roofRearZ && z > s.deckZ && hMax > 0.03f) return (int)CarSlot.Glass;
                    return (int)CarSlot.Paint;
                default: return (int)CarSlot.Paint;
            }
        }

        b.Loft(sections, new LoftOptions
        {
            closedRing = true,
            ringCreases = creases,
            sectionCreases = hard,
            slotOf = SlotOf,
            capStart = (int)CarSlot.Paint,
            capEnd = (int)CarSlot.Paint,
        });
        if (traffic) Undertray(shape, b);
    }

    /// <summary>
    /// A flat tray under a traffic car, from tail to nose and out to the sills, so that a car on its roof or side is
    /// not a hollow shell. The tyres stand through it in the arches.
    /// </summary>
    static void Undertray(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        b.slot = (int)CarSlot.Trim;
        ReadOnlySpan<float> zs = [s.rearZ, s.rearAxleZ, s.frontAxleZ, s.frontZ];
        for (var k = 0; k + 1 < zs.Length; k++)
        {
            float z0 = zs[k], z1 = zs[k + 1];
            float x0 = shape.HalfWidth(z0) - 0.06f, x1 = shape.HalfWidth(z1) - 0.06f;
            float y0 = shape.Bottom(z0) + 0.005f, y1 = shape.Bottom(z1) + 0.005f;
            // Faces down: cross(b - a, d - a) is -y when b lies ahead of a and d to its left.
            b.AddFlatQuad(new(x0, y0, z0), new(x1, y1, z1), new(-x1, y1, z1), new(-x0, y0, z0));
        }
    }

    /// <summary>
    /// The cabin seen from inside: the upper body from the shoulder to the roof, turned inward, in the interior's
    /// slot, with holes where the glass is. Pillars, roof lining and door tops show from the driver's seat.
    /// </summary>
    public static void BuildLining(CarShape shape, MeshBuilder b, int liningSlot)
    {
        var s = shape.design;
        if (s.openTop) return;
        int[] points = [7, 8, 9, 10, 11];
        var (all, _) = Stations(shape, Step, 2);
        var zs = all.FindAll(z => z >= s.deckZ - 0.01f && z <= s.cowlZ + 0.01f);
        if (zs.Count < 2) return;
        var sideRear = float.IsNaN(s.sideGlassRearZ) ? s.roofRearZ + 0.06f : s.sideGlassRearZ;
        var ringCount = points.Length * 2 - 2;
        var sections = new List<Vector3[]>(zs.Count);
        foreach (var z in zs)
        {
            var half = shape.HalfSection(z);
            var ring = new Vector3[ringCount];
            for (var k = 0; k < points.Length; k++) ring[k] = half[points[k]];
            for (var k = 1; k < points.Length - 1; k++) ring[ringCount - k] = half[points[k]] with { X = -half[points[k]].X };
            // The ring runs open from the right shoulder over the roof to the left shoulder.
            sections.Add(ring);
        }
        int SlotOf(int i, int j)
        {
            if (j == ringCount - 1) return -1;
            var c = j < points.Length - 1 ? j : ringCount - 1 - j;
            var k = points[c + 1] - 1;
            var z = (zs[i] + zs[i + 1]) / 2;
            var h = MathF.Min(shape.GreenhouseAt(zs[i]), shape.GreenhouseAt(zs[i + 1]));
            if (k == 8 && z > sideRear && h > 0.06f && !(MathF.Abs(z - s.bPillarZ) < PillarHalf)) return -1;
            if (k == 10 && ((z > s.roofFrontZ) || (z < s.roofRearZ))) return -1;
            return liningSlot;
        }
        b.Loft(sections, new LoftOptions { closedRing = true, flip = true, slotOf = SlotOf });
    }

    /// <summary>Where the sections stand, rear to front: the profile's keys and the glass lines, round each arch, and an even fill between.</summary>
    internal static (List<float> z, bool[] hard) Stations(CarShape shape, float step, int archSteps)
    {
        var s = shape.design;
        var key = new List<(float z, bool hard)>();
        void Add(float z, bool hard) { if (z >= s.rearZ && z <= s.frontZ) key.Add((z, hard)); }
        foreach (var k in shape.top.Keys) Add(k.z, k.sharp);
        foreach (var k in shape.belt.Keys) Add(k.z, k.sharp);
        Add(s.cowlZ, true);
        Add(s.roofFrontZ, false);
        Add(s.roofRearZ, false);
        Add(s.deckZ, true);
        if (!float.IsNaN(s.sideGlassRearZ)) Add(s.sideGlassRearZ, false);
        if (!float.IsNaN(s.bPillarZ)) { Add(s.bPillarZ - PillarHalf, false); Add(s.bPillarZ + PillarHalf, false); }
        var r = shape.archRadius;
        foreach (var axle in (ReadOnlySpan<float>)[s.frontAxleZ, s.rearAxleZ])
        {
            Add(axle - r - 0.002f, true);
            Add(axle + r + 0.002f, true);
            for (var k = 0; k <= archSteps; k++)
            {
                var a = -MathF.PI / 2 + MathF.PI * k / archSteps;
                Add(axle + r * MathF.Sin(a), k == 0 || k == archSteps);
            }
        }
        key.Sort((a, b) => a.z.CompareTo(b.z));

        var merged = new List<(float z, bool hard)>();
        foreach (var k in key)
        {
            if (merged.Count > 0 && k.z - merged[^1].z < 0.001f) { merged[^1] = (merged[^1].z, merged[^1].hard || k.hard); continue; }
            merged.Add(k);
        }
        var result = new List<(float z, bool hard)>(merged);
        for (var i = 0; step > 0 && i + 1 < merged.Count; i++)
        {
            var gap = merged[i + 1].z - merged[i].z;
            var n = (int)MathF.Floor(gap / step);
            for (var k = 1; k <= n; k++) result.Add((merged[i].z + gap * k / (n + 1), false));
        }
        result.Sort((a, b) => a.z.CompareTo(b.z));
        var zs = new List<float>(result.Count);
        var hard = new bool[result.Count];
        for (var i = 0; i < result.Count; i++) { zs.Add(result[i].z); hard[i] = result[i].hard; }
        return (zs, hard);
    }
}
