/*
 * Turns ad callbacks into the strings that a debug panel draws for one ad format. A handler picks
 * a row of `unit`, writes status, event or revenue text into it and raises `changed`; the three
 * status-message methods replace the shared `debugText` instead. Nothing here draws or polls: the
 * owner subscribes to `changed` and reads the public fields. Init gives the rows their starting
 * texts and, when called again, zeroes the totals.
 */
using System.Globalization;
using System.Text;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Skarn_Library.DEBUG;

/// <summary>
/// One ad format's debug view: its latest status line and, per ad source, the load state, the last event and the
/// paid impressions with their revenue. Row 1 takes the network's events, row 2 the plug-in's full-screen natives.
/// </summary>
public sealed class AdFormatViewManager
{
    public readonly string title;
    public string debugText = "----";
    /// <summary>
    /// Init resets all three rows, but the handlers below reach only rows 1 and 2, through the two
    /// properties.
    /// </summary>
    public readonly AdUnitView[] unit = [new(), new(), new()];
    public string inputPos = "";
    public string showAdText = "";

    /// <summary>Raised when a line changes, so that an open panel redraws.</summary>
    public event Action? changed;

    public AdFormatViewManager(string title) => this.title = title;

    AdUnitView Admob => unit[1];
    AdUnitView Android => unit[2];

    /// <summary>
    /// Clears counts and sums as well as texts, and notifies once at the end. DebugManager calls it
    /// before subscribing to `changed`, so that reset causes no redraw there. inputPos and
    /// showAdText keep their values.
    /// </summary>
    public void Init()
    {
        foreach (var u in unit) u.SetDefault();
        debugText = "----";
        Changed();
    }

    public void UpdateDebugText(string text) => Set("[MEDIATION] " + text);
    public void Admob_UpdateDebugText(string text) => Set("[ADMOB] " + text);
    public void Android_UpdateDebugText(string text) => Set("[ANDROID] " + text);

    /// <summary>
    /// Only the latest message is kept, whichever source sent it; the prefix is what tells the
    /// sources apart.
    /// </summary>
    void Set(string text)
    {
        debugText = text;
        Changed();
    }

    /// <summary>
    /// The handlers take adUnitId to fit the event's delegate but don't use it, so loads of
    /// different units of one format overwrite each other in the same row.
    /// </summary>
    public void Admob_OnLoadEvent(string adUnitId) => Status(Admob, AdStatus.Loading);
    /// <summary>
    /// The status is set without a notification because Event raises `changed` right after: one
    /// redraw shows Ready and Loaded together.
    /// </summary>
    public void Admob_OnLoadedEvent(string adUnitId, ResponseInfo? response) { Admob.UpdateStatusText(AdStatus.Ready); Event(Admob, AdmobEventType.Loaded, GetInfoAd(response)); }
    public void Admob_OnLoadFailedEvent(string adUnitId, AdError? error) => Event(Admob, AdmobEventType.LoadFailed, error?.message ?? "");
    public void Admob_OnPaidEvent(string adUnitId, AdValue value)
    {
        // Event notifies before the totals move, so the Changed at the end is needed to show the
        // new count and sum.
        Event(Admob, AdmobEventType.AdPaid, GetAdmobAdRev(value));
        Admob.RecordRevAndImpression(Revenue(value.valueMicros));
        Changed();
    }
    public void Admob_OnImpressionRecordedEvent(string adUnitId) => Event(Admob, AdmobEventType.ImpressionRecord, "");
    public void Admob_OnClickedEvent(string adUnitId) => Event(Admob, AdmobEventType.Clicked, "");
    public void Admob_OnFullScreenContentOpenedEvent(string adUnitId) => Event(Admob, AdmobEventType.FullScreenContentOpened, "");
    public void Admob_OnFullScreenContentClosedEvent(string adUnitId) => Event(Admob, AdmobEventType.FullScreenContentClosed, "");
    public void Admob_OnFullScreenContentFailedEvent(string adUnitId, AdError? error) => Event(Admob, AdmobEventType.FullScreenContentFailed, error?.message ?? "");

    /// <summary>Raised on the network's thread: the label is written on the main thread.</summary>
    public void Admob_OnPlayerReceivedReward(string adUnitId, Reward reward) =>
        MainThreadDispatcher.EnqueueCallback(() => Event(Admob, AdmobEventType.ReceiveReward, reward.amount.ToString(CultureInfo.InvariantCulture)));

