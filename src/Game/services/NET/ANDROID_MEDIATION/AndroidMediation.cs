/*
 * Keeps the full-screen native groups loaded, shown and reloaded. The outer class only finds a
 * group, by name for initialisation and by placement for readiness and show; FSNAControl holds the
 * state. Its cycle runs from LoadAd, which creates an ad and attaches the listeners, through
 * OnLoaded and ShowInterstitial to OnClosed, which loads the next ad if the group asks for that.
 * Failed loads come back through a delayed retry, and a show that gets no answer ends in
 * GiveUpShow.
 */
using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.Common;
using FsnaEvents = Skarn_Library.NET.AndroidMediationEvent.FullScreenNative;

namespace Skarn_Library.NET;

/// <summary>
/// Full-screen native ads of the native-ad plug-in: one control per configured group, answering initialisation,
/// readiness and show by placement. Every callback of the plug-in is handed to the main thread before it changes anything.
/// </summary>
public sealed class AndroidMediation
{
    /// <summary>
    /// Set by the constructor, so the latest instance built is the one found here.
    /// </summary>
    public static AndroidMediation? Ins { get; private set; }
    /// <summary>Full-screen native shows hide the banner and closes show it again.</summary>
    public static bool AutoHideBanner;

    public FSNAControl[] listFSNA;

    public AndroidMediation(IReadOnlyList<FSNAInfo>? fsnaInfos)
    {
        Ins = this;
        listFSNA = new FSNAControl[fsnaInfos?.Count ?? 0];
        // The null-forgiving access holds because a null list gives length 0 and the loop body
        // never runs.
        for (var i = 0; i < listFSNA.Length; i++) listFSNA[i] = new FSNAControl(fsnaInfos![i]);
        NativeAdManager.InitializeSdk();
    }

    public bool InitializeInterstitial(string groupName)
    {
        var group = GetFSNAByGroup(groupName);
        group?.InitializeInterstitial();
        // True means a group was found, not that a load began: the group may lack an id or already
        // be initialised.
        return group is not null;
    }

    public bool IsInterstitialReady(string pos)
    {
        var group = GetFSNAByPos(pos);
        if (group is null)
        {
            Log.Error("[FSNA Android] IsInterstitialReady: No interstitial found for position '" + pos + "'");
            return false;
        }
        return group.IsInterstitialReady;
    }

    public void ShowInterstitial(string pos)
    {
        var group = GetFSNAByPos(pos);
        if (group is null)
        {
            Log.Error("[FSNA Android] ShowInterstitial: No interstitial available to show for position '" + pos + "'");
            return;
        }
        group.ShowInterstitial();
    }

    public FSNAControl? GetFSNAByGroup(string groupName)
    {
        if (listFSNA.Length == 0) return null;
        // An empty name picks the first group. Groups with an empty groupName can be reached by
        // name only this way, since the loop skips them.
        if (groupName.Length == 0) return listFSNA[0];
        foreach (var c in listFSNA)
            if (c.info.groupName.Length > 0 && c.info.groupName == groupName) return c;
        return null;
    }

    public FSNAControl? GetFSNAByPos(string pos)
    {
        // The first group in record order wins when several list the same placement.
        foreach (var c in listFSNA)
            if (c.info.pos.Contains(pos)) return c;
        return null;
    }

    /// <summary>One full-screen native group: its current plug-in ad, and for a group with an end card, that card's readiness.</summary>
    public sealed class FSNAControl(FSNAInfo info)
    {
        /// <summary>
        /// Set once and never cleared here, so later loads come from retries and reloads, not from
        /// another InitializeInterstitial.
        /// </summary>
        public bool isInit;
        NativeAdFullScreen? _fsnaAd;
        public readonly FSNAInfo info = info;
        public bool isReady;
        public bool isReady2;
        /// <summary>
        /// Whether the current ad was created with an end card, fixed at each LoadAd; the show and
        /// the card's retry go by it.
        /// </summary>
        public bool isCreateEndCard;
        public int retryAttempt;
        public int retryAttempt2;
        readonly ShowWatch watch = new("Full-screen native");

        public FSNAInfo Info => info;
        public bool IsInterstitialReady => isReady;
        /// <summary>
        /// An end card needs both the switch and its own ad unit; with the id empty the group runs
        /// as a plain ad.
        /// </summary>
        bool HasEndCard => info.useEndCard && info.idFSNA2.Length > 0;

