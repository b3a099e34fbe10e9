/*
 * Validates the car catalogue and describes its faults as text. Check goes through the cars once
 * and collects the faults instead of stopping at the first; Report logs them and turns an empty
 * list into true. Load calls Report after setting the shared instance and ignores the result, so a
 * faulty catalogue is still used. Reading the colour and rim lists here also fills their caches.
 */
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

public sealed partial class GameStats
{
    /// <summary>
    /// What is wrong with the catalogue, one line per fault, each naming the file and the field: a car without an id
    /// or figures, a default index outside its list, a distance car without its mission.
    /// </summary>
    public List<string> Check()
    {
        var faults = new List<string>();
        void Fault(string field, string problem) => faults.Add($"resources/{ResourceName}.json: {field}: {problem}");
        if (ListCarProperties.Length == 0) Fault(nameof(ListCarProperties), "lists no car");
        // An empty catalogue fails this test as well, so it yields two faults. KnownCarOrDefault
        // falls back to this id without looking it up.
        if (GetCarPropertiesById(defaultCar) is null) Fault(nameof(defaultCar), $"\"{defaultCar}\" is not a car of the catalogue");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < ListCarProperties.Length; i++)
        {
            var c = ListCarProperties[i];
            var at = $"{nameof(ListCarProperties)}[{i}]";
            // Empty ids never enter the set, so two cars without an id give two "is empty" faults
            // and no duplicate.
            if (c.carID.Length == 0) Fault(at + ".carID", "is empty");
            else if (!seen.Add(c.carID)) Fault(at + ".carID", $"\"{c.carID}\" is listed twice");
            if (c.nameCar.Length == 0) Fault(at + ".nameCar", "is empty");
            if (c.stockTopSpeed <= 0) Fault(at + ".stockTopSpeed", "must be above 0 km/h");
            if (c.stockTorque <= 0) Fault(at + ".stockTorque", "must be above 0 N m");
            if (c.stockCarViewDistance <= 0) Fault(at + ".stockCarViewDistance", "must be above 0 m");
            if (c.price < 0) Fault(at + ".price", "must not be negative");
            if (!Enum.IsDefined(c.buyMethob)) Fault(at + ".buyMethob", $"{(int)c.buyMethob} is no unlock method");
            // A negative mission id gives null without a lookup, so a distance car left at the
            // default -1 is reported here.
            if (c.IsUnlockWithMission && c.UnlockWithMission is not { } mission)
                Fault(at + ".unlockMissionId", $"mission {c.unlockMissionId} does not exist");
            CheckIndex(at + ".defaultMainColor", c.defaultMainColor, ListMainColors.Length);
            CheckIndex(at + ".defaultRimColor", c.defaultRimColor, ListRimColors.Length);
            CheckIndex(at + ".defaultWindowColor", c.defaultWindowColor, ListWindowColors.Length);
            CheckIndex(at + ".defaultCaliperColor", c.defaultCaliperColor, ListCaliperColors.Length);
            CheckIndex(at + ".defaultRimModel", c.defaultRimModel, rimModelPrefabs.Length);
            if (CustomizeCarManager.GetStatsForCarId(EOptionType.Skin, c.carID).Length == 0)
                Fault(at + ".carID", $"has no skins in CustomizeData/Skins/{c.carID}");
        }
        return faults;

        void CheckIndex(string field, int index, int count)
        {
            // With 5 items, 0 to 4 pass and 5 is a fault; an empty list rejects even 0.
            if (index < 0 || index >= count) Fault(field, $"{index} is outside the {count} items of its list");
        }
    }

    /// <summary>Logs every fault of the catalogue; true when there is none.</summary>
    public bool Report()
    {
        var faults = Check();
        foreach (var f in faults) Log.Error(f);
        return faults.Count == 0;
    }
}
