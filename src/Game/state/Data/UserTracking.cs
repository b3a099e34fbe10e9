/*
 * Records which of the player's firsts have already happened. The flags in Data live in one
 * record: a Complete method sets its field in memory, and Save has to follow for the change to be
 * stored. The first-play flag stands apart, as an integer under its own key in Store, and is
 * flushed at once. The methods here set flags and none clears one.
 */
using Kerbside.Engine;

/// <summary>One-time flags of the player's firsts.</summary>
public static class UserTracking
{
    public const string DATA_ID = "UserTracking";
    /// <summary>
    /// Existing saves hold this exact text, spaces included; with another spelling the stored flag
    /// would no longer be found.
    /// </summary>
    const string FirstTimePlayKey = "First time play";

    public sealed class Data
    {
        public bool TrackFirstUnlockCar;
        public bool TrackFirstCarUnlockAnimation;
        public bool TrackFirstOpenGarage;
        public bool TrackFirstOpenGamePlay;
        public bool TrackClaimFirstCar;
        public bool TrackRate;
    }

    static readonly RecordSlot<Data> record = new(DATA_ID);

    public static Data GetData() => record.Get();

    public static bool GetTrackFirstUnlockCar() => GetData().TrackFirstUnlockCar;
    public static void CompleteTrackFirstUnlockCar() => GetData().TrackFirstUnlockCar = true;
    public static bool GetTrackFirstCarUnlockAnimation() => GetData().TrackFirstCarUnlockAnimation;
    public static void CompleteTrackFirstCarUnlockAnimation() => GetData().TrackFirstCarUnlockAnimation = true;
    public static bool GetTrackFirstOpenGarage() => GetData().TrackFirstOpenGarage;
    public static void CompleteTrackFirstOpenGarage() => GetData().TrackFirstOpenGarage = true;
    public static bool GetTrackFirstOpenGamePlay() => GetData().TrackFirstOpenGamePlay;
    public static void CompleteTrackFirstOpenGamePlay() => GetData().TrackFirstOpenGamePlay = true;
    public static bool GetTrackClaimFirstCar() => GetData().TrackClaimFirstCar;
    public static void CompleteTrackClaimFirstCar() => GetData().TrackClaimFirstCar = true;
    public static bool GetTrackRate() => GetData().TrackRate;
    public static void CompleteTrackRate() => GetData().TrackRate = true;

    /// <summary>
    /// Just the value 1 counts as done; any other number reads as not yet.
    /// </summary>
    public static bool GetTrackFirstTimePlay() => Store.GetInt(FirstTimePlayKey) == 1;

    public static void CompleteTrackFirstTimePlay()
    {
        Store.SetInt(FirstTimePlayKey, 1);
        Store.Flush();
    }

    public static void Save() => record.Save();
}
