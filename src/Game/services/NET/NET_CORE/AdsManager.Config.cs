/*
 * Holds the settings that AdsManager parses from JSON and reads on each request. The field
 * initialisers are the fallback for absent keys, so a format that the text leaves out is off and
 * its placement list is empty rather than null. AppOpenCaller reads the app-open part for its
 * launch window and resume delay.
 */
namespace Skarn_Library.NET;

public sealed partial class AdsManager
{
    /// <summary>The remote document "ads_config": each format's switch and its settings. A key that the text lacks keeps the value here.</summary>
    public sealed class StructAdsConfig
    {
        /// <summary>
        /// Picks both the core, by its type, and the configuration text given to it through
        /// ForCore.
        /// </summary>
        public int typeMediation;
        public InterstitialInfor interstitial = new();
        public RewardedInfor rewarded = new();
        public BannerInfor banner = new();
        public AppOpenInfor openApp = new();
        public MrecInfor mrec = new();
        public NativeInfor native = new();

        /// <summary>An authoring template with one "temp" placement in each list; nothing at run time uses it.</summary>
        public static StructAdsConfig CreateDefault() => new()
        {
            interstitial = new InterstitialInfor { posInfos = [new InterstitialInfor.PosInfo("temp", true, 10)] },
            mrec = new MrecInfor { posInfos = [new MrecInfor.PosInfo { pos = "temp" }] },
            native = new NativeInfor { posInfos = [new NativeInfor.PosInfo { pos = "temp" }] },
        };
    }

    /// <summary>What every format's settings begin with.</summary>
    public abstract class AdFormatInfor
    {
        public bool isEnable;
    }

    public sealed class InterstitialInfor : AdFormatInfor
    {
        public float minTimeInterstitialShow;
        /// <summary>
        /// Seconds taken off a placement's timeShow for each interstitial counted so far;
        /// minTimeInterstitialShow is the floor.
        /// </summary>
        public float decreaseInterTPI;
        public List<PosInfo> posInfos = new();
        public BreakAdsFA breakAd = new();

        /// <summary>A placement that may show an interstitial, and its spacing before the shortening.</summary>
        public sealed class PosInfo
        {
            /// <summary>
            /// Matched exactly, case included, and the first entry with the name wins.
            /// </summary>
            public string pos = "";
            public bool isShow;
            public float timeShow;

            public PosInfo() { }

            public PosInfo(string pos) : this(pos, true, 10) { }

            public PosInfo(string pos, bool isShow, float timeShow)
            {
                this.pos = pos;
                this.isShow = isShow;
                this.timeShow = timeShow;
            }
        }

        /// <summary>Timed break interstitials during play.</summary>
        public sealed class BreakAdsFA
        {
            public bool isUse;
            public int notiTimeBeforeBreakAd;
            public int breakTime;
        }
    }

    public sealed class RewardedInfor : AdFormatInfor;

    public enum BannerPosition { TopCenter = 0, BottomCenter = 1 }

    public sealed class BannerInfor : AdFormatInfor
    {
        public bool isAutoShow;
        public BannerPosition pos = BannerPosition.BottomCenter;
    }

    public sealed class AppOpenInfor : AdFormatInfor
    {
        public bool isShowWhenLaunch;
        public bool isShowWhenResume;
        public bool ignoreFirstTimeLaunch;
        /// <summary>
        /// The launch ad shows in the first frame that has waited at least waitTimeMin and finds an
        /// ad ready, and is given up once the wait passes waitTimeOut. With 2 and 5, an ad ready
        /// after 1 s shows at about 2 s, and one ready after 6 s does not show.
        /// </summary>
        public float waitTimeMin;
        public float waitTimeOut;
        /// <summary>
        /// Seconds between the return to the game and the show; readiness is checked before this
        /// wait.
        /// </summary>
        public float delayAfterResume;
    }

    public sealed class MrecInfor : AdFormatInfor
    {
        public List<PosInfo> posInfos = new();

        public sealed class PosInfo
        {
            public bool isEnable;
            public string pos = "";
        }
    }

    public sealed class NativeInfor : AdFormatInfor
    {
        public List<PosInfo> posInfos = new();

        public sealed class PosInfo
        {
            public bool isEnable;
            public string pos = "";
            public float reloadTime;
        }
    }
}
