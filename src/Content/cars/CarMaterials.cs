using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// The materials of one car type, shared by every copy of it, so that the look applier's changes (paint, rim
/// colour, tint, calipers, skin) show in garage and on the road alike. The lamp materials carry no emission
/// until the game lights them.
/// </summary>
public sealed class CarMaterials
{
    static readonly Dictionary<string, CarMaterials> byCar = new();

    public readonly Material paint, glass, trafficGlass, trafficLamps, trafficDark, chrome, rubber, tyreSide, trim, interior, lining, headLamp, tailLamp, brakeLight, reverseLamp, indicator, caliper, rim, disc, plate;

    /// <summary>The shared set for a car id, made on first use.</summary>
    public static CarMaterials Of(string carId, Color paintColour)
    {
        if (!byCar.TryGetValue(carId, out var set)) byCar[carId] = set = new CarMaterials(carId, paintColour);
        return set;
    }

    CarMaterials(string carId, Color paintColour)
    {
        paint = new Material("car_body", ShaderKind.Paint) { color = paintColour, smoothness = 0.85f };
        paint.SetColor("_MainColor1", paintColour);
        paint.SetColor("_MainColor2", paintColour);
        glass = new Material("carpaint_windows", ShaderKind.Glass) { color = new Color(0.06f, 0.08f, 0.1f, 0.72f), smoothness = 0.95f };
        // Traffic glass is opaque: it sorts with the body and needs no blending.
        trafficGlass = new Material("traffic_windows") { color = Color.Hex("#1C2630"), smoothness = 0.9f };
        // A traffic car's lamps, and its trim and wheels, are each one part coloured by its vertices (white here).
        trafficLamps = new Material("traffic_lamps") { smoothness = 0.9f };
        trafficDark = new Material("traffic_trim") { smoothness = 0.3f };
        chrome = new Material("chrome") { color = Color.Hex("#D9DDE2"), metallic = 1f, smoothness = 0.9f };
        rubber = new Material("tire") { color = Color.Hex("#1A1A1C"), smoothness = 0.12f };
        tyreSide = new Material("tire_side") { color = Color.Hex("#232326"), smoothness = 0.2f };
        trim = new Material("trim") { color = Color.Hex("#17191C"), smoothness = 0.35f };
        // Inside, the sun hardly reaches and the sky fill only lights what faces up, so the cabin's faces glow a
        // little on their own, as light bounced about a real cabin would make them.
        interior = new Material("interior") { color = Color.Hex("#3A3836"), emissionColor = Color.Hex("#121110"), smoothness = 0.2f };
        // The roof lining and pillars inside are pale, as in most cars, so that they read against the sky.
        lining = new Material("lining") { color = Color.Hex("#A9A49C"), emissionColor = Color.Hex("#3C3934"), smoothness = 0.1f };
        headLamp = new Material("head_lamp") { color = Color.Hex("#E8F0F6"), smoothness = 0.95f, metallic = 0.6f };
        tailLamp = new Material("tail_lamp") { color = Color.Hex("#B0121A"), emissionColor = Color.Hex("#4A0408"), smoothness = 0.9f };
        brakeLight = new Material("BrakeLightMaterials/" + carId) { color = Color.Hex("#C3141C"), smoothness = 0.9f };
        reverseLamp = new Material("reverse_lamp") { color = Color.Hex("#E6E6E6"), smoothness = 0.9f };
        indicator = new Material("indicator") { color = Color.Hex("#F08A12"), smoothness = 0.9f };
        caliper = new Material("caliper") { color = Color.Hex("#C8202A"), smoothness = 0.5f };
        rim = new Material("rim") { color = Color.Hex("#C9CDD2"), metallic = 0.9f, smoothness = 0.75f };
        disc = new Material("disk") { color = Color.Hex("#6E7074"), metallic = 0.8f, smoothness = 0.5f };
        plate = new Material("plate") { color = Color.white, mainTexture = PlateTexture.For(carId), smoothness = 0.4f };
    }
}
