/*
 * Runs one native ad placement from request to display. Request(placement) reads the ids and
 * settings on its first call, then asks for one ad unit at a time; a failure moves to the next
 * unit, and a failed pass starts a 30-second wait. Loader callbacks are queued to the main thread,
 * where OnLoaded and OnFailed update the state flags. OnFrame reads those flags to end the wait,
 * count down to a refresh and put a newly loaded ad into a view that is already up. Show displays
 * a loaded ad or requests one, and FinishNative drops the ad and reports when no request is in
 * flight.
 */
using System.Collections;
using System.Globalization;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET.Native_custom.Elements;
using NaEvents = Skarn_Library.Common.Skarn_Event.AdmobMediation.NativeAdvance;

namespace Skarn_Library.NET.Native_custom;

/// <summary>
/// One in-layout native ad placement: a waterfall of up to three ad units (high, medium, all prices), a wait after a
/// failed pass, a refresh of the shown ad, and the view whose elements show it.
/// </summary>
public sealed partial class NativeUIManager : Component
{
    const float WaitAfterFailedPass = 30f;
    const int HighStep = 0, MediumStep = 1, AllStep = 2;

    public NativeUIBase[] elements = [];
    public string defaultPrice = "FREE";
    public string defaultStore = "STORE";
    public float defaultStar = 4.5f;
    public string defaultAdBody = "We apologize for any inconvenience the advertisement may cause!";
    public string defaultAdHeadLine = "ADVERTISEMENT";
    public Sprite? defaultIcon;
    public Sprite? defaultImage;
    public string defaultButtonText = "GET IT!";
    public string defaultAdvertiserText = "Google";
    public bool useAllPrice;
    public string hiId = "";
    public string meId = "";
    public string allId = "";
    public bool isAutoReload;
    public float reloadTime;
    public float refreshTimer;
    public bool refreshFlag;
    /// <summary>
    /// The step of the current pass, from HighStep up to _maxRequestOrder; GetId turns it into an
    /// ad unit id.
    /// </summary>
    int _currentRequestOrder;
    string _currentId = "";
    bool _isWaitingWhenRequestFail;
    float _watingWhenRequestFailTimer;
    bool _isInitStats;
    bool _isAble;
    /// <summary>
    /// Set when a request starts and cleared by its OnLoaded or OnFailed. It keeps a second request
    /// from starting, and FinishNative waits for it to clear.
    /// </summary>
    bool _isRequesting;
    bool _isLoaded;
    /// <summary>
    /// Loaded but not showing means an ad is ready that the elements have not received yet; OnFrame
    /// acts on that pair.
    /// </summary>
    bool _isShowingAd;
    bool _isShowingUI;
    NativeAd? _nativeAd;
    int _maxRequestOrder = AllStep;
    /// <summary>
    /// Set by FinishNative so that a late failure does not carry the waterfall on; Show and
    /// Request(placement) clear it.
    /// </summary>
    bool _callFinish;
    public string pos = "";
    public float native_StartLoadTime;
    public int native_LoadTime;

    public float RefreshTimer => refreshTimer;
    public bool RefreshFlag => refreshFlag;
    public int CurrentRequestOrder => _currentRequestOrder;
    public string CurrentId => _currentId;
    public bool WaitingWhenRequestFail => _isWaitingWhenRequestFail;
    public float WatingWhenRequestFailTimer => _watingWhenRequestFailTimer;
    public bool Requesting => _isRequesting;
    public bool Loaded => _isLoaded;
    public bool ShowingAd => _isShowingAd;
    public bool ShowingUI => _isShowingUI;
    public bool IsReady => _isLoaded;
    public bool isLoaded => _isLoaded;
    public string Pos => pos;
    public NativeAd? Ad => _nativeAd;

    protected override void OnCreate()
    {
        // A view first woken by its own show stays up; any other starts hidden until an ad is put in it.
        if (_isShowingUI) return;
        sceneObject.SetActive(false);
    }

    /// <summary>
    /// Needs both the unit and the position settings; without either the placement is marked
    /// unable, and Request and Show then do nothing.
    /// </summary>
    void InitStats(string placement)
    {
        pos = placement;
        var (unit, info) = AdmobNativeConfigs.Ins?.GetNativeInfo(placement) ?? (null, null);
        if (unit is null || info is null)
        {
            Log.Info("[NA Admob] cannot get ID or Configs at: " + placement);
            _isAble = false;
            return;
        }
        _isAble = info.isEnable && AdsManager.IsNativeAble;
        useAllPrice = unit.isUseAllPrice;
        hiId = unit.idHighPrice;
        meId = unit.idMediumPrice;
        allId = unit.idAllPrice;
        // An all-price placement has a single step, so its first failure already ends the pass.
        // Otherwise steps 0, 1 and 2 are tried.
        _maxRequestOrder = useAllPrice ? HighStep : AllStep;
        reloadTime = info.reloadTime;
        // A reload time of zero or less turns the timed refresh off.
        isAutoReload = reloadTime > 0;
        ResetPass();
    }

