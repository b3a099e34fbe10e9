/*
 * Adds a design's optional parts to the same MeshBuilder that already holds the body, so they are
 * baked for occlusion and split into meshes along with it. Build picks the parts from the design's
 * flags, and each method places its own by sampling the shape's curves at a z position. The
 * builder's slot is shared state that decides the material of whatever is added next, so each
 * method sets it before adding geometry. Paired parts are modelled on the +x side only and then
 * copied across with MirrorX, starting from a vertex count noted beforehand.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>What marks a car's type: wings, roof rack, bonnet scoop, spare wheel, rally lamps, roll hoops, bull bar, intakes, mud flaps, and the framed screen of an open car.</summary>
static class CarExtras
{
    static int S(CarSlot slot) => (int)slot;

    /// <summary>
    /// Wing is called without a test because its switch adds nothing for WingKind.None. The other
    /// parts depend on one flag each.
    /// </summary>
    public static void Build(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        Wing(shape, b);
        if (s.roofRack) RoofRack(shape, b);
        if (s.bonnetScoop) BonnetScoop(shape, b);
        if (s.spareWheel) SpareWheel(shape, b);
        if (s.rallyLights) RallyLights(shape, b);
        if (s.rollHoops) RollHoops(shape, b);
        if (s.bullBar) BullBar(shape, b);
        if (s.sideIntakes) SideIntakes(shape, b);
        if (s.mudFlaps) MudFlaps(shape, b);
        if (s.openTop) OpenScreen(shape, b);
    }

    static void Wing(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        switch (s.wing)
        {
            case WingKind.Lip:
                {
                    var z = s.rearZ + 0.06f;
                    b.slot = S(CarSlot.Trim);
                    // A factor of 2 on the half width would span the whole body, so 1.7 leaves the
                    // lip at 85% of the width there.
                    b.Box(new Vector3(0, shape.top[z] + 0.02f, z), new Vector3(shape.HalfWidth(z) * 1.7f, 0.03f, 0.1f));
                    break;
                }
            case WingKind.Ducktail:
                {
                    var z = s.rearZ + 0.1f;
                    b.slot = S(CarSlot.Paint);
                    using (b.Place(Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, shape.top[z] + 0.03f, z)))
                        b.RoundedBox(Vector3.Zero, new Vector3(shape.HalfWidth(z) * 1.85f, 0.05f, 0.22f), 0.02f, 1);
                    break;
                }
            // Both kinds share one construction and differ in height (0.32 for Swan, 0.2 for
            // Pedestal) and in the aerofoil's material.
            case WingKind.Pedestal or WingKind.Swan:
                {
                    var z = s.rearZ + 0.22f;
                    var deck = shape.top[z];
                    var height = s.wing == WingKind.Swan ? 0.32f : 0.2f;
                    var span = shape.HalfWidth(z) * 1.84f;
                    var first = b.vertexCount;
                    b.slot = S(CarSlot.Trim);
                    var postX = span * 0.3f;
                    // The post is 0.04 taller than the gap it fills and centred in it, so it sinks
                    // 0.02 into the deck and reaches 0.02 past the wing's mounting height, leaving
                    // no visible seam.
                    b.Box(new Vector3(postX, deck + height / 2, z + 0.02f), new Vector3(0.025f, height + 0.04f, 0.16f));
                    b.Box(new Vector3(span / 2, deck + height + 0.01f, z - 0.02f), new Vector3(0.012f, 0.14f, 0.34f));
                    // Mirror now, while only the post and end plate have been added: the aerofoil
                    // below spans both sides and would be doubled if it came first.
                    b.MirrorX(first);
                    b.slot = S(s.wing == WingKind.Swan ? CarSlot.Trim : CarSlot.Paint);
                    // An aerofoil: thick at the leading edge, thin at the trailing one, tipped up at the back.
                    using (b.Place(Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0, deck + height, z - 0.02f)))
                    {
                        // X runs back from the leading edge over a chord of 0.3 and Y is height.
                        // The loop turns X into z = 0.15 - X, so the leading edge lands at +0.15,
                        // the trailing edge at -0.15, and the tilt turns about mid-chord. The
                        // eight crease flags below match these eight points, so change both
                        // together.
                        Vector2[] foil = [new(0, 0.022f), new(0.05f, 0.03f), new(0.16f, 0.015f), new(0.3f, 0.004f), new(0.3f, -0.004f), new(0.16f, -0.012f), new(0.05f, -0.02f), new(0, -0.015f)];
                        var left = new Vector3[foil.Length];
                        var right = new Vector3[foil.Length];
                        for (var k = 0; k < foil.Length; k++)
                        {
                            left[k] = new Vector3(-span / 2, foil[k].Y, 0.15f - foil[k].X);
                            right[k] = new Vector3(span / 2, foil[k].Y, 0.15f - foil[k].X);
                        }
                        b.Loft([left, right], new LoftOptions { closedRing = true, capStart = b.slot, capEnd = b.slot, ringCreases = [true, false, false, true, true, false, false, false], flip = true });
                    }
                    break;
                }
        }
    }

    static void RoofRack(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var z0 = s.roofRearZ + 0.08f;
        var z1 = s.roofFrontZ - 0.1f;
        var zm = (z0 + z1) / 2;
        // Height is sampled once, at the middle of the roof, which keeps the rails level even
        // where the roof curves.
        var y = shape.top[zm] + 0.06f;
        var x = shape.BaseHalfWidth(zm) * s.roofFraction - 0.1f;
        var first = b.vertexCount;
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(x, y, zm), new Vector3(0.04f, 0.04f, z1 - z0));
        b.Box(new Vector3(x, y - 0.035f, z0 + 0.05f), new Vector3(0.05f, 0.04f, 0.08f));
        b.Box(new Vector3(x, y - 0.035f, z1 - 0.05f), new Vector3(0.05f, 0.04f, 0.08f));
        b.MirrorX(first);
        for (var k = 0; k < 3; k++)
        {
            // Crossbars sit at 0.15, 0.5 and 0.85 of the rack's length. They span both rails, so
            // they are added after the mirroring, and the extra 0.04 takes them to the rails'
            // outer edges.
            var z = z0 + (z1 - z0) * (0.15f + 0.35f * k);
            b.Box(new Vector3(0, y + 0.03f, z), new Vector3(2 * x + 0.04f, 0.025f, 0.05f));
        }
    }

    static void BonnetScoop(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var z = (s.cowlZ + s.frontAxleZ) / 2;
        var y = shape.top[z];
        var slope = (shape.top[z + 0.1f] - shape.top[z - 0.1f]) / 0.2f;
        using (b.Place(Matrix4x4.CreateRotationX(slope) * Matrix4x4.CreateTranslation(0, y, z)))
        {
            b.slot = S(CarSlot.Paint);
            b.RoundedBox(new Vector3(0, 0.04f, 0), new Vector3(0.62f, 0.1f, 0.7f), 0.04f, 2);
            b.slot = S(CarSlot.Trim);
            // The dark mouth ends at 0.36 along the scoop and the painted shell at 0.35, so it
            // shows 0.01 proud of the front.
            b.Box(new Vector3(0, 0.05f, 0.34f), new Vector3(0.48f, 0.06f, 0.04f));
        }
    }

    static void SpareWheel(CarShape shape, MeshBuilder b)
    {
        var f = CarParts.RearFace(shape);
        var r = shape.design.wheelRadius * 0.95f;
        // The first term keeps the tyre clear of the lower edge of the rear face, the second
        // centres it slightly above the middle, and the higher wins. With bottom 0.3, top 0.9 and
        // r 0.33 they give 0.85 and 0.65, so the wheel sits at 0.85.
        var y = MathF.Max(f.bottom + 0.22f + r, (f.bottom + f.top) / 2 + 0.05f);
        b.slot = S(CarSlot.Trim);
        b.Torus(new Vector3(0, y, f.z - 0.12f), Vector3.UnitZ, r - 0.08f, 0.09f, 16, 6);
        b.slot = S(CarSlot.Paint);
        b.Cylinder(new Vector3(0, y, f.z - 0.05f), new Vector3(0, y, f.z - 0.19f), r - 0.12f, 16);
    }

    static void RallyLights(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var z = s.frontZ - 0.05f;
        var y = shape.top[z] + 0.12f;
        b.slot = S(CarSlot.Trim);
        b.Box(new Vector3(0, y - 0.09f, z), new Vector3(shape.HalfWidth(z) * 1.3f, 0.03f, 0.04f));
        for (var k = 0; k < 4; k++)
        {
            // Offsets of -1.5, -0.5, 0.5 and 1.5 put the lamps at 0.17 and 0.51 of the half width
            // on either side, within the bar's reach of 0.65.
            var x = (k - 1.5f) * shape.HalfWidth(z) * 0.34f;
            // Set again on each pass, because the lens below leaves the slot on HeadLamp.
            b.slot = S(CarSlot.Trim);
            b.Cylinder(new Vector3(x, y, z - 0.06f), new Vector3(x, y, z + 0.02f), 0.075f, 12);
            b.slot = S(CarSlot.HeadLamp);
            // The lens lies 0.002 ahead of the housing's front face so that the two don't fight
            // for the same depth.
            b.Disc(new Vector3(x, y, z + 0.022f), Vector3.UnitZ, 0.062f, 12);
        }
    }

    static void RollHoops(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var z = s.deckZ + 0.05f;
        var y = shape.belt[z];
        b.slot = S(CarSlot.Chrome);
        foreach (var x in (ReadOnlySpan<float>)[-0.37f, 0.37f])
        {
            var path = new List<Vector3>();
            for (var k = 0; k <= 8; k++)
            {
                // Nine points trace a half ellipse from one foot over to the other, 0.2 to each
                // side and 0.3 high. The 0.02 taken off sinks both feet below the shoulder line.
                var a = MathF.PI * k / 8;
                path.Add(new Vector3(x + 0.2f * MathF.Cos(a), y + 0.3f * MathF.Sin(a) - 0.02f, z));
            }
            b.Extrude(Circle(0.025f, 6), path, closedShape: true);
        }
    }

    static void BullBar(CarShape shape, MeshBuilder b)
    {
        var f = CarParts.FrontFace(shape);
        var x = f.halfWidth * 0.55f;
        var z = f.z + 0.14f;
        b.slot = S(CarSlot.Trim);
        var path = new List<Vector3> { new(-x, f.bottom + 0.05f, z) };
        for (var k = 0; k <= 6; k++)
        {
            // The angle falls from pi to 0 so that the arch runs from -x to +x, following on from
            // the left foot and ending above the right one. The bar's height is 0.45 over the
            // face's bottom at the sides and 0.55 in the middle.
            var a = MathF.PI - MathF.PI * k / 6;
            path.Add(new Vector3(x * MathF.Cos(a), f.bottom + 0.45f + 0.1f * MathF.Sin(a), z));
        }
        path.Add(new Vector3(x, f.bottom + 0.05f, z));
        b.Extrude(Circle(0.03f, 8), path, closedShape: true);
        b.Box(new Vector3(0, f.bottom + 0.3f, z), new Vector3(2 * x, 0.05f, 0.05f));
    }

    static void SideIntakes(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        // The intake is 0.5 long, so a centre 0.35 ahead of the arch leaves a gap of about 0.1
        // between them.
        var z = s.rearAxleZ + shape.archRadius + 0.35f;
        var y = (shape.Arch(z) + shape.belt[z]) / 2 - 0.05f;
        var first = b.vertexCount;
        b.slot = S(CarSlot.Trim);
        using (b.Place(Matrix4x4.CreateRotationY(-0.12f) * Matrix4x4.CreateTranslation(shape.HalfWidth(z) - 0.01f, y, z)))
            b.RoundedBox(Vector3.Zero, new Vector3(0.05f, 0.2f, 0.5f), 0.02f, 1);
        b.MirrorX(first);
    }

    static void MudFlaps(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var first = b.vertexCount;
        b.slot = S(CarSlot.Trim);
        foreach (var axle in (ReadOnlySpan<float>)[s.frontAxleZ, s.rearAxleZ])
        {
            // Hung from the sill just behind the wheel, down to a hand's width off the ground.
            var z = axle - shape.archRadius + 0.02f;
            var top = shape.Bottom(z) + 0.06f;
            // Centre and height are chosen so the flap runs from 0.08 up to top: with top at 0.26
            // it is 0.18 high, centred on 0.17.
            b.Box(new Vector3(s.track / 2, (top + 0.08f) / 2, z), new Vector3(s.tyreWidth + 0.04f, top - 0.08f, 0.015f));
        }
        b.MirrorX(first);
    }

    /// <summary>The windscreen of an open car: a glass pane in a frame, standing on the cowl.</summary>
    static void OpenScreen(CarShape shape, MeshBuilder b)
    {
        var s = shape.design;
        var zb = s.cowlZ;
        var zt = s.roofFrontZ;
        var yb = shape.belt[zb];
        // An absolute height above the ground, not above the cowl. It defaults to 0, so a design
        // with openTop must set it.
        var yt = s.screenTop;
        var wb = shape.HalfWidth(zb) - 0.12f;
        var wt = wb - 0.1f;
        b.slot = S(CarSlot.Glass);
        b.AddFlatQuad(new(wb, yb, zb), new(wt, yt, zt), new(-wt, yt, zt), new(-wb, yb, zb));
        b.slot = S(CarSlot.Trim);
        // The path goes up one side, across the top and down the other, leaving the edge on the
        // cowl without a frame. closedShape closes the tube's round section, not this path.
        b.Extrude(Circle(0.02f, 6), [new(-wb, yb, zb), new(-wt, yt, zt), new(wt, yt, zt), new(wb, yb, zb)], closedShape: true);
    }

    /// <summary>
    /// Points of a regular n-sided ring, used as the section of extruded tubes. The first point
    /// isn't repeated at the end, so callers pass closedShape to join the last side.
    /// </summary>
    static Vector2[] Circle(float r, int n)
    {
        var c = new Vector2[n];
        for (var k = 0; k < n; k++) c[k] = new Vector2(r * MathF.Cos(MathF.Tau * k / n), r * MathF.Sin(MathF.Tau * k / n));
        return c;
    }
}
