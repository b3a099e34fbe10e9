/*
 * Manages the two ad views that sit over the game, the bottom banner and the medium rectangle
 * placed over a scene object. Both follow the same path: initialize once, show (which creates the
 * view if needed and requests an ad), hide, show again without a new request, destroy. The loaded
 * and hiding flags carry that state, and the load callbacks set them on the main thread. The
 * rectangle also needs its position converted from screen pixels to density-independent units.
 * ListenToViewEvents wires both views to the hub events and analytics.
 */
using System.Globalization;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

public sealed partial class AdmobMediation
{
    /// <summary>The medium rectangle's size in density-independent pixels.</summary>
    const float MrecWidthDp = 300, MrecHeightDp = 250;

    /// <summary>
    /// Null until created and again after DestroyBnAd; the methods below use that to tell whether
    /// there is a view to act on.
    /// </summary>
    BannerView? _bannerView;
    /// <summary>
    /// Read only by InitializeBNAds, so it has to be set before that call to have an effect.
    /// </summary>
    public bool BN_IsAutoShow;
    public volatile bool isLoadedBanner, isHidingBanner;
    /// <summary>
    /// Taken from the real-time clock in seconds when a request is made; the load callbacks turn
    /// the difference into bn_LoadTime in milliseconds.
    /// </summary>
    public float bn_StartLoadTime;
    public int bn_LoadTime;
    BannerView? _mrecView;
    public volatile bool isLoadedMrec, isHidingMrec;
    public float mrec_StartLoadTime;
    public int mrec_LoadTime;

    public bool IsLoadedBanner => isLoadedBanner;
    public bool IsHidingBanner => isHidingBanner;
    public bool IsLoadedMrec => isLoadedMrec;
    public bool IsHidingMrec => isHidingMrec;

    // ---- banner ----

    public void InitializeBNAds()
    {
        // An empty id returns before isInitBN is set, so a later call with an id can still
        // initialize.
        if (isInitBN || idBN.Length == 0) return;
        isInitBN = true;
        isLoadedBanner = false;
        isHidingBanner = false;
        CreateBannerView();
        if (BN_IsAutoShow) ShowBannerAd();
    }

    /// <summary>
    /// Tells only that a unit id is configured, not that an ad has loaded; isLoadedBanner answers
    /// that.
    /// </summary>
    public bool IsBNReady() => idBN.Length > 0;

    public void ShowBannerAd()
    {
        // A hidden banner still holds its ad, so it is made visible again without a new request,
        // and OnAdRequest is not raised.
        if (isHidingBanner && _bannerView is { } hidden)
        {
            isHidingBanner = false;
            hidden.Show();
            return;
        }
        // CreateBannerView may leave the view null when there is no network, hence the
        // null-conditional load below. An existing view is kept and simply loads again.
        if (_bannerView is null) CreateBannerView();
        var request = new AdRequest();
        // Asks the network for the collapsible banner format, with its expanded part anchored at
        // the bottom like the view itself.
        if (IsCollapsibleBanner) request.AddExtra("collapsible", "bottom");
        Log.Info("[BN Admob] Loading banner ad.");
        _bannerView?.LoadAd(request);
        bn_StartLoadTime = Time.realtimeSinceStartup;
        Skarn_Event.AdmobMediation.Banner.OnAdRequest?.Invoke(idBN);
    }

    public void HiddenBanner()
    {
        // Does nothing before the first load. The hiding flag set below is what makes the next
        // ShowBannerAd take its short path.
        if (_bannerView is null || !isLoadedBanner) return;
        isHidingBanner = true;
        Log.Info("[BN Admob] Hide banner view.");
        _bannerView.Hide();
    }

