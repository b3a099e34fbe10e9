using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>The map's few shared materials; cells merge their meshes by these.</summary>
sealed class MapMaterials
{
    public const int Asphalt = 0, Pavement = 1, Kerb = 2, Paint = 3, Grass = 4, Dirt = 5, Concrete = 6, Facade = 7,
        ShopFront = 8, Roof = 9, Metal = 10, Leaves = 11, Bark = 12, Lamp = 13, Glass = 14, Hazard = 15, Chevrons = 16,
        Sign = 17, Count = 21;
    /// <summary>Four facade styles follow <see cref="Facade"/>: glass, punched windows, brick, banded office.</summary>
    public const int FacadeStyles = 4;

    public static int FacadeOf(int style) => style == 0 ? Facade : Count - FacadeStyles + style;

    public readonly Material[] all = new Material[Count];
    public readonly Material water;
    /// <summary>The ground that the car's wheels treat as dirt road.</summary>
    public readonly PhysicMaterial dirtRoad = new("dirtRoadMaterial") { dynamicFriction = 0.5f, staticFriction = 0.55f };

    public MapMaterials()
    {
        Set(Asphalt, "asphalt", MapTextures.Asphalt(), 1 / 8f, 0.2f);
        Set(Pavement, "pavement", MapTextures.Pavement(), 1 / 4f, 0.1f);
        Set(Kerb, "kerb", null, 1, 0.1f, "#D6D2CA");
        Set(Paint, "paint", null, 1, 0.2f, "#F4F1E8");
        all[Paint].depthBias = 1f;
        Set(Grass, "grass", MapTextures.Grass(), 1 / 16f, 0.05f);
        Set(Dirt, "dirt", MapTextures.Dirt(), 1 / 8f, 0.05f);
        Set(Concrete, "concrete", MapTextures.Concrete(), 1 / 10f, 0.1f);
        for (var k = 0; k < FacadeStyles; k++) Set(FacadeOf(k), "facade" + k, MapTextures.Facade(k), 1, 0.45f);
        Set(ShopFront, "shopfront", MapTextures.ShopFront(), 1, 0.4f);
        Set(Roof, "roof", MapTextures.Concrete(), 1 / 6f, 0.1f, "#9A968F");
        Set(Metal, "metal", MapTextures.Corrugated(), 1 / 2f, 0.35f);
        Set(Leaves, "leaves", MapTextures.Grass(), 1 / 3f, 0.1f, "#7FB55A");
        Set(Bark, "bark", null, 1, 0.05f, "#6B4A32");
        Set(Lamp, "lamp", null, 1, 0.5f, "#FFF1C9");
        all[Lamp].shader = ShaderKind.Unlit;
        Set(Glass, "glass", null, 1, 0.9f, "#5C87A8");
        Set(Hazard, "hazard", MapTextures.Hazard(), 1, 0.3f);
        Set(Chevrons, "chevrons", MapTextures.Chevrons(), 1 / 3f, 0.3f);
        all[Chevrons].emissionColor = new Color(0.05f, 0.35f, 0.5f);
        Set(Sign, "sign", null, 1, 0.5f);
        all[Sign].emissionColor = new Color(0.35f, 0.3f, 0.25f);
        water = new Material("water", ShaderKind.Water) { mainTexture = MapTextures.Water(), mainTextureScale = new(1 / 24f, 1 / 24f), color = Color.Hex("#3F7F9A"), smoothness = 0.9f };
    }

    void Set(int index, string name, Texture? texture, float scale, float smoothness, string color = "#FFFFFF") =>
        all[index] = new Material(name) { mainTexture = texture, mainTextureScale = new(scale, scale), smoothness = smoothness, color = Color.Hex(color) };
}
