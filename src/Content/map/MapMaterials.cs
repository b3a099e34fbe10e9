using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>
/// The map's few shared materials; cells merge their meshes by these. Builders ask for a surface by what it is
/// (kerb, roof, bark); surfaces that differ only in colour share one material and take their colour from the
/// vertices, so that a cell draws in few calls.
/// </summary>
sealed class MapMaterials
{
    // What a surface is.
    public const int Asphalt = 0, Pavement = 1, Kerb = 2, Paint = 3, Grass = 4, Dirt = 5, Concrete = 6, Facade = 7,
        ShopFront = 8, Roof = 9, Metal = 10, Leaves = 11, Bark = 12, Lamp = 13, Glass = 14, Hazard = 15, Chevrons = 16,
        Sign = 17, Kinds = 21;
    /// <summary>Four facade styles: glass, punched windows, brick, banded office; style 0 is <see cref="Facade"/>.</summary>
    public const int FacadeStyles = 4;

    public static int FacadeOf(int style) => style == 0 ? Facade : Kinds - FacadeStyles + style;

    // The materials that exist, by slot.
    const int AsphaltSlot = 0, PavementSlot = 1, PaintSlot = 2, GrassSlot = 3, DirtSlot = 4, ConcreteSlot = 5, FacadeSlot = 6,
        ShopSlot = 10, MetalSlot = 11, LeavesSlot = 12, PlainSlot = 13, HazardSlot = 14, ChevronSlot = 15, Slots = 16;

    static readonly (int slot, string tint)[] kinds = BuildKinds();

    static (int, string)[] BuildKinds()
    {
        var k = new (int, string)[Kinds];
        k[Asphalt] = (AsphaltSlot, "#FFFFFF");
        k[Pavement] = (PavementSlot, "#FFFFFF");
        k[Kerb] = (PavementSlot, "#E9E5DD");
        k[Paint] = (PaintSlot, "#FFFFFF");
        k[Grass] = (GrassSlot, "#FFFFFF");
        k[Dirt] = (DirtSlot, "#FFFFFF");
        k[Concrete] = (ConcreteSlot, "#FFFFFF");
        k[ShopFront] = (ShopSlot, "#FFFFFF");
        k[Roof] = (ConcreteSlot, "#8F8B84");
        k[Metal] = (MetalSlot, "#FFFFFF");
        k[Leaves] = (LeavesSlot, "#FFFFFF");
        k[Bark] = (PlainSlot, "#6B4A32");
        k[Lamp] = (PlainSlot, "#FFF6DA");
        k[Glass] = (PlainSlot, "#5C87A8");
        k[Hazard] = (HazardSlot, "#FFFFFF");
        k[Chevrons] = (ChevronSlot, "#FFFFFF");
        k[Sign] = (PlainSlot, "#FFFFFF");
        for (var s = 0; s < FacadeStyles; s++) k[FacadeOf(s)] = (FacadeSlot + s, "#FFFFFF");
        return k;
    }

    /// <summary>The material slot a kind of surface is drawn with.</summary>
    public static int SlotOf(int kind) => kinds[kind].slot;
    /// <summary>The vertex colour a kind of surface starts with.</summary>
    public static Color TintOf(int kind) => Color.Hex(kinds[kind].tint);

    /// <summary>The draw order of the ground's materials: after the default opaque queue.</summary>
    const int GroundQueue = 2450;

    /// <summary>The materials by slot, for renderers of merged cells.</summary>
    public readonly Material[] all = new Material[Slots];
    public readonly Material water;
    /// <summary>The ground that the car's wheels treat as dirt road.</summary>
    public readonly PhysicMaterial dirtRoad = new("dirtRoadMaterial") { dynamicFriction = 0.5f, staticFriction = 0.55f };

    public Material Of(int kind) => all[SlotOf(kind)];

    public MapMaterials()
    {
        Set(AsphaltSlot, "asphalt", MapTextures.Asphalt(), 1 / 8f, 0.2f);
        Set(PavementSlot, "pavement", MapTextures.Pavement(), 1 / 4f, 0.1f);
        Set(PaintSlot, "paint", null, 1, 0.2f, "#F4F1E8");
        all[PaintSlot].depthBias = 1f;
        Set(GrassSlot, "grass", MapTextures.Grass(), 1 / 16f, 0.05f);
        Set(DirtSlot, "dirt", MapTextures.Dirt(), 1 / 8f, 0.05f);
        all[DirtSlot].depthBias = 1f;
        Set(ConcreteSlot, "concrete", MapTextures.Concrete(), 1 / 10f, 0.1f);
        for (var k = 0; k < FacadeStyles; k++) Set(FacadeSlot + k, "facade" + k, MapTextures.Facade(k), 1, 0.45f);
        Set(ShopSlot, "shopfront", MapTextures.ShopFront(), 1, 0.4f);
        Set(MetalSlot, "metal", MapTextures.Corrugated(), 1 / 2f, 0.35f);
        Set(LeavesSlot, "leaves", MapTextures.Grass(), 1 / 3f, 0.1f, "#7FB55A");
        Set(PlainSlot, "plain", null, 1, 0.4f);
        Set(HazardSlot, "hazard", MapTextures.Hazard(), 1, 0.3f);
        Set(ChevronSlot, "chevrons", MapTextures.Chevrons(), 1 / 3f, 0.3f);
        all[ChevronSlot].emissionColor = new Color(0.05f, 0.35f, 0.5f);
        // The ground draws after what stands on it, so that the pixels it hides are rejected by depth unshaded.
        foreach (var slot in (ReadOnlySpan<int>)[AsphaltSlot, PavementSlot, PaintSlot, GrassSlot, DirtSlot]) all[slot].renderQueue = GroundQueue;
        water = new Material("water", ShaderKind.Water) { color = Color.Hex("#2A6F8C"), smoothness = 0.9f };
    }

    void Set(int slot, string name, Texture? texture, float scale, float smoothness, string color = "#FFFFFF") =>
        all[slot] = new Material(name) { mainTexture = texture, mainTextureScale = new(scale, scale), smoothness = smoothness, color = Color.Hex(color) };
}