        public void InitializeInterstitial()
        {
            if (info.idFSNA.Length == 0 || isInit || info.pos.Count == 0) return;
            isInit = true;
            LoadAd();
            Log.Info("[FSNA Android] Initialize Interstitial Group: " + info.groupName);
        }

        public void LoadAd()
        {
            isCreateEndCard = HasEndCard;
            // The new ad has no card loaded yet, whatever the previous one had.
            isReady2 = false;
            _fsnaAd = isCreateEndCard
                ? NativeAdManager.CreateNativeAdFullScreenWithEndCard(new NativeAdsFullScreenConfig(info.idFSNA, info.idFSNA2, info.adTime, true, info.endCardTime))
                : NativeAdManager.CreateNativeAdFullScreenWithOutEndCard(info.idFSNA, info.adTime);
            if (_fsnaAd is null)
            {
                Log.Error("[FSNA Android] Load Ad: the plug-in is not started; " + info.idFSNA + " stays without ad");
                return;
            }
            // The listeners capture this local and not the field, because a later LoadAd replaces
            // _fsnaAd while callbacks for this ad may still arrive.
            var ad = _fsnaAd;
            Listen(ad.NativeAdAdCallback, ad);
            if (ad.NativeAdEndCardAdCallback is { } endCard) Listen(endCard, ad);
            ad.AdCloseProxy.OnAdClosedEvent += () => MainThreadDispatcher.EnqueueCallback(() => OnClosed(ad));
            // The card is asked for first: it follows the ad on screen, so it has the longer way to go.
            if (isCreateEndCard) _fsnaAd.LoadNativeAdsEndCard();
            _fsnaAd.LoadNativeAds();
            FsnaEvents.OnAdRequest?.Invoke(info.idFSNA);
            Log.Info("[FSNA Android] Load Ad: " + info.idFSNA);
        }

        void LoadEndCard()
        {
            // Retries run after a delay, so the ad is looked up anew: the request goes to
            // whichever ad is current by then.
            if (!isCreateEndCard || _fsnaAd is null) return;
            _fsnaAd.LoadNativeAdsEndCard();
            FsnaEvents.OnAdRequest?.Invoke(info.idFSNA2);
        }

        public void ShowInterstitial()
        {
            // Readiness is used up before the show, so the same ad is not offered twice. Nothing
            // here tests it; callers ask IsInterstitialReady first.
            isReady = false;
            // A card that has not loaded is switched off for this show. This must precede the
            // reset of isReady2 below, or every card would be dropped.
            if (isCreateEndCard && !isReady2) _fsnaAd?.SetIsUsingEndCardNativeAds(false);
            isReady2 = false;
            Skarn_Event.Common.FS_OnOpen?.Invoke();
            if (_fsnaAd is not { } ad) return;
            // Armed before the show call, so that an answer arriving quickly finds the watch
            // already waiting.
            watch.Arm(ad, GiveUpShow);
            ad.ShowNativeAds();
        }

        /// <summary>A show with no answer ends as the close path would end it, with nothing on screen: the caller goes on, resume ads are released.</summary>
        void GiveUpShow()
        {
            if (AdsManager.Ins is { } facade) facade.isFAHidden = true;
            // Same release of the resume timer that Game3DCore2 performs on a close. LastTimeAd
            // stays untouched, as no ad was seen.
            AppOpenCaller.AO_ActiveBlockTimer = true;
            FsnaEvents.OnAdFullScreenContentFailed?.Invoke(info.idFSNA, ShowWatch.noAnswer.message);
            if (info.reloadAfterShow) LoadAd();
        }