    public void Android_OnLoadEvent(string adUnitId) => Status(Android, AdStatus.Loading);
    public void Android_OnLoadedEvent(string adUnitId) { Android.UpdateStatusText(AdStatus.Ready); Event(Android, AdmobEventType.Loaded, ""); }
    public void Android_OnLoadFailedEvent(string adUnitId, string error) => Event(Android, AdmobEventType.LoadFailed, error);
    public void Android_OnPaidEvent(string adUnitId, NativeAdsInfo info)
    {
        Event(Android, AdmobEventType.AdPaid, GetAndroidAdRev(info));
        Android.RecordRevAndImpression(Revenue(info.adValue));
        Changed();
    }
    public void Android_OnClickedEvent(string adUnitId) => Event(Android, AdmobEventType.Clicked, "");
    public void Android_OnFullScreenContentOpenedEvent(string adUnitId) => Event(Android, AdmobEventType.FullScreenContentOpened, "");
    public void Android_OnFullScreenContentClosedEvent(string adUnitId) => Event(Android, AdmobEventType.FullScreenContentClosed, "");
    public void Android_OnFullScreenContentFailedEvent(string adUnitId, string error) => Event(Android, AdmobEventType.FullScreenContentFailed, error);

    void Status(AdUnitView u, AdStatus s)
    {
        u.UpdateStatusText(s);
        Changed();
    }

    /// <summary>
    /// The enum member's own name becomes the label, so renaming a member changes what the panel
    /// shows.
    /// </summary>
    void Event(AdUnitView u, AdmobEventType e, string info)
    {
        u.UpdateEventText(e.ToString(), info);
        Changed();
    }

    /// <summary>Micro-units to currency units, in single precision as the network reports it.</summary>
    static float Amount(long micros) => micros / 1_000_000f;
    /// <summary>
    /// The division happens in float and is only then widened, so totals carry single-precision
    /// rounding: 100000 micros adds 0.10000000149011612, while the event text prints 0.1.
    /// </summary>
    static double Revenue(long micros) => Amount(micros);

    /// <summary>
    /// Amount and currency are joined without a space: 2500 micros in USD reads "  Revenue:
    /// 0.0025USD". The invariant culture keeps the decimal point whatever the device's locale.
    /// </summary>
    public static string GetAdmobAdRev(AdValue? value) => value is { } v ? "  Revenue: " + Amount(v.valueMicros).ToString(CultureInfo.InvariantCulture) + v.currencyCode : "AdValue is null";
    public static string GetAndroidAdRev(NativeAdsInfo? info) => info is { } i ? "  Revenue: " + Amount(i.adValue).ToString(CultureInfo.InvariantCulture) + i.currencyCode : "AdValue is null";

    /// <summary>The adapter's answer for a loaded ad, one item a line; the house adapter never reports an error for a loaded ad.</summary>
    public static string GetInfoAd(ResponseInfo? response)
    {
        if (response is null) return "AdInfo is null";
        var sb = new StringBuilder();
        sb.Append("=== Adapter Response Info ===\n");
        sb.Append("AdapterClassName: ").Append(response.adapterClassName).Append('\n');
        sb.Append("AdSourceId: ").Append(response.adSourceId).Append('\n');
        sb.Append("AdSourceName: ").Append(response.adSourceName).Append('\n');
        sb.Append("AdSourceInstanceId: ").Append(response.adSourceInstanceId).Append('\n');
        sb.Append("AdSourceInstanceName: ").Append(response.adSourceInstanceName).Append('\n');
        sb.Append("AdUnitMapping:\n");
        // An empty mapping leaves just the heading above.
        foreach (var (key, value) in response.adUnitMapping) sb.Append("  ").Append(key).Append(" => ").Append(value).Append('\n');
        sb.Append(string.Format(CultureInfo.InvariantCulture, "LatencyMillis: {0}\n", response.latencyMillis));
        sb.Append("AdError: null\n");
        sb.Append("ToString(): ").Append(response).Append('\n');
        return sb.ToString();
    }

    /// <summary>Test button: an interstitial at the typed placement.</summary>
    public void ShowFAAd()
    {
        // Set before the call, so that a callback running inside ShowInterstitial has the last
        // word; set afterwards, this text would overwrite it.
        showAdText = "Call Show Ad";
        // The callback raises `changed` itself because it may run long after this method has
        // returned.
        AdsManager.ShowInterstitial(inputPos, () => { showAdText = "Show Ad Complete!"; Changed(); });
        Changed();
    }

    /// <summary>
    /// Uses a fixed placement and ignores inputPos; the text moves on from "Call Show Ad" only when
    /// the reward callback runs.
    /// </summary>
    public void ShowRwAd()
    {
        showAdText = "Call Show Ad";
        AdsManager.ShowRewardVideo("test", () => { showAdText = "Earn Reward!"; Changed(); });
        Changed();
    }

    void Changed() => changed?.Invoke();
}