    void ResetPass()
    {
        refreshTimer = 0;
        refreshFlag = false;
        _currentRequestOrder = HighStep;
        _currentId = allId;
        _isWaitingWhenRequestFail = false;
        _watingWhenRequestFailTimer = 0;
    }

    /// <summary>
    /// With useAllPrice every step gives allId; otherwise 0 gives hiId, 1 gives meId and 2 gives
    /// allId.
    /// </summary>
    string GetId(int order) => useAllPrice || order == AllStep ? allId : order == MediumStep ? meId : order == HighStep ? hiId : "";

    /// <summary>
    /// Destroys the held ad before asking for another, so the placement has no ad until the new one
    /// loads. It returns early while a request is in flight or the wait after a failed pass is
    /// running.
    /// </summary>
    void Request()
    {
        if (!_isAble) return;
        DestroyNativeAd();
        if (_isRequesting || _isWaitingWhenRequestFail) return;
        native_StartLoadTime = Time.realtimeSinceStartup;
        _isRequesting = true;
        _currentId = GetId(_currentRequestOrder);
        Log.Info("[NA Admob] Start request: " + _currentId);
        // The callbacks capture these locals because the fields can change before an answer
        // arrives.
        var id = _currentId;
        var start = native_StartLoadTime;
        if (Platform.current?.ads.CreateNativeLoader(id) is { } loader)
        {
            loader.loaded += ad =>
            {
                // Measured before queueing, so time spent in the dispatcher's queue is not
                // counted. A start at 10.0 s and an answer at 12.5 s give 2500 ms.
                var ms = (int)((Time.realtimeSinceStartup - start) * 1000);
                MainThreadDispatcher.EnqueueCallback(() => OnLoaded(ad, ms));
            };
            loader.failedToLoad += error =>
            {
                var ms = (int)((Time.realtimeSinceStartup - start) * 1000);
                MainThreadDispatcher.EnqueueCallback(() => OnFailed(id, error, ms));
            };
            loader.LoadAd(new AdRequest());
        }
        NaEvents.OnAdRequest?.Invoke(id);
    }

    void OnLoaded(NativeAd ad, int ms)
    {
        native_LoadTime = ms;
        // The view may have been destroyed during the load; nothing would hold the ad then, so it
        // is destroyed here.
        if (!this.Alive())
        {
            ad.Destroy();
            return;
        }
        Log.Info("[NA Admob] Loaded: " + _currentId);
        _isRequesting = false;
        _isLoaded = true;
        // The next request starts again from the top of the waterfall, whichever step filled this
        // one.
        _currentRequestOrder = HighStep;
        _nativeAd = ad;
        var id = _currentId;
        ad.paid += value => MainThreadDispatcher.EnqueueCallback(() => OnPaid(id, value));
        NaEvents.OnAdLoaded?.Invoke(id, ad.responseInfo);
        FirebaseEvent.LogEventAdRequest("NATIVE", FirebaseEvent.AdMediation, "", id, true, native_LoadTime);
    }

    void OnFailed(string id, AdError error, int ms)
    {
        native_LoadTime = ms;
        NaEvents.OnAdLoadFailed?.Invoke(id, error);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[NA Admob] Load fail id: {0} with Error: {1}", id, error.message));
        _isRequesting = false;
        FirebaseEvent.LogEventAdRequest("NATIVE", FirebaseEvent.AdMediation, "Admob", id, false, native_LoadTime);
        // The failure is reported in every case, but the waterfall goes on only if the placement
        // was not finished, is not waiting and is still alive.
        if (_callFinish || _isWaitingWhenRequestFail || !this.Alive()) return;
        // With three steps, a failure at 0 requests step 1 and a failure at 2 gives 3, which is
        // past the maximum and ends the pass.
        _currentRequestOrder++;
        if (_currentRequestOrder <= _maxRequestOrder)
        {
            Request();
            return;
        }
        // Must come before the waiting flag is set, since ResetPass clears that flag and its
        // timer.
        ResetPass();
        Log.Info("[NA Admob] Delay reload 30s");
        _isWaitingWhenRequestFail = true;
    }

    void OnPaid(string id, AdValue value)
    {
        // The value arrives in millionths: 2500 micros become 0.0025 of the currency unit.
        var v = (float)value.valueMicros / 1000000f;
        FirebaseEvent.LogEventAdImpression("NATIVE", FirebaseEvent.AdMediation, "Admob", id, pos, true, v, value.currencyCode);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[NA Admob] Paid Event: {0}$", v));
        NaEvents.OnAdPaid?.Invoke(id, value);
    }

