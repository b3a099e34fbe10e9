using Kerbside.Engine;

public static partial class TheManager
{
    /// <summary>The shared car materials: one asset each, so that a car looks the same in the garage and on the road.</summary>
    public static Material? carMainMaterial { get; set; }
    public static Material? hoodMat, roofMat, spoilerMat, windowMat, sideBackWindowMat, rimMat, tireSideMat, caliperMat, diskMat, diskMatDiffuse, wheelsLOD, carLedMat, brakeLightMat;
    /// <summary>The brake-light glow the driving scene uses while braking.</summary>
    public static float brakeLightsOnDefaultEmmision = 0.5f;
    const float DefaultWindowTint = 0.4f;

    public static void GetMaterials()
    {
        carMainMaterial = Material("CarMaterials/car_body");
        hoodMat = carMainMaterial;
        roofMat = carMainMaterial;
        spoilerMat = Material("CarMaterials/carpaint_spoiler");
        caliperMat = Material("CarMaterials/caliper");
        windowMat = Material("CarMaterials/carpaint_windows");
        sideBackWindowMat = Material("CarMaterials/carpaint_windows_sideback");
        rimMat = Material("CarMaterials/rim");
        tireSideMat = Material("CarMaterials/tire_side");
        // Before a first car is stored, the car on the road is the catalogue's default.
        FindBrakeLightMaterial(Store.GetString(CurrentCarIdKey) is { Length: > 0 } stored ? stored : currentCarID);
        diskMat = Material("CarMaterials/disk");
        diskMatDiffuse = Material("CarMaterials/diskDiffuse");
        wheelsLOD = Material("CarMaterials/WheelsLOD");
        carLedMat = Material("CarMaterials/carled");
    }

    static Material? Material(string path) => Resources.Load<Material>(path);

    /// <summary>How much larger than the reference the rims are for a tyre size: low-profile tyres take large rims.</summary>
    public static float RimSize(string? tireSizeID) => tireSizeID switch
    {
        "010" => 1.21f,
        "020" => 1.17f,
        "030" => 1.09f,
        "040" => 1.0f,
        "050" => 0.9f,
        "060" => 0.8f,
        "070" => 0.75f,
        _ => 1f,
    };

    /// <summary>The brake lamps that <see cref="SetBrakeMaterial"/> lights from now on: those of that car.</summary>
    public static void FindBrakeLightMaterial(string carId) => brakeLightMat = Material("BrakeLightMaterials/" + carId);

    /// <summary>
    /// What a brake lens gives off at intensity 1: half the lit lamp's red, so that the resting glow (0.5, intensity 1)
    /// reads as a lamp that is on and a full brake (1, intensity 2) as the bright red of a car braking.
    /// </summary>
    static readonly Color BrakeLensEmission = new(0.8f, 0.04f, 0.03f);

    /// <summary>Lights the brake lamps' lenses: 0 is out, 0.5 the resting glow, 1 a full brake.</summary>
    public static void SetBrakeMaterial(float emmissive)
    {
        if (brakeLightMat is not { } lenses) return;
        var intensity = 2f * emmissive;
        lenses.SetFloat("_Intensity", intensity);
        lenses.emissionColor = BrakeLensEmission * intensity;
    }

    // ---- the older, index-based colouring ----

    /// <summary>Colours the current car from its stored indices, the catalogue's defaults where none is stored.</summary>
    public static void SetAllPartSkins()
    {
        var car = GameStats.Ins.GetCarPropertiesById(currentCarID);
        if (car is null) return;
        var id = currentCarID;
        SetBodyColor(Store.GetInt(id + "MainColor", car.defaultMainColor));
        SetRimColor(Store.GetInt(id + "RimColor", car.defaultRimColor));
        var window = Store.GetInt(id + "WindowColor", car.defaultWindowColor);
        SetWindowColor(window, Store.GetFloat(id + "WindowColorTint" + window, DefaultWindowTint));
        SetCaliperColor(Store.GetInt(id + "CaliperColor", car.defaultCaliperColor));
        SetDecal(Store.GetInt(id + "MainDecal"));
    }

    public static void SetBodyColor(int colorId)
    {
        if (carMainMaterial is null || !TryAt(GameStats.Ins.ListMainColors, colorId, out var c)) return;
        carMainMaterial.SetColor("_MainColor1", c);
        carMainMaterial.color = c;
    }

    public static void SetRimColor(int colorId)
    {
        if (rimMat is not null && TryAt(GameStats.Ins.ListRimColors, colorId, out var c)) rimMat.color = c;
    }

    /// <summary>The tint's colour with the given opacity.</summary>
    public static void SetWindowColor(int colorId, float tint)
    {
        if (windowMat is not null && TryAt(GameStats.Ins.ListWindowColors, colorId, out var c)) windowMat.color = c.WithAlpha(tint);
    }

    public static void SetCaliperColor(int colorId)
    {
        if (caliperMat is not null && TryAt(GameStats.Ins.ListCaliperColors, colorId, out var c)) caliperMat.color = c;
    }

    public static void SetDecal(int decalId)
    {
        if (carMainMaterial is not null && TryAt(GameStats.Ins.ListDecalTextures, decalId, out var path))
            carMainMaterial.SetTexture("_MainTex", path.Length == 0 ? null : Resources.Load<Texture>(path));
    }

    static bool TryAt<T>(T[] list, int index, out T value)
    {
        var ok = index >= 0 && index < list.Length;
        value = ok ? list[index] : default!;
        return ok;
    }
}
