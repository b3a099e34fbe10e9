/*
 * Fills a four by four grid of city blocks centred on the map's origin. Build gives one block to
 * Park and one to Landmark and sends the others to Block, which lays the paving and splits it into
 * four lots for Building. Building and Landmark raise their sides with Walls, which leaves the top
 * open, so they must close it with roof slabs. Visible shapes go to builders from cells, chosen by
 * position and material, while collision boxes go under solids. Sizes and colours are drawn from
 * rng in sequence, so an added or moved draw changes the ones after it.
 */
using System.Numerics;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>Downtown's blocks: towers with setbacks and roof clutter, shop fronts with signs, the park and the landmark tower.</summary>
static class Downtown
{
    static readonly string[] tints = ["#F3EAD8", "#D9977A", "#8FBFBE", "#E8CFA0", "#A9B4C2", "#C7735E", "#B5C9A5", "#E6E1D6"];
    static readonly string[] signs = ["#FF4D4D", "#FFC708", "#38C8FF", "#3DDC84", "#FF7AC8"];

    public static void Build(MapCells cells, Transform solids, MapRandom rng)
    {
        for (var i = -2; i < 2; i++)
            for (var j = -2; j < 2; j++)
            {
                // The half step puts block centres at -1.5, -0.5, 0.5 and 1.5 pitches, which
                // leaves the streets on whole multiples of GridPitch.
                var c = new Vector3((i + 0.5f) * GridPitch, 0, (j + 0.5f) * GridPitch);
                if (i == -1 && j == -1) { Park(cells, c, rng); continue; }
                if (i == 0 && j == 0) { Landmark(cells, solids, c); continue; }
                // The sum is 1 for the four inner blocks, 2 along the edges and 3 at the corners,
                // so only inner blocks are central. The park and the landmark take two of those,
                // which leaves two blocks of high towers.
                var central = Math.Abs(i + 0.5f) + Math.Abs(j + 0.5f) < 2f;
                Block(cells, solids, c, rng, central);
            }
    }

    /// <summary>
    /// What a block gives up on each side: half of the street, which it shares with its neighbour,
    /// and its own pavement.
    /// </summary>
    const float Inset = StreetWidth / 2 + PavementWidth;

    static void Block(MapCells cells, Transform solids, Vector3 c, MapRandom rng, bool central)
    {
        var inner = GridPitch - 2 * Inset;
        // The block's ground: paving to the kerb.
        var g = cells.Ground(c, MapMaterials.Pavement);
        g.Box(c + new Vector3(0, KerbTop / 2, 0), new Vector3(inner, KerbTop, inner));
        // Two by two lots; a block keeps one facade style, so that it reads as one street front.
        var lot = inner / 2;
        var style = rng.Range(0, MapMaterials.FacadeStyles);
        for (var a = 0; a < 2; a++)
            for (var b = 0; b < 2; b++)
            {
                var lc = c + new Vector3((a - 0.5f) * lot, 0, (b - 0.5f) * lot);
                // The 6 to 12 m come off the lot's whole width, so a building stands 3 to 6 m back
                // from each edge of its lot.
                var w = lot - rng.Range(6f, 12f);
                var d = lot - rng.Range(6f, 12f);
                var floors = central ? rng.Range(8, 22) : rng.Range(3, 9);
                // The last two numbers turn the lot index 0 or 1 into -1 or 1, the direction in
                // which this lot's street lies along x and z.
                Building(cells, solids, lc, w, d, floors, style, a * 2 - 1, b * 2 - 1, rng);
            }
    }