    protected override void OnFrame()
    {
        // The wait comes first and returns, so no refresh or display happens during it. It runs
        // whether or not the view is up, and its end starts a new pass.
        if (_isWaitingWhenRequestFail)
        {
            _watingWhenRequestFailTimer += Time.deltaTime;
            if (_watingWhenRequestFailTimer < WaitAfterFailedPass) return;
            _watingWhenRequestFailTimer = 0;
            _isWaitingWhenRequestFail = false;
            Request();
            return;
        }
        if (!_isShowingUI) return;
        // A placement without a refresh interval keeps its ad: a zero interval would replace it every frame.
        if (refreshFlag && isAutoReload)
        {
            refreshTimer -= Time.deltaTime;
            if (refreshTimer <= 0)
            {
                // Cleared so the request is made once; the flag is set again when the next ad is
                // displayed. The view stays up meanwhile.
                refreshFlag = false;
                Request();
            }
        }
        // Reached after a refresh, or when an ad loads while the view is up; it restarts the
        // refresh countdown from reloadTime.
        if (_isLoaded && !_isShowingAd)
        {
            refreshFlag = true;
            refreshTimer = reloadTime;
            ShowAdToUI();
            Log.Info("[NA Admob] Displayed Refresh Native");
        }
    }

    /// <summary>
    /// The callback runs only after an answer to any request in flight, or at once when there is no
    /// live facade to run the routine.
    /// </summary>
    public void FinishNative(bool deactiveUI, Action? onComplete)
    {
        ResetPass();
        _callFinish = true;
        if (deactiveUI) DeactiveUI();
        DestroyNativeAd();
        if (AdsManager.Ins is { } facade && facade.Alive()) facade.StartRoutine(WaitNoRequest(onComplete));
        else onComplete?.Invoke();
    }

    IEnumerator WaitNoRequest(Action? then)
    {
        while (_isRequesting) yield return null;
        then?.Invoke();
    }

    public void RefreshAd() => FinishNative(false, () =>
    {
        Request();
        if (AdsManager.Ins is { } facade && facade.Alive()) facade.StartRoutine(WaitAdReadyToShow());
    });

    public IEnumerator WaitAdReadyToShow()
    {
        while (!_isLoaded) yield return null;
        Show();
    }

    /// <summary>
    /// Returns true only when a loaded ad was handed to the view by this call. With none loaded it
    /// starts a request and returns false; an unable or already showing placement also gives false.
    /// </summary>
    public bool Show()
    {
        if (!_isAble || _isShowingAd) return false;
        _callFinish = false;
        if (!_isLoaded)
        {
            Request();
            return false;
        }
        refreshFlag = true;
        refreshTimer = reloadTime;
        ShowAdToUI();
        return true;
    }

    /// <summary>
    /// The placement's settings are read on the first call only. True means no request was in
    /// flight, not that one was sent: an unable or waiting placement returns true as well.
    /// </summary>
    public bool Request(string placement)
    {
        if (!_isInitStats) InitStats(placement);
        _isInitStats = true;
        var idle = !_isRequesting;
        if (idle)
        {
            _callFinish = false;
            Request();
        }
        return idle;
    }

    // ---- the view ----

    public void ShowAdToUI()
    {
        if (_nativeAd is null || !_isLoaded)
        {
            DeactiveUI();
            return;
        }
        Log.Info("[NA Admob] Show Ad To UI");
        if (!sceneObject.activeSelf)
        {
            // Set before activation because OnCreate may run on this first wake, and it hides the
            // view again unless the flag is already up.
            _isShowingUI = true;
            sceneObject.SetActive(true);
        }
        _isShowingUI = true;
        _isShowingAd = true;
        foreach (var e in elements)
            if (e.Alive()) e.Setup(_nativeAd, this);
    }

    public void DeactiveUI()
    {
        if (!sceneObject.activeSelf) return;
        _isShowingUI = false;
        sceneObject.SetActive(false);
    }

    /// <summary>
    /// Clears both ad flags along with the ad, then lets each live element restore its default.
    /// Works with no ad held, and leaves the view's visibility alone.
    /// </summary>
    public void DestroyNativeAd()
    {
        _nativeAd?.Destroy();
        _nativeAd = null;
        _isLoaded = false;
        _isShowingAd = false;
        foreach (var e in elements)
            if (e.Alive()) e.SetDefaultWhenDestroy();
    }

    /// <summary>Fills <see cref="elements"/> with the element components under the view.</summary>
    public void GetElements() => elements = GetComponentsInChildren<NativeUIBase>(true);
}
