/*
 * Runs once whenever the component is created, walking players, then their cars, then a fixed key
 * list, and writing each value under a key that starts with the player's name. The list is built
 * once as static data and pairs each key with a kind, which tells Copy which store accessors to
 * use. No marker records a finished run, so each later creation copies again and overwrites the
 * per-player values. Without a stored player list the loops have nothing to do.
 */
using Kerbside.Engine;

/// <summary>
/// Copies the per-car keys of the older layout (car id + car number + key) into the per-player layout
/// (player name + car id + car number + key) for every player and car that the older layout lists. Copies only.
/// It rides on the game's persistent services, so that a profile kept in the older layout is carried over at launch.
/// </summary>
public sealed class UpdateGame : Component
{
    /// <summary>
    /// The kind must match the type a key was stored with, because it selects both the read and the
    /// write. Sticker is the exception: it reads nothing and writes a constant.
    /// </summary>
    internal enum Kind { Text, Int, Float, Colour, Sticker }

    const string StickerValue = "000";

    /// <summary>
    /// Each name yields a Softness and a Metallic key, such as "CurrentHoodSoftness". This field
    /// must stay above carKeys: static initialisers run in textual order, and BuildCarKeys would
    /// otherwise loop over null.
    /// </summary>
    static readonly string[] paintedParts = ["Spoiler", "Hood", "Roof", "RoofScoop", "TrunkLid", "WideBody", "RearBumper", "FrontBumper", "Doors", "SideSkirts", "HoodInlet", "Caliper", "Bar"];

    /// <summary>Every key of a car, in the order copied, with its stored type.</summary>
    internal static readonly (Kind kind, string key)[] carKeys = BuildCarKeys();

    protected override void OnCreate() => UpdateCareerCurrentCarBug();

    public static void UpdateCareerCurrentCarBug()
    {
        foreach (var player in StoredArrays.GetStringArray("PlayerNames"))
        {
            var ids = StoredArrays.GetStringArray(player + "MyCarsID");
            var numbers = StoredArrays.GetStringArray(player + "MyCarsNo");
            // Ids and numbers are parallel arrays, paired by index. Stopping at the shorter one
            // skips an entry without a partner instead of throwing.
            for (var j = 0; j < ids.Length && j < numbers.Length; j++)
            {
                // The id "A" with number "2" gives the stem "A2", so for the player "P" the value
                // of "A2CurrentHoodID" goes to "PA2CurrentHoodID".
                var stem = ids[j] + numbers[j];
                foreach (var (kind, key) in carKeys) Copy(kind, stem + key, player + stem + key);
            }
        }
    }

    static void Copy(Kind kind, string from, string to)
    {
        switch (kind)
        {
            case Kind.Text: Store.SetString(to, Store.GetString(from)); break;
            case Kind.Int: Store.SetInt(to, Store.GetInt(from)); break;
            case Kind.Float: Store.SetFloat(to, Store.GetFloat(from)); break;
            // An absent colour reads as DefaultColor, so the per-player key is still created,
            // holding black.
            case Kind.Colour: StoredArrays.SetColor(to, StoredArrays.GetColor(from)); break;
            // The older value is ignored, so the three sticker ids end up with the same constant
            // for every car.
            case Kind.Sticker: Store.SetString(to, StickerValue); break;
        }
    }

    static (Kind, string)[] BuildCarKeys()
    {
        var keys = new List<(Kind, string)>();
        // Appends one entry per name under a shared kind, so the calls below fix the order of
        // carKeys.
        void Add(Kind kind, params string[] names)
        {
            foreach (var n in names) keys.Add((kind, n));
        }
        Add(Kind.Text, "CurrentBackBumperID", "CurrentFrontBumperID", "CurrentHoodID", "CurrentSidePanelID", "CurrentWideBodyID", "CurrentSpoilerID",
            "CurrentRoofScoopID", "CurrentLedID", "CurrentBarID", "CurrentTireSizeID", "CurrentTireType", "CurrentRimID", "CurrentRimType");
        Add(Kind.Int, "ElectricLevel");
        Add(Kind.Float, "StockTorque", "StockTopSpeed", "StockHandling", "StockGearDelay");
        Add(Kind.Int, "CurrentEngineLevel", "CurrentTransmissionLevel", "CurrentGearLevel", "CurrentNOSLevel", "CurrentTurboLevel",
            "CurrentSuperchargerLevel", "CurrentSteeringLevel", "CurrentTireLevel", "CurrentSuspensionLevel", "CurrentBrakeLevel", "CurrentECULevel",
            "CurrentFuelTankLevel", "StockEngineLevel", "StockTransmissionLevel", "StockGearLevel", "StockNOSLevel", "StockTurboLevel",
            "StockSuperchargerLevel", "StockSteeringLevel", "StockTireLevel", "StockSuspensionLevel", "StockBrakeLevel", "StockECULevel", "StockFuelTankLevel");
        Add(Kind.Colour, "CurrentRearBumperColor", "CurrentFrontBumperColor", "CurrentSideSkirtsColor", "CurrentWideBodyColor", "CurrentDoorsColor",
            "CurrentHoodColor", "CurrentRoofColor", "CurrentTrunkLidColor", "CurrentSpoilerColor", "CurrentHoodInletColor", "CurrentRoofScoopColor",
            "CurrentCaliperColor", "CurrentLedColor", "CurrentBarColor", "CurrentRimColor");
        Add(Kind.Text, "CurrentTireSideID", "CurrentVinylType", "CurrentVinylName");
        Add(Kind.Colour, "CurrentVinylColor");
        Add(Kind.Float, "CurrentVinylSoftness", "CurrentVinylMetallic");
        // The rim is not among the painted parts; its two finish keys are added separately after
        // these loops.
        foreach (var part in paintedParts) Add(Kind.Float, "Current" + part + "Softness");
        foreach (var part in paintedParts) Add(Kind.Float, "Current" + part + "Metallic");
        Add(Kind.Float, "CurrentRimSoftness", "CurrentRimMetallic");
        Add(Kind.Colour, "CurrentFrontWindowColor", "CurrentRearWindowColor", "CurrentSideWindowColor", "CurrentFrontLightColor", "CurrentRearLightColor");
        Add(Kind.Text, "CurrentBuildType");
        Add(Kind.Float, "CurrentWeight", "CurrentSuspensionHeight", "CurrentCamber", "CurrentCarAttraction", "CurrentCarPointMultiplier");
        // Only the ids are replaced by the constant; the matching sticker types are copied as
        // ordinary text.
        Add(Kind.Sticker, "CurrentFrontWindowStickerID", "CurrentRearWindowStickerID", "CurrentSideWindowStickerID");
        Add(Kind.Text, "CurrentFrontWindowStickerType", "CurrentBackWindowStickerType", "CurrentSideWindowStickerType");
        Add(Kind.Float, "StockCarViewDistance");
        // The older layout copied the caliper colour twice; the second copy repeats the first.
        Add(Kind.Colour, "CurrentCaliperColor");
        return keys.ToArray();
    }
}