    static void Building(MapCells cells, Transform solids, Vector3 c, float w, float d, int floors, int style, float sx, float sz, MapRandom rng)
    {
        const float Floor = 3f;
        var baseY = KerbTop;
        // The footprint at street level is kept here, because w and d shrink with a setback.
        // Signs, awnings and collision use w0 and d0; the roof and its clutter use the shrunken
        // values.
        var w0 = w; var d0 = d;
        var tint = Color.Hex(rng.Pick(tints));
        var h = floors * Floor;
        // Ground floor of shops under an awning, then the body, then a setback top for tall ones.
        var shop = cells.At(c, MapMaterials.ShopFront);
        shop.color = Color.white;
        Walls(shop, c + Vector3.UnitY * baseY, w, d, 4f, 12f, 4f);
        var body = cells.At(c, MapMaterials.FacadeOf(style));
        body.color = tint;
        // With 18 floors the lower body takes 12 (12.6 cut down) and the narrower top 6. Up to 12
        // floors setback equals floors and the step below is skipped.
        var setback = floors > 12 ? (int)(floors * 0.7f) : floors;
        // The shop front already fills the first 4 m, so the body is that much shorter: 12 floors
        // give 32 m of wall, ending 36 m above the kerb.
        Walls(body, c + Vector3.UnitY * (baseY + 4f), w, d, setback * Floor - 4f, 12f, 12f);
        var top = baseY + setback * Floor;
        if (setback < floors)
        {
            var roof0 = cells.At(c, MapMaterials.Roof);
            // Closes the open top of the lower body and forms the ledge around the narrower part.
            roof0.Box(c + Vector3.UnitY * (top + 0.1f), new Vector3(w + 0.6f, 0.2f, d + 0.6f));
            body = cells.At(c, MapMaterials.FacadeOf(style));
            body.color = tint;
            Walls(body, c + Vector3.UnitY * top, w * 0.7f, d * 0.7f, (floors - setback) * Floor, 12f, 12f);
            // From here on top, w and d describe the highest roof, which the slab and the clutter
            // are placed by.
            top = baseY + floors * Floor;
            w *= 0.7f; d *= 0.7f;
        }
        var roof = cells.At(c, MapMaterials.Roof);
        roof.Box(c + Vector3.UnitY * (top + 0.3f), new Vector3(w + 0.5f, 0.6f, d + 0.5f));
        // Roof clutter: air units, a water tank, a stair house.
        var clutter = cells.At(c, MapMaterials.Metal, detail: true);
        clutter.color = Color.Hex("#B8BCC2");
        // The count is drawn once, then k runs down to zero. The units' undersides are at top +
        // 0.6, the upper face of the roof slab.
        for (var k = rng.Range(2, 5); k > 0; k--)
            clutter.Box(c + new Vector3(rng.Range(-w / 3, w / 3), top + 1.2f, rng.Range(-d / 3, d / 3)), new Vector3(2.2f, 1.2f, 1.6f));
        if (rng.value < 0.5f) clutter.Cylinder(c + new Vector3(w / 4, top + 0.6f, -d / 4), c + new Vector3(w / 4, top + 4f, -d / 4), 1.4f, 8);
        var roofBox = cells.At(c, MapMaterials.Roof);
        // The stair house stands on the quarter opposite the tank, so the two do not meet.
        roofBox.Box(c + new Vector3(-w / 4, top + 1.8f, d / 4), new Vector3(4f, 3f, 4f));
        // Signs and awnings on the two sides that face a street: a band over the shops, and a blade at the corner.
        var sign = cells.At(c, MapMaterials.Sign);
        sign.color = Color.Hex(rng.Pick(signs));
        // The band takes 60% of the front but at most 16 m: a 20 m front gets 12 m, a 30 m front
        // 16 m.
        sign.Box(c + new Vector3(0, baseY + 4.6f, sz * (d0 / 2 + 0.3f)), new Vector3(MathF.Min(w0 * 0.6f, 16f), 1.2f, 0.3f));
        sign.color = Color.Hex(rng.Pick(signs));
        sign.Box(c + new Vector3(sx * (w0 / 2 + 0.3f), baseY + 4.6f, 0), new Vector3(0.3f, 1.2f, MathF.Min(d0 * 0.6f, 16f)));
        sign.color = Color.Hex(rng.Pick(signs));
        // The blade stands out from the side wall, from 0.4 to 1.8 m, and is set 2 m back from the
        // street corner.
        sign.Box(c + new Vector3(sx * (w0 / 2 + 1.1f), baseY + 9f, sz * (d0 / 2 - 2f)), new Vector3(1.4f, 6f, 0.35f));
        var awning = cells.At(c, MapMaterials.Hazard, detail: true);
        // Centred 1 m out and 2 m deep, the awning starts at the wall, and at 3.7 m it stays just
        // under the sign band, whose lower edge is at 4 m.
        awning.Box(c + new Vector3(0, baseY + 3.7f, sz * (d0 / 2 + 1f)), new Vector3(w0 * 0.9f, 0.15f, 2f));
        awning.Box(c + new Vector3(sx * (w0 / 2 + 1f), baseY + 3.7f, 0), new Vector3(2f, 0.15f, d0 * 0.9f));
        // One box from the ground to the highest roof over the full street footprint, so above a
        // setback the collision is wider than the visible walls.
        MapPieces.Solid(solids, "Building", c + Vector3.UnitY * (top / 2), new Vector3(w0, top, d0));
    }

    /// <summary>Four walls and no top, their uv so that one texture tile covers tileW by tileH metres.</summary>
    static void Walls(MeshBuilder b, Vector3 baseCenter, float w, float d, float h, float tileW, float tileH)
    {
        var x = w / 2; var z = d / 2;
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        for (var k = 0; k < 4; k++)
        {
            var p0 = baseCenter + corners[k];
            // The remainder closes the ring: the fourth wall runs from corner 3 back to corner 0.
            var p1 = baseCenter + corners[(k + 1) % 4];
            // Whole bays only, so that no window is cut at a corner.
            var u1 = MathF.Max(1, MathF.Round(Vector3.Distance(p0, p1) / 3f)) * 3f / tileW;
            var n = -Vector3.Normalize(Vector3.Cross(Vector3.UnitY, p1 - p0));
            // Each wall has four vertices of its own, since walls that meet at a corner differ
            // there in normal and in u.
            var i0 = b.AddVertex(p0, n, new Vector2(0, 0));
            var i1 = b.AddVertex(p1, n, new Vector2(u1, 0));
            // Here u1 is whole 3 m bays over the tile width: a 20 m wall rounds to 7 bays, and 21
            // / 12 gives 1.75 tiles. The height is not rounded, so 32 m at 12 m a tile ends at
            // about 2.67.
            var i2 = b.AddVertex(p1 + Vector3.UnitY * h, n, new Vector2(u1, h / tileH));
            var i3 = b.AddVertex(p0 + Vector3.UnitY * h, n, new Vector2(0, h / tileH));
            b.AddQuad(i0, i3, i2, i1);
        }
    }

