/*
 * Defines the data shapes for the launch remote configuration: the onboarding steps, the numbered
 * native slots and the common flag. The classes hold plain public fields that the JSON reader
 * fills by exact field name, so renaming a field breaks its link to the remote text. A key absent
 * from the JSON leaves the field at its initial value, not at the value from CreateDefault, which
 * builds a separate ready-made record.
 */
using _0.FerrowLib.Splash;
using _0.FerrowLib.Splash.Scripts;

namespace _0.FerrowLib.Splash
{
    /// <summary>
    /// The remote text may carry these as numbers or names, so both the values and the spelling
    /// must stay stable.
    /// </summary>
    public enum SplashType { Age = 0, Intro = 1, Language = 2, Reward = 3 }

    public enum CompleteAdsType { Inter = 0, NA = 1, InterImage = 2, InterVideo = 3, Appopen = 4 }
}

namespace _0.FerrowLib.Splash.Scripts
{
    /// <summary>The age step of the onboarding; here only its continue rule, which the splash record names.</summary>
    public partial class StepSelectAge
    {
        public enum NextType { AnyClick = 0, ClickPolicy = 1 }
    }
}

namespace _0.FerrowLib.Scripts.Common
{
    /// <summary>The remote "splash_config": the bar, the onboarding steps and the ad at their end.</summary>
    public sealed class SplashCustomConfigValue
    {
        public bool loadIntro;
        public int testSegment;
        public CompleteAdsType completeAdsType;
        public int timeoutMin;
        /// <summary>
        /// Starts as an empty list, so a record without this key yields no steps rather than null.
        /// </summary>
        public List<SplashType> splashConfigs = new();
        /// <summary>
        /// Null when the remote record leaves the step out; the same holds for introConfig and
        /// completeIntroNative.
        /// </summary>
        public SelectAgeConfig? selectAgeConfig;
        public IntroConfig? introConfig;
        public List<string>? completeIntroNative;

        /// <summary>
        /// Fields not set here keep their type's default, so loadIntro is false. The age record is
        /// filled in even though the only step listed is the intro.
        /// </summary>
        public static SplashCustomConfigValue CreateDefault() => new()
        {
            testSegment = 1000,
            completeAdsType = CompleteAdsType.NA,
            timeoutMin = 12,
            splashConfigs = [SplashType.Intro],
            selectAgeConfig = SelectAgeConfig.CreateDefault(),
            introConfig = IntroConfig.CreateDefault(),
            completeIntroNative = ["complete_all_step", "complete_all_step_1"],
        };
    }

    /// <summary>What every onboarding step's record begins with: the placements of its native slots.</summary>
    public abstract class SplashBaseConfig
    {
        public List<string>? adsPosition;
    }

    public sealed class SelectAgeConfig : SplashBaseConfig
    {
        public int nextTime;
        public float delayShowButtonTime;
        public StepSelectAge.NextType nextType;

        /// <summary>
        /// Both times stay 0 and nextType stays AnyClick, the member whose value is 0.
        /// </summary>
        public static SelectAgeConfig CreateDefault() => new() { adsPosition = ["Temp1"] };
    }

    public sealed class IntroConfig : SplashBaseConfig
    {
        public int delayShowButtonTime;
        public int tutorialCount;
        public bool isAutoNext;
        public int delayShowClose;
        public int nextTime;
        public List<string>? tipText;

        /// <summary>
        /// The counts belong together: tutorialCount is 4, with four placements and four tips, so
        /// change them as a set. isAutoNext stays false.
        /// </summary>
        public static IntroConfig CreateDefault() => new()
        {
            adsPosition = ["Tutorial_0", "Tutorial_1", "Tutorial_2", "Tutorial_3"],
            delayShowButtonTime = 3,
            tutorialCount = 4,
            delayShowClose = 5,
            nextTime = 4,
            tipText = ["Temp1", "Temp2", "Temp3", "Temp4"],
        };
    }

    /// <summary>The remote "relocation_native_config": which numbered native slots show an ad, and at which placement.</summary>
    public sealed class RelocationNativeValue
    {
        public List<RelocationNativeConfig>? config;

        /// <summary>
        /// Two slots, ids 0 and 1, both inactive because active is left false.
        /// </summary>
        public static RelocationNativeValue CreateDefault() => new()
        {
            config = [new RelocationNativeConfig { id = 0, adsPosition = "temp" }, new RelocationNativeConfig { id = 1, adsPosition = "temp" }],
        };
    }

    public sealed class RelocationNativeConfig
    {
        public int id;
        public string adsPosition = "";
        public bool active;
    }

    /// <summary>The remote "common_config".</summary>
    public sealed class CommonConfig
    {
        public bool isProduct;

        public static CommonConfig CreateDefault() => new();
    }
}