        void Listen(AdCallbackProxy proxy, NativeAdFullScreen shown)
        {
            proxy.OnAdLoadedEvent += u => MainThreadDispatcher.EnqueueCallback(() => OnLoaded(u));
            proxy.OnPaidAdImpressionEvent += paid => MainThreadDispatcher.EnqueueCallback(() => OnPaid(paid));
            proxy.OnAdFailedToLoadEvent += (u, e) => MainThreadDispatcher.EnqueueCallback(() => OnFailedToLoad(u, e));
            proxy.OnAdClickedEvent += u => MainThreadDispatcher.EnqueueCallback(() =>
            {
                FsnaEvents.OnAdClicked?.Invoke(u);
                Log.Info("[FSNA Android] Ad Clicked: " + u);
            });
            proxy.OnAdDisplayedEvent += u => MainThreadDispatcher.EnqueueCallback(() =>
            {
                if (u == info.idFSNA && AutoHideBanner) AdsManager.HideBanner();
                Log.Info("[FSNA Android] Displayed Ad: " + u);
            });
            proxy.OnAdOpenedEvent += u => MainThreadDispatcher.EnqueueCallback(() =>
            {
                // Only the main unit answers the watch; the end card reports through the same
                // handlers but comes later in the same show.
                if (u == info.idFSNA) watch.Settle(shown);
                FsnaEvents.OnAdFullScreenContentOpened?.Invoke(u);
                Log.Info("[FSNA Android] Ad Opened: " + u);
            });
            proxy.OnAdDisplayFailedEvent += (u, m) => MainThreadDispatcher.EnqueueCallback(() =>
            {
                if (u == info.idFSNA) watch.Settle(shown);
                // Main ad and card fail separately, so a card that cannot be displayed leaves the
                // main ad's readiness alone.
                if (u == info.idFSNA) isReady = false;
                else if (u == info.idFSNA2) isReady2 = false;
                FsnaEvents.OnAdFullScreenContentFailed?.Invoke(u, m);
                Log.Info("[FSNA Android] Displayed Failed: " + u + "\nMessage: " + m);
            });
            proxy.OnAdSwipeGestureClickedEvent += u => MainThreadDispatcher.EnqueueCallback(() => Log.Info("[FSNA Android] SwipeGestureClicked: " + u));
        }

        void OnLoaded(string u)
        {
            if (u == info.idFSNA)
            {
                isReady = true;
                // A success restarts the count, so the next failure waits the delay of a first
                // attempt again.
                retryAttempt = 0;
            }
            else if (u == info.idFSNA2)
            {
                isReady2 = true;
                retryAttempt2 = 0;
            }
            FsnaEvents.OnAdLoaded?.Invoke(u);
            Log.Info("[FSNA Android] Loaded Ad: " + u);
        }

        void OnFailedToLoad(string u, string error)
        {
            if (u == info.idFSNA)
            {
                isReady = false;
                retryAttempt++;
                // The retry runs LoadAd in full: a new ad object, new listeners and a new card
                // request.
                AdsManager.After(AdmobMediation.RetryDelay(retryAttempt), LoadAd);
            }
            else if (u == info.idFSNA2)
            {
                // A missing end card does not cost the ad: only the card is asked for again.
                isReady2 = false;
                retryAttempt2++;
                AdsManager.After(AdmobMediation.RetryDelay(retryAttempt2), LoadEndCard);
            }
            FsnaEvents.OnAdLoadFailed?.Invoke(u, error);
            Log.Info("[FSNA Android] Failed to load: " + u + "\nMessage: " + error);
        }

        void OnPaid(NativeAdsInfo paid)
        {
            // Converts millionths to whole currency units: adValue 2500000 becomes 2.5, and 12500
            // becomes 0.0125.
            var value = (float)paid.adValue / 1000000f;
            FirebaseEvent.LogEventAdImpression("NATIVE_ANDROID", FirebaseEvent.AdMediation, paid.mediationAdapterName, paid.adUnit, AdsManager.LastInterstitialPos ?? "", true, value, paid.currencyCode);
            FsnaEvents.OnAdPaid?.Invoke(paid.adUnit, paid);
            Log.Info("[FSNA Android] Revenue Paid: " + value.ToString(CultureInfo.InvariantCulture));
        }

        void OnClosed(NativeAdFullScreen shown)
        {
            // Settled with the ad that closed, and before LoadAd below puts another one into
            // _fsnaAd.
            watch.Settle(shown);
            if (AutoHideBanner) AdsManager.ShowBanner();
            if (info.reloadAfterShow) LoadAd();
            if (AdsManager.Ins is { } facade)
            {
                facade.isFAHidden = true;
                // Stamps the close, not the opening, so time measured from it leaves out the ad's
                // own duration.
                facade.LastTimeAd = Time.realtimeSinceStartup;
            }
            isReady = false;
            // Always names the main unit, even if the end card was last on screen; Game3DCore2
            // listens here to finish launch and resume ads.
            FsnaEvents.OnAdFullScreenContentClosed?.Invoke(info.idFSNA);
            Log.Info("[FSNA Android] Ad Closed: " + info.idFSNA);
            Skarn_Event.Common.FS_OnClose?.Invoke();
        }
    }
}
