using Kerbside.Content.Cars;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Kits.Traffic;

namespace Kerbside.Content.Traffic;

/// <summary>
/// The open map's traffic: every car type in a palette of everyday paints, on the map's road graph, gathering
/// round the player and hidden from the given camera while it comes and goes.
/// </summary>
public static class MapTraffic
{
    /// <summary>Paints of ordinary cars: a few loud ones among whites, greys and blues.</summary>
    static readonly string[] paints =
        ["#F2F2EE", "#2B2F36", "#9AA3AD", "#1F4E8C", "#C8372D", "#E8B422", "#3F7F4E", "#6B2A47", "#D9652B", "#5FA8D3", "#E9E1CF", "#44484F"];

    /// <summary>The layer of the traffic cars, which the player's collisions can be switched off against.</summary>
    public const int Layer = 9;
    public const string LayerName = "Traffic AI";

    static Material[]? paintMaterials;

    public static TrafficSystem Add(Map.NewMap map, Transform? player, Camera? camera, int cars = 24)
    {
        var holder = new SceneObject("TrafficManager");
        var system = holder.AddComponent(new TrafficSystem
        {
            roads = map.roads,
            player = player,
            viewCamera = camera,
            carCount = cars,
            carLayer = TrafficLayer(),
            buildCar = Build,
        });
        holder.AddComponent(new TrafficSounds
        {
            traffic = system,
            hum = Resources.Load<AudioClip>(SoundLibrary.TrafficHum),
            horn = Resources.Load<AudioClip>(SoundLibrary.Horn),
            group = SoundLibrary.Road,
        });
        return system;
    }

    static int TrafficLayer()
    {
        Layers.Define(Layer, LayerName);
        return Layer;
    }

    /// <summary>Car number i: the shapes take turns, and the paint steps by a different stride so that pairs vary.</summary>
    static SceneObject Build(int i, Transform parent)
    {
        var design = CarModels.all[i % CarModels.all.Length];
        var car = CarModels.BuildTraffic(design.id, parent);
        var body = car.transform.Find("Body")?.sceneObject.GetComponent<MeshRenderer>();
        if (body is not null && body.sharedMaterials.Length > 0)
        {
            var materials = (Material[])body.sharedMaterials.Clone();
            materials[0] = Paint((i * 5 + i / CarModels.all.Length) % paints.Length);
            body.sharedMaterials = materials;
        }
        return car;
    }

    static Material Paint(int k)
    {
        paintMaterials ??= new Material[paints.Length];
        if (paintMaterials[k] is { } m) return m;
        var colour = Color.Hex(paints[k]);
        m = new Material("traffic_paint_" + k, ShaderKind.Paint) { color = colour, smoothness = 0.8f };
        m.SetColor("_MainColor1", colour);
        m.SetColor("_MainColor2", colour);
        return paintMaterials[k] = m;
    }
}
