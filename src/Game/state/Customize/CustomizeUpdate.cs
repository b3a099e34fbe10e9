using System.Numerics;
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

/// <summary>
/// Gives the current car its saved look: for every option the item the player chose, or the car's default item
/// when none is chosen or the chosen one no longer exists. Placed in the garage and driving scenes.
/// </summary>
public sealed class CustomizeUpdate : Component
{
    public const string MainTex = "_MainTex", MainColor1 = "_MainColor1", MainColor2 = "_MainColor2";
    static readonly EOptionType[] options = [EOptionType.MainColor, EOptionType.Rim, EOptionType.RimColor, EOptionType.WindowColor, EOptionType.Skin, EOptionType.CaliperColor];

    /// <summary>The materials it changes; the shared car materials when the scene sets none.</summary>
    public Material? carMainMaterial, windowMat, rimMat, caliperMat;
    PartKeeperSimple? _partKeeperSimple;

    Material? Body => carMainMaterial ?? TheManager.carMainMaterial;
    Material? Window => windowMat ?? TheManager.windowMat;
    Material? Rim => rimMat ?? TheManager.rimMat;
    Material? Caliper => caliperMat ?? TheManager.caliperMat;

    /// <summary>Applies every option of the current car; the part keeper given is kept for the next call.</summary>
    public void UpdateCarCustomize(PartKeeperSimple? partKeeperSimple)
    {
        if (partKeeperSimple is not null) _partKeeperSimple = partKeeperSimple;
        var car = TheManager.currentCarID;
        foreach (var option in options)
        {
            var chosen = UserCustomize.HasUse(car, option) ? GetStats(option, UserCustomize.GetUseId(car, option)) : null;
            var stats = chosen ?? CustomizeCarManager.GetDefaultRefCustomizeStats(option);
            if (stats is not null) UpdateMaterial(stats);
        }
    }

    public void UpdateMaterial(CustomizeStats stats)
    {
        switch (stats.OptionType)
        {
            case EOptionType.MainColor: UpdateMainColor(stats); break;
            case EOptionType.Rim: UpdateRimModel(stats); break;
            case EOptionType.RimColor: UpdateRimColor(stats); break;
            case EOptionType.WindowColor: UpdateWindowColor(stats); break;
            case EOptionType.Skin: UpdateMaterialSkin(stats); break;
            case EOptionType.CaliperColor: UpdateCaliperColor(stats); break;
        }
    }

    /// <summary>The current car's item of an option named <paramref name="id"/>, or null when no asset has that name.</summary>
    public CustomizeStats? GetStats(EOptionType optionType, string? id) => CustomizeCarManager.GetStats(optionType, TheManager.currentCarID, id);

    public void UpdateMainColor(CustomizeStats stats)
    {
        if (Body is not { } body) return;
        body.SetColor(MainColor1, stats.Color);
        body.SetColor(MainColor2, stats.Color);
        body.color = stats.Color;
    }

    public void UpdateRimColor(CustomizeStats stats)
    {
        if (Rim is { } rim) rim.color = stats.Color;
    }

    public void UpdateWindowColor(CustomizeStats stats)
    {
        if (Window is { } window) window.color = stats.Color;
    }

    /// <summary>The skin's texture on the body; the plain skin has none.</summary>
    public void UpdateMaterialSkin(CustomizeStats stats)
    {
        if (Body is not { } body) return;
        var texture = stats.Skin.Length == 0 ? null : Resources.Load<Texture>(stats.Skin);
        if (stats.Skin.Length > 0 && texture is null) Log.Warning($"[CustomizeUpdate] the skin texture \"{stats.Skin}\" of {stats.name} is missing.");
        body.SetTexture(MainTex, texture);
    }

    public void UpdateCaliperColor(CustomizeStats stats)
    {
        if (Caliper is { } caliper) caliper.color = stats.Color;
    }

    /// <summary>Puts the rim model and the car's tyre on every wheel, rims scaled to the tyre size, the right-hand ones facing out.</summary>
    public void UpdateRimModel(CustomizeStats stats)
    {
        if (_partKeeperSimple is not { } keeper) return;
        var car = GameStats.Ins.GetCarPropertiesById(TheManager.currentCarID);
        if (car is null) return;
        var rim = Resources.Load<Template>(stats.Prefab);
        if (rim is null)
        {
            Log.Warning($"[CustomizeUpdate] the rim model \"{stats.Prefab}\" of {stats.name} is missing.");
            return;
        }
        var tyre = Resources.Load<Template>("Wheels/Tires/" + car.stockTireType + "/" + car.stockTireSizeID + "_Tire");
        ClearAllRim();
        var s = TheManager.RimSize(car.stockTireSizeID);
        var wheels = keeper.wheelPositions;
        for (var i = 0; i < wheels.Length && i < 4; i++)
        {
            var mount = wheels[i].transform;
            var facing = i % 2 == 1 ? Rotations.AngleAxis(180, Vector3.UnitY) : Quaternion.Identity;
            car.rimsFirst[i] = Mount(rim, mount, new Vector3(1, s, s), facing);
            car.tiresFirst[i] = tyre is null ? null : Mount(tyre, mount, Vector3.One, facing);
        }
    }

    /// <summary>
    /// Removes the rims and tyres on the wheel mounts. At once, not at the end of the frame, so that a build right
    /// after finds only the new ones. The caliper stays: it hangs on the mount, not on the rim.
    /// </summary>
    public void ClearAllRim()
    {
        if (_partKeeperSimple is null) return;
        foreach (var wheel in _partKeeperSimple.wheelPositions)
        {
            if (!wheel.Alive()) continue;
            for (var c = wheel.transform.childCount - 1; c >= 0; c--)
                if (!wheel.transform.GetChild(c).sceneObject.CompareTag("caliper")) SceneObject.DestroyNow(wheel.transform.GetChild(c).sceneObject);
        }
    }

    static SceneObject Mount(Template template, Transform mount, Vector3 scale, Quaternion facing)
    {
        var made = template.Instantiate(mount);
        made.transform.localPosition = Vector3.Zero;
        made.transform.localScale = scale;
        made.transform.localRotation = facing;
        return made;
    }
}