    static void Park(MapCells cells, Vector3 c, MapRandom rng)
    {
        var inner = GridPitch - 2 * Inset;
        var g = cells.Ground(c, MapMaterials.Grass);
        g.Box(c + new Vector3(0, 0.05f, 0), new Vector3(inner, 0.1f, inner));
        var path = cells.Ground(c, MapMaterials.Pavement);
        // The paths' upper face is 2 cm above the grass, whose top is at 0.1, so the two do not
        // share a plane.
        path.Box(c + new Vector3(0, 0.11f, 0), new Vector3(inner, 0.02f, 4f));
        path.Box(c + new Vector3(0, 0.11f, 0), new Vector3(4f, 0.02f, inner));
        path.Cylinder(c + new Vector3(0, 0.1f, 0), c + new Vector3(0, 0.6f, 0), 7f, 16);
        var water = cells.At(c, MapMaterials.Glass);
        // The water's radius is 1 m less than the basin's, which leaves a rim showing.
        water.Cylinder(c + new Vector3(0, 0.6f, 0), c + new Vector3(0, 0.62f, 0), 6f, 16);
        for (var k = 0; k < 26; k++)
        {
            var p = c + new Vector3(rng.Range(-inner / 2 + 4, inner / 2 - 4), 0.1f, rng.Range(-inner / 2 + 4, inner / 2 - 4));
            // A spot within 5 m of either path's middle line is dropped, not drawn again, so 26 is
            // the upper limit for trees. Since both distances must be at least 5, a trunk is also
            // at least 7.07 m from the centre, outside the basin's 7 m radius.
            if (MathF.Abs(p.X - c.X) < 5 || MathF.Abs(p.Z - c.Z) < 5) continue;
            MapPieces.Tree(cells, p, rng.Range(6f, 10f), rng);
        }
    }

    /// <summary>The landmark: a slim tower with a crown and a lit spire, seen from everywhere on the map.</summary>
    static void Landmark(MapCells cells, Transform solids, Vector3 c)
    {
        var inner = GridPitch - 2 * Inset;
        var g = cells.Ground(c, MapMaterials.Pavement);
        g.Box(c + new Vector3(0, KerbTop / 2, 0), new Vector3(inner, KerbTop, inner));
        var body = cells.At(c, MapMaterials.Facade);
        body.color = Color.Hex("#DDE7F0");
        // Three tiers of 90, 50 and 30 m stand on one another, their bases at 0, 90 and 140 m
        // above the kerb. A change in one height must be carried into the bases above, the roof
        // slabs, the spire and the collision box.
        Walls(body, c + Vector3.UnitY * KerbTop, 30, 30, 90, 12f, 12f);
        Walls(body, c + Vector3.UnitY * (KerbTop + 90), 22, 22, 50, 12f, 12f);
        Walls(body, c + Vector3.UnitY * (KerbTop + 140), 14, 14, 30, 12f, 12f);
        var roof = cells.At(c, MapMaterials.Roof);
        roof.Box(c + Vector3.UnitY * (KerbTop + 90.3f), new Vector3(31, 0.6f, 31));
        roof.Box(c + Vector3.UnitY * (KerbTop + 140.3f), new Vector3(23, 0.6f, 23));
        roof.Box(c + Vector3.UnitY * (KerbTop + 170.5f), new Vector3(15, 1f, 15));
        var spire = cells.At(c, MapMaterials.Metal);
        spire.color = Color.Hex("#D0D4DA");
        // The spire starts inside the top slab, whose upper face is at KerbTop + 171, so no gap
        // shows; its tip at 200 is hidden in the lamp.
        spire.Cylinder(c + Vector3.UnitY * 171, c + Vector3.UnitY * 200, 0.6f, 6);
        cells.At(c, MapMaterials.Lamp).Sphere(c + Vector3.UnitY * 200.5f, 1.2f, 8, 4);
        var plaza = cells.At(c, MapMaterials.Sign);
        plaza.color = Color.Hex("#FFC708");
        // The sign hangs 0.2 m before the lowest tier's wall at -15, so they do not overlap.
        plaza.Box(c + new Vector3(0, KerbTop + 5, -15.4f), new Vector3(20, 2, 0.4f));
        // The box keeps the lowest tier's 30 m width up to 170 m, wider than the upper tiers; the
        // spire above has no collision.
        MapPieces.Solid(solids, "Tower", c + Vector3.UnitY * 85, new Vector3(30, 170, 30));
    }
}
