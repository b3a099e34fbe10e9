/*
 * Works as a chain of routines started in OnStart. Detect waits until WaitForService has seen the
 * attribution service enabled, asks it for the record, then starts AttributionEvent, which tells
 * listeners, and NetworkDetection, which settles the network name from the record or the timeout.
 * UserSource turns that name into a source order, and CompleteDetected applies the matching
 * variant once the remote data is fetched. The service callbacks hand their results to the
 * routines through fields, with volatile flags telling when these can be read.
 */
using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

/// <summary>
/// Asks the attribution service which network brought the install, reports it as user properties and, in the
/// start-up mode that waits for it, swaps in that network's ads and custom configuration before starting the ads.
/// The network is awaited for 7 s of game time from the service's enabled report.
/// </summary>
public sealed class AdjustManager : Component
{
    const float NetworkWait = 7f;
    public const string TimeOut = "time_out";
    public const string DebugSourceKey = "debug_source_path";

    /// <summary>What each source order's network name contains, in the order they are tested.</summary>
    static readonly string[][] sourceWords = [["google"], ["applovin"], ["mintegral", "mtg"], ["quorra"]];

    public static AdjustManager? Ins { get; private set; }
    /// <summary>
    /// Raised only when an attribution record arrives; the timeout alone does not raise it.
    /// </summary>
    public static Action? OnNetworkReady;

    public AttributionRecord? AdjustAttri;
    public volatile bool AttributionFromAdjustReady;
    public string NetworkName = "";
    public int UserSourceOrder = -1;
    volatile bool _isEnable;
    volatile bool asking;

    protected override void OnCreate()
    {
        if (!Ins.Alive()) Ins = this;
    }

    protected override void OnStart() => StartRoutine(Detect());

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    IEnumerator Detect()
    {
        StartRoutine(WaitForService());
        while (!_isEnable) yield return null;
        var service = Platform.current?.attribution;
        service?.GetAttribution(record =>
        {
            // The record is stored before the volatile flag is set, so a routine that sees the
            // flag true also sees the record.
            AdjustAttri = record;
            AttributionFromAdjustReady = true;
        });
        StartRoutine(AttributionEvent());
        StartRoutine(NetworkDetection());
    }

    IEnumerator WaitForService()
    {
        while (!_isEnable)
        {
            // At most one question is open at a time; after an answer of "not enabled" the next
            // frame asks again.
            if (!asking && Platform.current?.attribution is { } service)
            {
                asking = true;
                service.IsEnabled(enabled =>
                {
                    // Set before asking is cleared, so the loop cannot put a further question
                    // after a positive answer.
                    if (enabled) _isEnable = true;
                    asking = false;
                });
            }
            yield return null;
        }
    }

    IEnumerator AttributionEvent()
    {
        while (!AttributionFromAdjustReady) yield return null;
        OnNetworkReady?.Invoke();
    }

    IEnumerator NetworkDetection()
    {
        var start = Time.time;
        while (true)
        {
            // Tested before the timeout, so a record that arrives in the frame of the deadline
            // still wins. With a start at 3.0 s, the timeout takes the first frame at or after
            // 10.0 s.
            if (AttributionFromAdjustReady)
            {
                NetworkName = Master.ConvertString(AdjustAttri?.network);
                break;
            }
            if (Time.time - start >= NetworkWait)
            {
                NetworkName = TimeOut;
                break;
            }
            yield return null;
        }
        while (!(RemoteConfig.Ins.Alive() && RemoteConfig.Ins.isFirebaseInitialized)) yield return null;
        yield return UserSource();
    }

    IEnumerator UserSource()
    {
        var setup = Skarn_SETUP.Ins;
        if (setup.Alive() && setup.isDebug && Store.GetString(DebugSourceKey).Length > 0) NetworkName = Store.GetString(DebugSourceKey);
        UserSourceOrder = SourceOrder(NetworkName);
        // A record that came after the timeout is still reported here, while the name stays
        // "time_out" and its source order -1.
        if (AdjustAttri is { } record)
        {
            FirebaseEvent.SetUserProperty("user_network", record.network ?? "");
            FirebaseEvent.SetUserProperty("user_campaign", record.campaign ?? "");
            FirebaseEvent.SetUserProperty("user_creative", record.creative ?? "");
            if (record.costAmount is { } cost) FirebaseEvent.SetUserProperty("user_cost", cost.ToString(CultureInfo.InvariantCulture));
        }
        while (!(RemoteConfig.Ins.Alive() && RemoteConfig.Ins.isDataFetched)) yield return null;
        CompleteDetected();
    }

    /// <summary>The source order of a network name: the first row whose word it contains, else -1.</summary>
    public static int SourceOrder(string? networkName)
    {
        // Matching is case-sensitive and the row order decides: a name containing both "google"
        // and "applovin" gives 0, and one containing "mtg" gives 2.
        if (string.IsNullOrEmpty(networkName)) return -1;
        for (var order = 0; order < sourceWords.Length; order++)
            foreach (var word in sourceWords[order])
                if (networkName.Contains(word, StringComparison.Ordinal)) return order;
        return -1;
    }

    void CompleteDetected()
    {
        if (NetConfigsSO.Ins.SetupAdType != InitNetType.MMP) return;
        var remote = RemoteConfig.Ins!;
        if (UserSourceOrder is >= 0 and <= 3)
        {
            var custom = remote.CustomVariant(UserSourceOrder);
            // An empty variant leaves the general configuration in place.
            if (custom.Length > 0) remote.custom_config = custom;
            var ads = remote.AdsVariant(UserSourceOrder);
            if (ads.Length > 0) remote.ads_config = ads;
        }
        // The ads configuration goes first, because InitMediation reads the core number and the
        // format switches from it.
        AdsManager.InitAdsConfig(remote.ads_config);
        AdsManager.InitMediation(remote.ad_core_configs);
        RemoteConfig.OnFetchComplete?.Invoke();
    }
}
