/*
 * Lets the player browse rims without loading a model at each step. SetupOpenRim mounts a copy of
 * each rim model and each tyre of the stock type on the wheels, then hides the car's own set.
 * UpdateShowingRim only toggles which copies are active. SetupBackRim ends the session: it
 * destroys the copies and the hidden set and mounts a new set from the stored choice, so that
 * choice must be saved before the call.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The rim tab's preview on the garage's shown car: every rim model sits on the four wheels at once and only the
/// chosen one shows; at the end the car's own wheels are rebuilt from the stored choice.
/// </summary>
public sealed class RimPreview
{
    const string TiresFolder = "Wheels/Tires/";
    const int Wheels = 4;

    readonly HomeGarage garage;
    /// <summary>Per rim model, its copy on each wheel: front left, front right, rear left, rear right.</summary>
    public SceneObject?[][] showingRims = [];
    /// <summary>Per tyre template, its four copies.</summary>
    public SceneObject?[][] tires = [];
    /// <summary>Per tyre template, its size id ("010" … "070").</summary>
    public string[] tireIDs = [];

    public RimPreview(HomeGarage garage) => this.garage = garage;

    /// <summary>
    /// True from SetupOpenRim to SetupBackRim, provided a keeper was found and there is at least
    /// one rim model.
    /// </summary>
    public bool Open => showingRims.Length > 0;
    GameStats.CarProperties Scp => garage.scp;
    /// <summary>
    /// Looked up again at each use, so it follows the garage's current car; null when the number is
    /// past the end of the list or the slot is empty.
    /// </summary>
    PartKeeperSimple? Keeper => garage.cars.Length > garage.currentNumber ? garage.cars[garage.currentNumber]?.GetComponent<PartKeeperSimple>() : null;

    public void SetupOpenRim(int currentRimId)
    {
        if (Keeper is not { } keeper) return;
        InstantiateRims(keeper, currentRimId);
        InstantiateTires(keeper);
        TheManager.currentTireSizeID = Scp.stockTireSizeID;
        // Must follow both Instantiate calls, because it walks the arrays they fill.
        SetRimSize(Scp.stockTireSizeID);
        // The car's own wheels are only hidden here; they stay in these slots until SetupBackRim
        // destroys them.
        for (var w = 0; w < Wheels; w++)
        {
            Scp.tiresFirst[w]?.SetActive(false);
            Scp.rimsFirst[w]?.SetActive(false);
        }
    }

    void InstantiateRims(PartKeeperSimple keeper, int currentRimId)
    {
        var models = GameStats.Ins.rimModelPrefabs;
        showingRims = new SceneObject?[models.Length][];
        for (var k = 0; k < models.Length; k++)
        {
            var template = Resources.Load<Template>(models[k]);
            showingRims[k] = MountAll(keeper, template);
            SetActive(showingRims[k], k == currentRimId);
        }
    }

    void InstantiateTires(PartKeeperSimple keeper)
    {
        TheManager.currentTireType = Scp.stockTireType;
        var templates = Resources.LoadAll<Template>(TiresFolder + Scp.stockTireType + "/");
        tires = new SceneObject?[templates.Length][];
        tireIDs = new string[templates.Length];
        for (var k = 0; k < templates.Length; k++)
        {
            tires[k] = MountAll(keeper, templates[k]);
            var name = templates[k].name;
            // Cuts the five characters of "_Tire", so "040_Tire" gives "040", which SetRimSize can
            // compare with a size id.
            tireIDs[k] = name.EndsWith("_Tire", StringComparison.Ordinal) ? name[..^5] : name;
        }
    }

    /// <summary>Shows the tyres of one size and scales every rim to it.</summary>
    public void SetRimSize(string tireSizeID)
    {
        for (var k = 0; k < tires.Length; k++) SetActive(tires[k], tireIDs[k] == tireSizeID);
        var s = TheManager.RimSize(tireSizeID);
        // The x scale stays 1, so a rim changes in diameter with the tyre size but keeps its
        // width.
        foreach (var set in showingRims)
            foreach (var rim in set)
                if (rim.Alive()) rim!.transform.localScale = new Vector3(1, s, s);
    }

    public void UpdateShowingRim(int lastOrder, int newOrder)
    {
        // An index outside the list is skipped, so a call while nothing is mounted has no effect.
        if (lastOrder >= 0 && lastOrder < showingRims.Length) SetActive(showingRims[lastOrder], false);
        if (newOrder >= 0 && newOrder < showingRims.Length) SetActive(showingRims[newOrder], true);
    }

    public void SetupBackRim()
    {
        foreach (var set in tires) DestroyAll(set);
        // Runs before the rebuild, which overwrites these slots; otherwise the hidden originals
        // would stay on the car with nothing referring to them.
        DestroyAll(Scp.tiresFirst);
        DestroyAll(Scp.rimsFirst);
        InstantiateCurrentRims(garage.currentNumber, Scp);
        foreach (var set in showingRims) DestroyAll(set);
        showingRims = [];
        tires = [];
        tireIDs = [];
    }

    void InstantiateCurrentRims(int carNumber, GameStats.CarProperties scp)
    {
        var keeper = carNumber < garage.cars.Length ? garage.cars[carNumber]?.GetComponent<PartKeeperSimple>() : null;
        if (keeper is null) return;
        var models = GameStats.Ins.rimModelPrefabs;
        // The same key that RimModelManager stores through its key word; an index outside the list
        // leaves the rim null, and Mount then gives null for each wheel.
        var index = Store.GetInt(scp.carID + "RimModel", scp.defaultRimModel);
        var rim = index >= 0 && index < models.Length ? Resources.Load<Template>(models[index]) : null;
        // Builds the name that InstantiateTires takes apart: size "040" loads "040_Tire" from the
        // stock type's folder.
        var tyre = Resources.Load<Template>(TiresFolder + scp.stockTireType + "/" + scp.stockTireSizeID + "_Tire");
        var s = TheManager.RimSize(scp.stockTireSizeID);
        for (var w = 0; w < Wheels && w < keeper.wheelPositions.Length; w++)
        {
            scp.rimsFirst[w] = Mount(rim, keeper.wheelPositions[w].transform, w, new Vector3(1, s, s));
            scp.tiresFirst[w] = Mount(tyre, keeper.wheelPositions[w].transform, w, Vector3.One);
        }
    }

    static SceneObject?[] MountAll(PartKeeperSimple keeper, Template? template)
    {
        var copies = new SceneObject?[Wheels];
        // A car with fewer wheel positions leaves the remaining slots null, which SetActive and
        // DestroyAll pass over.
        for (var w = 0; w < Wheels && w < keeper.wheelPositions.Length; w++)
            copies[w] = Mount(template, keeper.wheelPositions[w].transform, w, Vector3.One);
        return copies;
    }

    /// <summary>A copy on one wheel; the right-hand wheels (1 and 3) face out.</summary>
    static SceneObject? Mount(Template? template, Transform wheel, int w, Vector3 scale)
    {
        if (template is null) return null;
        var made = template.Instantiate(wheel);
        made.transform.localPosition = Vector3.Zero;
        made.transform.localRotation = w % 2 == 1 ? Rotations.AngleAxis(180, Vector3.UnitY) : Quaternion.Identity;
        made.transform.localScale = scale;
        return made;
    }

    static void SetActive(SceneObject?[] set, bool on)
    {
        foreach (var o in set) if (o.Alive()) o!.SetActive(on);
    }

    static void DestroyAll(SceneObject?[] set)
    {
        for (var i = 0; i < set.Length; i++)
        {
            if (set[i].Alive()) SceneObject.DestroyNow(set[i]);
            // Cleared as well as destroyed, because the car's own arrays outlive the preview and
            // are refilled only if a keeper is found.
            set[i] = null;
        }
    }
}
