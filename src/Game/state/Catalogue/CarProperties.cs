using System.Text.Json.Serialization;
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

public sealed partial class GameStats
{
    /// <summary>One car of the catalogue: how it is unlocked, its stock figures and its default look.</summary>
    public sealed class CarProperties
    {
        public sealed class UpgradeStats
        {
            public UpgradeType UpgradeType;
            public int UpgradeMaxLevel;
        }

        public UpgradeStats[] Upgrades =
        [
            new() { UpgradeType = UpgradeType.TOP_SEEED },
            new() { UpgradeType = UpgradeType.ENGINE },
            new() { UpgradeType = UpgradeType.HANDLING },
            new() { UpgradeType = UpgradeType.NITRO },
        ];
        /// <summary>The number of the distance mission whose kilometres unlock the car; -1 for none.</summary>
        public int unlockMissionId = -1;
        public float defaultNitroValue;
        public float defaultHandlingValue;
        /// <summary>Stem of every per-car stored key; an owned car has it stored as the int 1.</summary>
        public string carID = "";
        public int requiredLevel;
        public string nameCar = "";
        /// <summary>The thumbnail, by sprite resource path.</summary>
        public string avaCar = "";
        public int countStar;
        /// <summary>In cash, diamonds or videos, by <see cref="buyMethob"/>; distance cars take their mission's kilometres.</summary>
        public int price;
        public BuyMethob buyMethob;
        /// <summary>Default indices into the catalogue's colour lists and rim models.</summary>
        public int defaultMainColor, defaultRimColor, defaultWindowColor, defaultCaliperColor, defaultRimModel;
        /// <summary>Tyre size "010" to "070": picks the tyre model and scales the rims.</summary>
        public string stockTireSizeID = "";
        /// <summary>Tyre tread family, a folder of the tyre models.</summary>
        public string stockTireType = "";
        /// <summary>Newton metres.</summary>
        public float stockTorque;
        /// <summary>km/h.</summary>
        public float stockTopSpeed;
        public float stockHandling;
        public float stockDurability;
        public string stockTransmissionType = "";
        public float stockGearDelay;
        /// <summary>Degrees, copied into the car's stored camber by the garage.</summary>
        public float stockCamber;
        /// <summary>Metres of suspension travel, copied likewise.</summary>
        public float stockSuspensionHeight;
        public float stockCarAttraction;
        public float stockLevelPointMultiplier;
        /// <summary>Metres from the car to the chase camera.</summary>
        public float stockCarViewDistance;
        public float stockOffroadAbility;
        public string carType = "";
        public string fuelType = "";
        /// <summary>Kilograms.</summary>
        public float weight;
        /// <summary>Sideways offsets of the front and rear wheels, metres.</summary>
        public float stockFrontPositionX, stockRearPositionX;
        public float headLensStrenght = 1f;

        /// <summary>The tyres and rims mounted last on the four wheels, in whichever scene.</summary>
        [JsonIgnore] public SceneObject?[] tiresFirst = new SceneObject?[4];
        [JsonIgnore] public SceneObject?[] rimsFirst = new SceneObject?[4];

        [JsonIgnore] public bool IsUnlockWithMission => buyMethob == BuyMethob.DistanceKM;
        [JsonIgnore] public MissionMileageData? UnlockWithMission => unlockMissionId < 0 ? null : ResourcesWarpper.GetMissionMileageData(unlockMissionId);

        [JsonIgnore] public CustomizeStats? defaultMainColorStats => Item(EOptionType.MainColor, defaultMainColor);
        [JsonIgnore] public CustomizeStats? defaultRimColorStats => Item(EOptionType.RimColor, defaultRimColor);
        [JsonIgnore] public CustomizeStats? defaultWindowStats => Item(EOptionType.WindowColor, defaultWindowColor);
        [JsonIgnore] public CustomizeStats? defaultCaliperColorStats => Item(EOptionType.CaliperColor, defaultCaliperColor);
        [JsonIgnore] public CustomizeStats? defaultRimStats => Item(EOptionType.Rim, defaultRimModel);
        /// <summary>The car's first skin: its plain body.</summary>
        [JsonIgnore] public CustomizeStats? defaultCarSkinStats => Item(EOptionType.Skin, 0);

        public int MaxLevel(UpgradeType type)
        {
            foreach (var u in Upgrades)
                if (u.UpgradeType == type) return u.UpgradeMaxLevel;
            return 0;
        }

        public CarProperties Shallowcopy() => (CarProperties)MemberwiseClone();

        CustomizeStats? Item(EOptionType option, int index)
        {
            var items = CustomizeCarManager.GetStatsForCarId(option, carID);
            return index >= 0 && index < items.Length ? items[index] : null;
        }
    }
}
