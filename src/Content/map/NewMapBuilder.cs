/*
 * Turns the constants and functions of MapLayout into a populated scene, step by step, inside the
 * Build iterator. The first step makes the map object, its area parents and the pickup set that
 * the later steps use. Drawn geometry is collected in one shared MapCells, and Emit hands what has
 * gathered there to a parent, so pieces added between two Emit calls end up in the same batch.
 * Colliders are made directly as separate objects, so a change to a drawn shape usually needs the
 * same change in its collider. The steps also share one random stream, which makes their order
 * part of the result. Trigger zones, restart points, viewpoints and the car's start come last.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>
/// Builds the open map in steps, yielding progress between them so that the loading screen moves. Static geometry
/// is merged by cell and material; what the car touches keeps objects of its own. Ground and colliders sit outside
/// the area parents, so that hiding an area never takes away what the car stands on.
/// </summary>
public sealed class NewMapBuilder
{
    readonly MapMaterials materials = new();
    readonly MapCells cells;
    /// <summary>
    /// One seeded stream serves downtown, port, airport, hills and trees in turn. An extra draw in
    /// an early step shifts the numbers that the later ones get, so their layout changes too.
    /// </summary>
    readonly MapRandom rng = new(Seed);
    NewMap map = null!;
    Transform root = null!, solids = null!;
    Pickups pickups = null!;

    /// <summary>
    /// The cells need the materials, and a field initializer can't read another instance field, so
    /// they are made here; the materials' own initializer has already run by then.
    /// </summary>
    public NewMapBuilder() => cells = new MapCells(materials);

    /// <summary>
    /// Null until the first step of Build has run, and only partly filled until the iterator has
    /// yielded 1.
    /// </summary>
    public NewMap result => map;
    /// <summary>
    /// Counts the triangles that pass through Emit. The water, the far shore and the outskirts have
    /// renderers of their own and are not in the sum.
    /// </summary>
    public int staticTriangles { get; private set; }

    /// <summary>
    /// As an iterator it does nothing until it is enumerated: each MoveNext runs the code up to the
    /// next yield, and a caller that stops early leaves the map unfinished. The yielded values are
    /// the progress from 0 to 1. Enumerate it once per builder, since a second run would make
    /// another map and go on adding to staticTriangles.
    /// </summary>
    public IEnumerable<float> Build()
    {
        var o = new SceneObject("Map");
        root = o.transform;
        map = o.AddComponent<NewMap>();
        map.dirtRoadMaterial = materials.dirtRoad;
        solids = new SceneObject("Colliders", root).transform;
        map.cityParent = Area("City");
        map.cityDetailsParent = Area("CityDetails");
        map.portParent = Area("Port");
        map.airportParent = Area("Airport");
        map.offroadParent = Area("Offroad");
        map.cityAirportConnection = Area("CityAirportConnection");
        map.cityOffroadConnection = Area("CityOffroadConnection");
        map.airportOffroadConnection = Area("AirportOffroadConnection");
        map.portCityConnection = Area("PortCityConnection");
        map.cashParent = Area("Cash");
        map.detailAreasParent = Area("DetailAreas");
        map.eventsParent = Area("Events");
        map.allGatesLockedParent = Area("LockedGates");
        pickups = new Pickups(materials);
        yield return 0.05f;

        Ground();
        yield return 0.15f;
        // The builder gets both the cells, for what is drawn, and map.roads, the graph that stays
        // with the map. Its lampSpots are read only after Build has run.
        var roads = new RoadBuilder(cells, map.roads);
        roads.Build();
        foreach (var spot in roads.lampSpots) MapPieces.Lamp(cells, spot, 0);
        // Lamps and roads leave in one batch under PortCityConnection, so hiding that parent hides
        // both together. The 0 replaces the building draw distance that Emit would otherwise pass.
        Emit(map.portCityConnection.transform, "Roads", 0);
        yield return 0.3f;

        Downtown.Build(cells, solids, rng);
        Emit(map.cityParent.transform, "Downtown");
        yield return 0.5f;
        Port.Build(cells, solids, rng);
        Emit(map.portParent.transform, "Port");
        yield return 0.6f;
        Airport.Build(cells, solids, rng);
        Emit(map.airportParent.transform, "Airport");
        yield return 0.7f;
        Hills.Build(cells, map.offroadParent.transform, materials, rng);
        Emit(map.offroadParent.transform, "Hills", 0);
        yield return 0.8f;
        // The stunt park, tunnel, bridge and trees add to the same cells and share the single Emit
        // below. Their merged meshes therefore show and hide with CityDetails, while the colliders
        // put under the root stay.
        StuntPark.Build(cells, map.cityDetailsParent.transform, materials, pickups);
        Tunnel();
        Bridge();
        Countryside();
        Emit(map.cityDetailsParent.transform, "Details");
        yield return 0.9f;
        MapObjects.Place(map, pickups, root);
        MinimapPicture.Build(map, root, solids);
        // Zones fills map.restartPositions and Viewpoints sets map.carStartPositionMain, so code
        // that runs in an earlier step can't read either of them yet.
        Zones();
        Viewpoints();
        yield return 1f;
    }

    SceneObject Area(string name) => new(name, root);

    void Emit(Transform parent, string name, float drawDistance = MapCells.BuildingDistance)
    {
        // The count is read before the cells are handed over, and added up batch by batch.
        staticTriangles += cells.triangleCount;
        cells.Emit(parent, name, drawDistance);
    }

    /// <summary>Flat ground is boxes; the hills have their own mesh and collider, and the sea its bed.</summary>
    void Ground()
    {
        // The boxes are 2 m thick with their centre 1 m below the surface, so the land's top lies
        // at exactly 0 and the bed's at SeaBed. Together the four fill the square from -MapHalf to
        // MapHalf: one west of QuayEdge, and three east of it, split at PortMinZ and PortMaxZ.
        var ground = new SceneObject("Ground", root).transform;
        // Colliders: the land west of the quay, and the land north and south of the harbour water.
        MapPieces.Solid(ground, "Land", new Vector3((-MapHalf + QuayEdge) / 2, -1, 0), new Vector3(QuayEdge + MapHalf, 2, 2 * MapHalf));
        MapPieces.Solid(ground, "LandNorth", new Vector3((QuayEdge + MapHalf) / 2, -1, (PortMaxZ + MapHalf) / 2), new Vector3(MapHalf - QuayEdge, 2, MapHalf - PortMaxZ));
        MapPieces.Solid(ground, "LandSouth", new Vector3((QuayEdge + MapHalf) / 2, -1, (PortMinZ - MapHalf) / 2), new Vector3(MapHalf - QuayEdge, 2, MapHalf + PortMinZ));
        MapPieces.Solid(ground, "SeaBed", new Vector3((QuayEdge + MapHalf) / 2, SeaBed - 1, (PortMinZ + PortMaxZ) / 2), new Vector3(MapHalf - QuayEdge, 2, PortMaxZ - PortMinZ));
        // Grass over the flat land, cell by cell, leaving out the hills' and the water's rectangles.
        // 40 m tiles line up with downtown's edge, whose own paving covers it: no grass is drawn under it.
        const float Tile = 40f;
        for (var x = -MapHalf; x < MapHalf; x += Tile)
            for (var z = -MapHalf; z < MapHalf; z += Tile)
            {
                // The tile's centre decides whether it counts as hills or water, so a tile that
                // straddles such an edge goes wholly to one side.
                var cx = x + Tile / 2; var cz = z + Tile / 2;
                // Two upper limits are enough, because the hills' rectangle runs on to the map's
                // south-west corner.
                if (cx < HillsMax.X && cz < HillsMax.Y) continue;
                // Here the whole tile must lie within downtown. One that only partly overlaps is
                // still drawn, so that no strip is left bare along the edge.
                if (x >= -GridHalf && x + Tile <= GridHalf && z >= -GridHalf && z + Tile <= GridHalf) continue;
                var water = cx > QuayEdge && cz > PortMinZ && cz < PortMaxZ;
                var y = water ? SeaBed : 0f;
                var mat = water ? MapMaterials.Dirt : MapMaterials.Grass;
                cells.Ground(new Vector3(cx, 0, cz), mat).AddFlatQuad(new Vector3(x + Tile, y, z), new Vector3(x, y, z), new Vector3(x, y, z + Tile), new Vector3(x + Tile, y, z + Tile));
            }
        Emit(ground, "Ground", 0);
        // The harbour water, drawn over the bed and the bridge's shadow.
        var w = new SceneObject("Water", root).AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        // The surface runs 200 m past the map's edge, which is also where the eastern outskirts
        // begin and farther than the bridge's end at 120 m.
        b.AddFlatQuad(new Vector3(MapHalf + 200, WaterLevel, PortMinZ), new Vector3(QuayEdge, WaterLevel, PortMinZ), new Vector3(QuayEdge, WaterLevel, PortMaxZ), new Vector3(MapHalf + 200, WaterLevel, PortMaxZ));
        w.mesh = b.ToMesh("water");
        w.sharedMaterial = materials.water;
        w.castShadows = false;
        // The far shore beyond the edge: hills that close the view, never reached.
        var shore = new MeshBuilder { slot = MapMaterials.SlotOf(MapMaterials.Grass) };
        for (var k = 0; k < 48; k++)
        {
            var a0 = k * MathF.Tau / 48; var a1 = (k + 1) * MathF.Tau / 48;
            var r0 = 1200f; var r1 = 1600f;
            var h0 = 60 + 50 * MapRandom.Noise(k * 0.7f, 0, Seed + 5);
            var h1 = 60 + 50 * MapRandom.Noise((k + 1) * 0.7f, 0, Seed + 5);
            // The foot of the slope is at -2, below the outskirts at -0.5, and those reach out to
            // 1300, past this radius of 1200. The slope thus rises through the flat land and hides
            // the join: with a crest at 60 it comes through about 10 m out.
            var p0 = new Vector3(MathF.Cos(a0) * r0, -2, MathF.Sin(a0) * r0);
            var p1 = new Vector3(MathF.Cos(a1) * r0, -2, MathF.Sin(a1) * r0);
            var q0 = new Vector3(MathF.Cos(a0) * r1, h0, MathF.Sin(a0) * r1);
            var q1 = new Vector3(MathF.Cos(a1) * r1, h1, MathF.Sin(a1) * r1);
            shore.AddFlatQuad(p1, p0, q0, q1);
        }
        var sr = new SceneObject("FarShore", root).AddComponent<MeshRenderer>();
        sr.mesh = shore.ToMesh("shore");
        sr.sharedMaterials = materials.all;
        sr.castShadows = false;
        // The land between the map's edge and the far shore, low and out of reach.
        var apron = new MeshBuilder { slot = MapMaterials.SlotOf(MapMaterials.Grass) };
        // Four rectangles frame the map: full-width strips north and south, and shorter ones west
        // and east between them. At -0.5 they lie below the ground's 0, so the two surfaces never
        // share a height.
        foreach (var (min, max) in new[] { (new Vector2(-1300, MapHalf), new Vector2(1300, 1300)), (new Vector2(-1300, -1300), new Vector2(1300, -MapHalf)), (new Vector2(-1300, -MapHalf), new Vector2(-MapHalf, MapHalf)), (new Vector2(MapHalf + 200, -MapHalf), new Vector2(1300, MapHalf)) })
            apron.AddFlatQuad(new Vector3(max.X, -0.5f, min.Y), new Vector3(min.X, -0.5f, min.Y), new Vector3(min.X, -0.5f, max.Y), new Vector3(max.X, -0.5f, max.Y));
        var ar = new SceneObject("Outskirts", root).AddComponent<MeshRenderer>();
        ar.mesh = apron.ToMesh("outskirts");
        ar.sharedMaterials = materials.all;
        ar.castShadows = false;
    }

    /// <summary>
    /// Trees along both sides of the ring road and in copses on the open land between the areas, so that the drive
    /// from one area to the next always has something passing by. Trunks near a road are solid.
    /// </summary>
    void Countryside()
    {
        var trees = new SceneObject("Trees", root).transform;
        for (var k = 0; k < 220; k++)
        {
            var a = k * MathF.Tau / 220;
            var p = Ring(a);
            var outward = Vector3.Normalize(new Vector3(p.X, 0, p.Z));
            foreach (var side in new[] { 1f, -1f })
            {
                // The tree stands 7 to 11 m beyond the road's edge, which is more than the 5 m
                // that Blocked keeps clear along the ring.
                var at = p + outward * (side * (RingWidth / 2 + 7 + rng.Range(0f, 4f)));
                at.Y = Height(at.X, at.Z);
                // Roughly a third of the free spots are skipped at random, so that the row looks
                // uneven. The second test draws a number only when the spot is free, so a change
                // to Blocked also shifts the random values of the trees after it.
                if (Blocked(at) || rng.value < 0.35f) continue;
                MapPieces.Tree(cells, at, rng.Range(6f, 9f), rng);
                MapPieces.Solid(trees, "Trunk", at + Vector3.UnitY * 1.5f, new Vector3(0.5f, 3f, 0.5f));
            }
        }
        for (var copse = 0; copse < 26; copse++)
        {
            var a = rng.Range(0f, MathF.Tau);
            var r = rng.Range(280f, 640f);
            var centre = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            // The count is how many trees are tried, not planted: blocked spots are dropped
            // without a second try, so a copse near a road comes out thinner or empty. These trees
            // get no collider, unlike the ones along the ring.
            for (var k = rng.Range(5, 12); k > 0; k--)
            {
                var at = centre + new Vector3(rng.Range(-18f, 18f), 0, rng.Range(-18f, 18f));
                at.Y = Height(at.X, at.Z);
                if (Blocked(at)) continue;
                MapPieces.Tree(cells, at, rng.Range(6f, 11f), rng);
            }
        }
    }

    /// <summary>Whether a tree at p would stand on a road, an area or the water.</summary>
    static bool Blocked(Vector3 p)
    {
        // Compares p's distance from the centre with the ring's distance in the same direction,
        // which holds even where the ring is not a perfect circle.
        var d = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        var ring = Ring(MathF.Atan2(p.Z, p.X));
        var ringR = MathF.Sqrt(ring.X * ring.X + ring.Z * ring.Z);
        if (MathF.Abs(d - ringR) < RingWidth / 2 + 5) return true;
        if (MathF.Abs(p.X) < GridHalf + 20 && MathF.Abs(p.Z) < GridHalf + 20) return true;
        // Keeps a band of 16 m on either side of both axes free over their whole length.
        if (MathF.Abs(p.X) < 16 || MathF.Abs(p.Z) < 16) return true;
        // This line and the next rule out everything beyond 480 m to the east and to the north,
        // with no limit on the other axis.
        if (p.X > 480) return true;
        if (p.Z > 480) return true;
        if (p.X < HillsMax.X && p.Z < HillsMax.Y) return true;
        var s = StuntPark.Center;
        if (MathF.Abs(p.X - s.X) < 70 && MathF.Abs(p.Z - s.Z) < 60) return true;
        // The two tests together reject any distance above MapHalf - 20. It is a distance from the
        // centre, so the corners of the square map stay without trees as well.
        return MathF.Abs(d - MapHalf) < 20 || d > MapHalf - 10;
    }

    /// <summary>A covered stretch of the ring road on the north-west, with its echo.</summary>
    void Tunnel()
    {
        // Angles run from +X toward +Z, so 0.76π to 0.84π, or 136.8 to 151.2 degrees, lies where X
        // is negative and Z positive. The 13 points are 1.2 degrees apart, and path[6] is the
        // middle one.
        const float A0 = 0.76f * MathF.PI, A1 = 0.84f * MathF.PI;
        var path = new List<Vector3>();
        for (var k = 0; k <= 12; k++) { var p = Ring(A0 + (A1 - A0) * k / 12); p.Y = 0; path.Add(p); }
        // Half the clear width inside: the road plus 1.5 m on each side. The shell, the heap, the
        // wall boxes and the echo zone are all measured from it.
        var w = RingWidth / 2 + 1.5f;
        // Drawn counterclockwise seen along the path, so the shell faces outward: walls, then the vault.
        Vector2[] arch = [new(-w, 0), new(-w - 1, 0), new(-w - 1, 7), new(-w + 3, 9.5f), new(w - 3, 9.5f), new(w + 1, 7), new(w + 1, 0), new(w, 0), new(w, 6.5f), new(w - 3, 8.6f), new(-w + 3, 8.6f), new(-w, 6.5f)];
        cells.At(path[6], MapMaterials.Concrete).Extrude(arch, path, closedShape: true, capEnds: true);
        // Earth heaped over it.
        Vector2[] mound = [new(w + 24, 0), new(w + 4, 8), new(0, 12), new(-w - 4, 8), new(-w - 24, 0)];
        // Built apart from the cells because the same shape is used twice, once drawn and once as
        // the collision mesh. GetRange(2, 9) takes points 2 to 10 of 0 to 12, so the earth stops
        // two points short of each mouth.
        var heap = new MeshBuilder { slot = MapMaterials.SlotOf(MapMaterials.Grass) };
        heap.Extrude(mound, path.GetRange(2, 9));
        cells.At(path[6], MapMaterials.Grass).Append(heap);
        // Cars may drive over the heap, so it is solid too.
        var hill = new SceneObject("TunnelHill", solids);
        hill.AddComponent<MeshCollider>().sharedMesh = heap.ToMesh("tunnel hill");
        for (var k = 0; k < 12; k++)
        {
            var a = path[k]; var b = path[k + 1];
            var f = Vector3.Normalize(b - a);
            var r = Vector3.Cross(Vector3.UnitY, f);
            // In degrees, as Solid takes it: 0 looks along +Z and 90 along +X. The zone's rotation
            // further down takes radians instead.
            var yaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
            var mid = (a + b) / 2;
            // The extra half metre makes neighbouring boxes overlap, since each is turned a little
            // against the last and would otherwise leave a gap on the outer side of the bend.
            var len = Vector3.Distance(a, b) + 0.5f;
            // A box 1 m thick centred at w + 0.5 fills w to w + 1, the same as the drawn wall. The
            // roof box spans 8.7 to 9.7 m, just above the vault's inner face at 8.6.
            MapPieces.Solid(solids, "TunnelWall", mid + r * (w + 0.5f) + Vector3.UnitY * 4, new Vector3(1, 8, len), yaw);
            MapPieces.Solid(solids, "TunnelWall", mid - r * (w + 0.5f) + Vector3.UnitY * 4, new Vector3(1, 8, len), yaw);
            MapPieces.Solid(solids, "TunnelRoof", mid + Vector3.UnitY * 9.2f, new Vector3(2 * w + 2, 1, len), yaw);
            // True for k = 1, 4, 7 and 10, which gives four evenly spaced lamps just under the
            // vault.
            if (k % 3 == 1) cells.At(mid, MapMaterials.Lamp).Box(mid + Vector3.UnitY * 8.5f, new Vector3(1.2f, 0.15f, 3));
        }
        var centre = Ring((A0 + A1) / 2);
        // One straight box stands in for the curved tunnel. It is as long as 0.9 of the line
        // between the two ends, so the echo starts a little inside the mouths, and it is turned
        // below to lie along that line.
        var zone = MapPieces.Trigger(map.cityDetailsParent.transform, "ReverbZone", "interactiveTrigger", centre + Vector3.UnitY * 4, new Vector3(2 * w, 8, Vector3.Distance(path[0], path[^1]) * 0.9f));
        var dir = path[^1] - path[0];
        zone.transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(dir.X, dir.Z), 0, 0);
        var it = zone.AddComponent<InteractiveTrigger>();
        it.voidEnterName = "AudioReverbZoneEnter";
        it.voidExitName = "AudioReverbZoneExit";
    }

    /// <summary>The closed bridge east over the harbour toward the countryside: barriers, a notice, and water below.</summary>
    void Bridge()
    {
        const float Z = BridgeZ, Width = BridgeWidth;
        // The deck begins 4 m inside the quay so that it overlaps the land.
        var start = QuayEdge - 4f;
        var end = MapHalf + 120f;
        var deck = cells.At(new Vector3((start + end) / 2, 0, Z), MapMaterials.Asphalt);
        // The drawn top is at 0.05, above the grass at 0 so the two don't flicker. The collider
        // added below has its top at exactly 0, level with the land, so the car meets no step.
        deck.Box(new Vector3((start + end) / 2, -0.45f, Z), new Vector3(end - start, 1f, Width));
        var rail = cells.At(new Vector3((start + end) / 2, 0, Z), MapMaterials.Metal);
        rail.color = Color.Hex("#C9CED6");
        rail.Box(new Vector3((start + end) / 2, 0.6f, Z - Width / 2), new Vector3(end - start, 1.2f, 0.4f));
        rail.Box(new Vector3((start + end) / 2, 0.6f, Z + Width / 2), new Vector3(end - start, 1.2f, 0.4f));
        for (var x = start + 20; x < end; x += 40f)
        {
            var pier = cells.At(new Vector3(x, 0, Z), MapMaterials.Concrete);
            // SeaBed must be negative, as its negation is the height. With a bed at -6 the centre
            // is -3.5 and the height 6, so the pier runs from -6.5, half a metre into the bed, up
            // to -0.5, inside the deck.
            pier.Box(new Vector3(x, (SeaBed - 1) / 2, Z), new Vector3(3, -SeaBed, Width - 2));
            MapPieces.Solid(solids, "Pier", new Vector3(x, (SeaBed - 1) / 2, Z), new Vector3(3, -SeaBed, Width - 2));
        }
        MapPieces.Solid(solids, "BridgeDeck", new Vector3((start + end) / 2, -0.5f, Z), new Vector3(end - start, 1f, Width));
        MapPieces.Solid(solids, "BridgeRail", new Vector3((start + end) / 2, 0.6f, Z - Width / 2), new Vector3(end - start, 1.2f, 0.4f));
        MapPieces.Solid(solids, "BridgeRail", new Vector3((start + end) / 2, 0.6f, Z + Width / 2), new Vector3(end - start, 1.2f, 0.4f));
        // The road from the quay onto the bridge.
        var road = cells.Ground(new Vector3(580, 0, Z), MapMaterials.Asphalt);
        // Ends half a metre past the deck's start, so no gap shows at the joint.
        road.AddFlatQuad(new Vector3(start + 0.5f, RoadTop, Z - Width / 2), new Vector3(520, RoadTop, Z - Width / 2), new Vector3(520, RoadTop, Z + Width / 2), new Vector3(start + 0.5f, RoadTop, Z + Width / 2));
        // The barrier: striped boards across the deck, a closed gate, and the notice's trigger in front.
        var gateX = QuayEdge + 60f;
        var gates = map.allGatesLockedParent.transform;
        var barrier = cells.At(new Vector3(gateX, 0, Z), MapMaterials.Hazard);
        barrier.Box(new Vector3(gateX, 1.1f, Z), new Vector3(0.5f, 0.9f, Width));
        barrier.Box(new Vector3(gateX + 3, 2.2f, Z), new Vector3(0.5f, 0.9f, Width));
        // Spans gateX - 0.5 to gateX + 3.5 and is 4 m high, so one box backs both boards. It and
        // the notice belong to LockedGates, whereas the boards are drawn with the details.
        MapPieces.Solid(gates, "ClosedGate", new Vector3(gateX + 1.5f, 2f, Z), new Vector3(4, 4, Width));
        // Covers gateX - 20 to gateX - 4, so a car coming from the quay enters it well before it
        // reaches the gate.
        var locked = MapPieces.Trigger(gates, "LockedCountryside", "lockedMap", new Vector3(gateX - 12, 2, Z), new Vector3(16, 4, Width));
        locked.AddComponent<LockedMapKeeper>().mapName = "COUNTRYSIDE";
        var sign = cells.At(new Vector3(gateX, 0, Z), MapMaterials.Sign);
        sign.color = Color.Hex("#FF4D4D");
        sign.Box(new Vector3(gateX - 0.5f, 4.2f, Z), new Vector3(0.3f, 1.6f, 8));
    }

    /// <summary>Restart zones under all water and beyond every edge, the area switches and the cash-bonus area.</summary>
    void Zones()
    {
        var zones = new SceneObject("RestartZones", root).transform;
        var restart = new SceneObject("RestartPositions", root).transform;
        var spots = new List<Transform>();
        void Spot(string name, Vector3 at, float yaw)
        {
            var t = new SceneObject(name, restart).transform;
            t.position = at;
            t.rotation = Rotations.FromEuler(0, yaw, 0);
            spots.Add(t);
        }
        Spot("Downtown", new Vector3(-60, RoadTop, 0), 90);
        Spot("Quay", new Vector3(560, RoadTop, 0), 0);
        Spot("QuayNorth", new Vector3(600, RoadTop, 150), 180);
        Spot("QuaySouth", new Vector3(600, RoadTop, -340), 0);
        Spot("BridgeFoot", new Vector3(600, RoadTop, -120), 270);
        Spot("Airport", new Vector3(0, RoadTop, 540), 0);
        // Track returns a flat point whose Y is the world's Z. The height comes from the terrain
        // there, plus half a metre of clearance.
        Spot("Hills", new Vector3(Track(0.57f).X, Height(Track(0.57f).X, Track(0.57f).Y) + 0.5f, Track(0.57f).Y), 225);
        Spot("RingNorthEast", Ring(0.25f * MathF.PI), 315);
        Spot("RingSouthEast", Ring(1.75f * MathF.PI), 225);
        // At 0.7π the spot lies short of the tunnel, which begins at 0.76π, and the heading leads
        // away from it.
        Spot("RingNorthWest", Ring(0.7f * MathF.PI), 45);
        Spot("StuntPark", StuntPark.Center + new Vector3(0, 0.1f, 30), 180);
        // Must come before the first Zone call, because each zone is handed this array as it is at
        // that moment.
        map.restartPositions = spots.ToArray();
        void Zone(string name, Vector3 center, Vector3 size)
        {
            var z = MapPieces.Trigger(zones, name, "restartZone", center, size);
            z.AddComponent<RestartCarPositions>().restartPositions = map.restartPositions;
        }
        // Under the harbour water, and beyond the edges on all four sides, and a net under everything.
        const float UnderSurface = WaterLevel - 0.6f;
        // Reaches from the bed to 0.6 m below the surface, so touching the water is not enough:
        // the car has to sink first. Its outline matches the drawn water.
        Zone("UnderWater", new Vector3((QuayEdge + MapHalf + 200) / 2, (UnderSurface + SeaBed) / 2, (PortMinZ + PortMaxZ) / 2), new Vector3(MapHalf + 200 - QuayEdge, UnderSurface - SeaBed, PortMaxZ - PortMinZ));
        const float Beyond = 400f, Low = -60f, High = 300f;
        // Long enough to span the neighbouring zones too, so the four overlap at the corners. Each
        // starts 5 m outside the map and is 400 m deep.
        var across = 2 * (MapHalf + Beyond);
        Zone("EdgeEast", new Vector3(MapHalf + 5 + Beyond / 2, (Low + High) / 2, 0), new Vector3(Beyond, High - Low, across));
        Zone("EdgeWest", new Vector3(-MapHalf - 5 - Beyond / 2, (Low + High) / 2, 0), new Vector3(Beyond, High - Low, across));
        Zone("EdgeNorth", new Vector3(0, (Low + High) / 2, MapHalf + 5 + Beyond / 2), new Vector3(across, High - Low, Beyond));
        Zone("EdgeSouth", new Vector3(0, (Low + High) / 2, -MapHalf - 5 - Beyond / 2), new Vector3(across, High - Low, Beyond));
        Zone("BelowTheMap", new Vector3(0, -40, 0), new Vector3(4000, 20, 4000));

        // Area switches that only ever show: entering the port, the airport or the hills brings them in.
        var switches = new SceneObject("AreaSwitches", root).transform;
        void Switch(string name, Vector3 at, Vector3 size, string enter)
        {
            // Only the enter name is set, which is what makes a switch work in one direction.
            var s = MapPieces.Trigger(switches, name, "interactiveTrigger", at, size);
            s.AddComponent<InteractiveTrigger>().voidEnterName = enter;
        }
        // A thin plate across the way, 4 m along the drive and 30 m wide; the airport's is the
        // same with X and Z swapped. The one for the hills is a square, since the way there runs
        // diagonally.
        Switch("ToPort", new Vector3(505, 3, 0), new Vector3(4, 6, 30), "EnablePort");
        Switch("ToAirport", new Vector3(0, 3, 500), new Vector3(30, 6, 4), "EnableAirport");
        Switch("ToHills", (Ring(1.25f * MathF.PI) + new Vector3(Track(0.57f).X, 0, Track(0.57f).Y)) / 2 + Vector3.UnitY * 3, new Vector3(30, 6, 30), "EnableOffroad");

        // The runway pays a bonus for whatever is scored on it.
        var bonus = MapPieces.Trigger(map.airportParent.transform, "CashBonusArea", "interactiveTrigger", new Vector3(0, 6, RunwayZ), new Vector3(2 * RunwayHalfLength, 12, RunwayWidth));
        var bi = bonus.AddComponent<InteractiveTrigger>();
        bi.voidEnterName = "CashBonusAreaEnter";
        bi.voidExitName = "CashBonusAreaExit";
    }

    /// <summary>Named places for screenshots and the test driver, and the start.</summary>
    void Viewpoints()
    {
        var parent = new SceneObject("Viewpoints", root).transform;
        void View(string name, Vector3 at, Vector3 lookAt)
        {
            var t = new SceneObject(name, parent).transform;
            t.position = at;
            t.rotation = Rotations.LookRotation(lookAt - at);
            // A repeated name replaces the earlier entry, so names have to differ for each place
            // to be found.
            map.viewpoints[name] = t;
        }
        View("Downtown", new Vector3(-112, 7, -128), new Vector3(40, 16, -90));
        View("Tower", new Vector3(-30, 30, -90), new Vector3(60, 80, 60));
        View("Park", new Vector3(-120, 20, -150), new Vector3(-60, 0, -60));
        View("Port", new Vector3(470, 30, -160), new Vector3(600, 5, 0));
        View("Airport", new Vector3(-300, 28, 500), new Vector3(-60, 0, 600));
        View("Hills", new Vector3(-380, 45, -260), new Vector3(-560, 10, -470));
        View("StuntPark", StuntPark.Center + new Vector3(-70, 25, -60), StuntPark.Center);
        View("Ring", Ring(0.1f) + new Vector3(-40, 20, -60), Ring(0.35f));
        View("Bridge", new Vector3(600, 18, -40), new Vector3(700, 0, -120));
        var start = new SceneObject("CarStart", root).transform;
        // The 1.75 m moves the car off the line Z = -120 to the right of its heading along +X, and
        // the 0.1 m lets it settle onto the road.
        start.position = new Vector3(-60, RoadTop + 0.1f, -120 - 1.75f);
        start.rotation = Rotations.FromEuler(0, 90, 0);
        map.carStartPositionMain = start;
    }
}
