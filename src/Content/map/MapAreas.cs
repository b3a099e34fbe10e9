using System.Numerics;
using Caldor.Area;
using Kerbside.Content.Vehicles;
using Kerbside.Engine;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Map;

/// <summary>
/// The four parts of the map as the area triggers see them: each area's parent carries a layer of its own, and a
/// trigger volume of that layer covers the area, so that driving in names the place.
/// </summary>
static class MapAreas
{
    /// <summary>The layers of downtown, the port, the airport and the hills.</summary>
    public const int CityLayer = 10, PortLayer = 11, AirportLayer = 12, HillsLayer = 13;

    public static AreaManager Place(NewMap map, Transform root)
    {
        Layers.Define(CityLayer, "City");
        Layers.Define(PortLayer, "Port");
        Layers.Define(AirportLayer, "Airport");
        Layers.Define(HillsLayer, "Hills");
        var o = new SceneObject("AreaManager", root);
        var parent = new SceneObject("AreaTriggers", o.transform).transform;
        // Boxes in metres, centre and size on the ground; each stops short of its neighbours so that one is left before the next is entered.
        (SceneObject area, int layer, string title, Vector2 centre, Vector2 size)[] table =
        [
            (map.cityParent, CityLayer, "DOWNTOWN", Vector2.Zero, new Vector2(2 * GridHalf + 60, 2 * GridHalf + 60)),
            (map.portParent, PortLayer, "PORT", new Vector2((QuayEdge + 500) / 2, (PortMinZ + PortMaxZ) / 2), new Vector2(QuayEdge - 500, PortMaxZ - PortMinZ)),
            (map.airportParent, AirportLayer, "AIRPORT", new Vector2(0, (RunwayZ - 140 + MapHalf) / 2), new Vector2(2 * RunwayHalfLength + 40, MapHalf - RunwayZ + 140)),
            (map.offroadParent, HillsLayer, "HILLS", (HillsMin + HillsMax) / 2, HillsMax - HillsMin),
        ];
        var areas = new Area[table.Length];
        var triggers = new AreaTriggerEvent[table.Length];
        for (var k = 0; k < table.Length; k++)
        {
            var (area, layer, title, centre, size) = table[k];
            area.layer = layer;
            areas[k] = new Area { Parent = area, title = title };
            var t = MapPieces.Trigger(parent, area.name + "Area", "Untagged", new Vector3(centre.X, 20, centre.Y), new Vector3(size.X, 60, size.Y));
            t.layer = layer;
            triggers[k] = t.AddComponent(new AreaTriggerEvent { _layerOverride = 1 << PlayerCars.Layer });
        }
        return o.AddComponent(new AreaManager
        {
            _areas = areas,
            _areaTriggerEvents = triggers,
            _bigcityLayer = (1 << CityLayer) | (1 << PortLayer) | (1 << AirportLayer),
        });
    }
}
