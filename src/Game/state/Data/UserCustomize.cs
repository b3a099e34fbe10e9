/*
 * Keeps, per car and option, the item in use and the progress towards unlocking each item, plus
 * one list of opened items shared by all cars. Reads and changes go through one RecordSlot, which
 * parses the stored JSON on first use and then hands out the same object. Lookups walk from car to
 * option to unlock and add an entry wherever one is missing, so even a plain query can grow the
 * record. Changes stay in memory until Save puts the text in the store, and UserDataSave then
 * flushes it.
 */
using EOptionType = CustomizeStats.EOptionType;

/// <summary>Each car's look: the item in use per option, what is unlocked, and which items the player has opened.</summary>
public static class UserCustomize
{
    public const string DATA_ID = "UserCustomize";

    public sealed class Data
    {
        public List<CarCustomizeData> CarCustomizeDatas = new();
        /// <summary>Items the player has opened, for all cars, duplicates kept.</summary>
        public List<string> clicks = new();
    }

    public sealed class CarCustomizeData
    {
        public string carId = "";
        public List<CustomizeData> CustomizeDatas = new();
    }

    public sealed class CustomizeData
    {
        public EOptionType optionType;
        /// <summary>The item in use; empty means the car's default item.</summary>
        public string? useId;
        public List<CustomizeUnlock> unlocks = new();
    }

    public sealed class CustomizeUnlock
    {
        public string customizeId = "";
        public int unlockCountForAds;
        public bool unlockForCash;
    }

    static readonly RecordSlot<Data> record = new(DATA_ID);

    /// <summary>Raised after an item is opened.</summary>
    public static Action<EOptionType>? ClickChanged;

    public static Data GetData() => record.Get();

    /// <summary>The car's entry for an option, made when missing.</summary>
    public static CustomizeData GetCustomizeData(string carId, EOptionType optionType)
    {
        var data = GetData();
        var car = data.CarCustomizeDatas.Find(c => c.carId == carId);
        if (car is null)
        {
            car = new CarCustomizeData { carId = carId };
            data.CarCustomizeDatas.Add(car);
        }
        var option = car.CustomizeDatas.Find(o => o.optionType == optionType);
        if (option is null)
        {
            option = new CustomizeData { optionType = optionType };
            car.CustomizeDatas.Add(option);
        }
        return option;
    }

    /// <summary>
    /// One call can add a car, an option and an unlock; a new unlock starts at zero ads and no
    /// cash. Do not call it while looping over these lists, as adding to a list ends its
    /// enumeration with an exception.
    /// </summary>
    public static CustomizeUnlock GetCustomizeUnlock(string carId, EOptionType optionType, string id)
    {
        var option = GetCustomizeData(carId, optionType);
        var unlock = option.unlocks.Find(u => u.customizeId == id);
        if (unlock is null)
        {
            unlock = new CustomizeUnlock { customizeId = id };
            option.unlocks.Add(unlock);
        }
        return unlock;
    }

    public static bool HasUse(string carId, EOptionType optionType) => !string.IsNullOrEmpty(GetCustomizeData(carId, optionType).useId);
    /// <summary>
    /// False for every item while no choice is stored, even for the car's default item, because
    /// useId is then empty.
    /// </summary>
    public static bool IsUse(string carId, EOptionType optionType, string id) => HasUse(carId, optionType) && GetUseId(carId, optionType) == id;
    public static string? GetUseId(string carId, EOptionType optionType) => GetCustomizeData(carId, optionType).useId;
    public static void SetUse(string carId, EOptionType optionType, string id) => GetCustomizeData(carId, optionType).useId = id;

    public static bool IsUnlock(string carId, EOptionType optionType, string id, int adsCount)
    {
        var unlock = GetCustomizeUnlock(carId, optionType, id);
        // Either way is enough. With adsCount 3, counts of 0 to 2 stay locked and the third ad
        // unlocks; with adsCount 0 a new entry's count of 0 already passes.
        return unlock.unlockForCash || unlock.unlockCountForAds >= adsCount;
    }

    public static int UnlockAdsCount(string carId, EOptionType optionType, string id) => GetCustomizeUnlock(carId, optionType, id).unlockCountForAds;
    public static void UnlockForAds(string carId, EOptionType optionType, string id) => GetCustomizeUnlock(carId, optionType, id).unlockCountForAds++;
    public static void UnlockForCash(string carId, EOptionType optionType, string id) => GetCustomizeUnlock(carId, optionType, id).unlockForCash = true;

    public static bool IsClick(string id) => GetData().clicks.Contains(id);

    public static void Click(EOptionType optionType, string id)
    {
        // Added before the event is raised, so a listener that asks IsClick already gets true.
        GetData().clicks.Add(id);
        ClickChanged?.Invoke(optionType);
    }

    public static void Save() => record.Save();
}