    public void DestroyBnAd()
    {
        if (_bannerView is null) return;
        // Both flags are cleared with the view, otherwise the next show could take a destroyed
        // banner for a loaded or hidden one.
        isLoadedBanner = false;
        isHidingBanner = false;
        Log.Info("[BN Admob] Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    void CreateBannerView()
    {
        Log.Info("[BN Admob] Creating banner view");
        // The old view is destroyed before the field is overwritten, because afterwards nothing
        // here could reach it to remove it from the screen.
        if (_bannerView is not null) DestroyBnAd();
        if (Network is not { } network) return;
        // The adaptive size is worked out from the screen size in density-independent pixels at
        // this moment; a view that already exists keeps its size.
        _bannerView = network.CreateBannerView(idBN, AdSize.AnchoredAdaptive(network.screenWidthDp, network.screenHeightDp), AdPosition.Bottom);
        ListenToViewEvents<Skarn_Event.AdmobMediation.Banner>(_bannerView, "BANNER", idBN, banner: true);
    }

    // ---- medium rectangle ----

    public void InitializeMRECAds()
    {
        // Unlike the banner, this creates no view, because the position is known only when
        // ShowMrecAd receives its target object.
        if (isInitMrec || idMrec.Length == 0) return;
        isInitMrec = true;
        isLoadedMrec = false;
        isHidingMrec = false;
    }

    public bool IsMrecReady() => idMrec.Length > 0;

    /// <summary>
    /// The target sets the position only when the view is created here. A hidden or existing view
    /// keeps its place, so a target that has moved needs UpdateMrecPos.
    /// </summary>
    public void ShowMrecAd(SceneObject targetObj, Camera? camera)
    {
        if (isHidingMrec && _mrecView is { } hidden)
        {
            isHidingMrec = false;
            hidden.Show();
            return;
        }
        // A camera that is no longer alive is passed on as null, and the target's position is then
        // taken as screen pixels.
        if (_mrecView is null) CreateMrecView(GetMrecPos(targetObj, camera.Alive() ? camera : null));
        Log.Info("[MREC Admob] Loading mrec ad.");
        _mrecView?.LoadAd(new AdRequest());
        mrec_StartLoadTime = Time.realtimeSinceStartup;
        Skarn_Event.AdmobMediation.Mrec.OnAdRequest?.Invoke(idMrec);
    }

    public void UpdateMrecPos(SceneObject targetObj, Camera? camera)
    {
        // Ignored until an ad has loaded; before that the view stays where it was created.
        if (_mrecView is null || !isLoadedMrec) return;
        var pos = GetMrecPos(targetObj, camera.Alive() ? camera : null);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[MREC Admob] update pos to {0}", pos));
        _mrecView.SetPosition((int)pos.X, (int)pos.Y);
    }

    /// <summary>
    /// The rectangle's size in pixels, for laying out a placeholder: at a density of 2.5 it is 750
    /// by 625.
    /// </summary>
    public (float, float) GetMrecSize()
    {
        var d = GetScreenDensity();
        return (MrecWidthDp * d, MrecHeightDp * d);
    }

    public void HiddenMrec()
    {
        if (_mrecView is null || !isLoadedMrec) return;
        isHidingMrec = true;
        Log.Info("[Mrec Admob] Hide mrec view.");
        _mrecView.Hide();
    }

    public void DestroyMrecAd()
    {
        if (_mrecView is null) return;
        isLoadedMrec = false;
        isHidingMrec = false;
        Log.Info("[Mrec Admob] Destroying mrec view.");
        _mrecView.Destroy();
        _mrecView = null;
    }

    /// <summary>Pixels per density-independent pixel, as the host's activity reports it.</summary>
    public float GetScreenDensity()
    {
        // Throws when there is no current activity, and so do the methods that place or measure
        // the rectangle, as all of them need the density.
        var activity = HostActivity.Get() ?? throw new ForeignException("no current activity");
        return activity.Call<float>("getDisplayDensity");
    }

    void CreateMrecView(Vector2 pos)
    {
        Log.Info("[Mrec Admob] Creating mrec view");
        if (_mrecView is not null) DestroyMrecAd();
        // The cast drops the fraction towards zero, so 120.8 becomes 120.
        var x = (int)pos.X;
        var y = (int)pos.Y;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[MREC] Create MRec at pos: {0}, {1}", x, y));
        if (Network is not { } network) return;
        _mrecView = network.CreateBannerView(idMrec, AdSize.MediumRectangle, x, y);
        ListenToViewEvents<Skarn_Event.AdmobMediation.Mrec>(_mrecView, "MREC", idMrec, banner: false);
    }

    Vector2 GetMrecPos(SceneObject targetObj, Camera? camera)
    {
        // A placeholder in a canvas is already on the screen: its pivot, in pixels.
        if (targetObj.GetComponent<RectTransform>() is { } rect) return ConvertScreenPosToMrecPos(new Vector2(rect.position.X, rect.position.Y));
        var world = targetObj.transform.position;
        // Without a camera the object's own position is used as if it were already in screen
        // pixels.
        var screen = camera is not null ? camera.WorldToScreenPoint(world) : world;
        return ConvertScreenPosToMrecPos(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The dp corner of a 300 × 250 dp rectangle centred on a screen point (pixels from the bottom left).</summary>
    public Vector2 ConvertScreenPosToMrecPos(Vector2 screenPos)
    {
        // Scene points count y upwards from the bottom, while the view is placed from the top, so
        // y is flipped before scaling. With density 2 and a screen 1600 high, the point (540, 400)
        // gives x = 540 / 2 - 150 = 120 and y = 1200 / 2 - 125 = 475. A target near the left or
        // top edge can give negative values; they are not clamped.
        var d = GetScreenDensity();
        return new Vector2(screenPos.X / d - MrecWidthDp / 2, (Screen.height - screenPos.Y) / d - MrecHeightDp / 2);
    }

    /// <summary>The banner and the medium rectangle report alike; only their tags, holders <typeparamref name="TEvents"/> and flags differ.</summary>
    void ListenToViewEvents<TEvents>(BannerView view, string format, string id, bool banner) where TEvents : ShownAdEvents<TEvents>
    {
        var tag = banner ? "[BN Admob]" : "[MREC Admob]";
        view.loaded += () =>
        {
            Log.Info(banner ? "[BN Admob] Banner view loaded an ad with response : " + view.responseInfo : "[MREC Admob] view loaded an ad with response : " + view.responseInfo);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                // A finished load clears the hiding flag as well as setting the loaded one.
                if (banner) { isLoadedBanner = true; isHidingBanner = false; }
                else { isLoadedMrec = true; isHidingMrec = false; }
                var ms = LoadMillis(banner ? bn_StartLoadTime : mrec_StartLoadTime);
                if (banner) bn_LoadTime = ms; else mrec_LoadTime = ms;
                ShownAdEvents<TEvents>.OnAdLoaded?.Invoke(id, view.responseInfo);
                FirebaseEvent.LogEventAdRequest(format, FirebaseEvent.AdMediation, view.responseInfo?.adSourceName ?? "", id, true, ms);
            });
        };
        view.loadFailed += error =>
        {
            Log.Error((banner ? "[BN Admob] Banner view failed to load an ad with error : " : "[MREC Admob] view failed to load an ad with error : ") + error.message);
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                // A failed load leaves the loaded and hiding flags alone and schedules no retry
                // here, unlike the full-screen units; the next show call requests again.
                var ms = LoadMillis(banner ? bn_StartLoadTime : mrec_StartLoadTime);
                if (banner) bn_LoadTime = ms; else mrec_LoadTime = ms;
                ShownAdEvents<TEvents>.OnAdLoadFailed?.Invoke(id, error);
                FirebaseEvent.LogEventAdRequest(format, FirebaseEvent.AdMediation, "", id, false, ms);
            });
        };
        view.paid += value => MainThreadDispatcher.EnqueueCallback(() =>
        {
            // Value converts from micros, so 2500 micros are reported as about 0.0025 of the
            // currency named by currencyCode.
            var v = Value(value);
            FirebaseEvent.LogEventAdImpression(format, FirebaseEvent.AdMediation, view.responseInfo?.adSourceName ?? "", id, AdsManager.ScreenName ?? "", true, v, value.currencyCode);
            Log.Info(tag + " Revenue Paid: " + v.ToString(CultureInfo.InvariantCulture));
            ShownAdEvents<TEvents>.OnAdPaid?.Invoke(id, value);
        });
        view.impressionRecorded += () =>
        {
            Log.Info(tag + " recorded an impression.");
            MainThreadDispatcher.EnqueueCallback(() => ShownAdEvents<TEvents>.OnAdImpressionRecorded?.Invoke(id));
        };
        view.clicked += () =>
        {
            Log.Info(tag + " was clicked.");
            MainThreadDispatcher.EnqueueCallback(() =>
            {
                FirebaseEvent.LogEventAdClick(format, FirebaseEvent.AdMediation, view.responseInfo?.adSourceName ?? "", id, AdsManager.ScreenName ?? "");
                ShownAdEvents<TEvents>.OnAdClicked?.Invoke(id);
            });
        };
        view.fullScreenContentOpened += () =>
        {
            Log.Info(tag + " full screen content opened.");
            MainThreadDispatcher.EnqueueCallback(() => ShownAdEvents<TEvents>.OnAdFullScreenContentOpened?.Invoke(id));
        };
        view.fullScreenContentClosed += () =>
        {
            Log.Info(tag + " full screen content closed.");
            MainThreadDispatcher.EnqueueCallback(() => ShownAdEvents<TEvents>.OnAdFullScreenContentClosed?.Invoke(id));
        };
    }
}
