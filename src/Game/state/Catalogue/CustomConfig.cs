/// <summary>The custom configuration: start balances, mission distances, challenge-popup timings, rating and per-car video unlocks.</summary>
public sealed class CustomConfig
{
    public sealed class CarUnlockByReward
    {
        public string carId = "";
        public int rewardUnlockCount;
    }

    public sealed class MissionProgressionConfig
    {
        public int missionId;
    }

    public int defaultCash;
    public int defaultDiamond;
    public bool isFakeIntro;
    public int cooldownFirstOpenLoading;
    /// <summary>Seconds, when above 0.</summary>
    public float eventPopup_AutoEventTime;
    public float eventPopup_TimeDisable;
    /// <summary>Kilometres, when above 0.</summary>
    public float missionProgression_FirstRequireKM;
    public float missionProgression_RequireKM;
    public float missionMileage_DeltaKM;
    public bool rate;
    public bool hideRateIapShowAd;
    public CarUnlockByReward[]? carUnlockByRewards;
    public MissionProgressionConfig[]? missionProgressions;
}
