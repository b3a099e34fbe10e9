using System.Collections;
using Kerbside.Engine;
using Kerbside.Game.Services;
using Skarn_Library.Common;

namespace Skarn_Library.NET;

/// <summary>
/// Shows an interstitial at a fixed rhythm during play, the break, and warns a few seconds before it. The countdown
/// restarts on every full-screen close and advances only while a break overlay exists.
/// </summary>
public sealed class BreakAdsInterstitial : Component
{
    public static BreakAdsInterstitial? Ins { get; private set; }
    public static Action? OnStartCountdown;
    public static Action<int>? OnBreakAdsFAComing;
    public static Action? OnPause;
    public static Action<bool, float>? OnResume;

    public bool isPause;
    public float timer;
    public bool isCallNotiFlag;
    public bool isUse;
    public int notiTimeBeforeBreakAd;
    public int breakTime;
    Routine? wait;

    public float Timer => timer;

    public bool IsPause
    {
        get => isPause;
        set
        {
            isPause = value;
            if (value) OnPause?.Invoke();
            else if (isCallNotiFlag) OnResume?.Invoke(true, breakTime - timer);
            else OnResume?.Invoke(false, 0);
        }
    }

    protected override void OnCreate()
    {
        if (!Ins.Alive()) Ins = this;
        else
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        // Paused until an overlay is made; one made before the driver (a scene started on its own) has already asked to run.
        isPause = !SceneObject.FindObjectOfType<BreakOverlay>().Alive();
        RemoteConfig.OnFetchComplete += Init;
        Skarn_Event.Common.FS_OnClose += WaitToShow;
    }

    protected override void OnDestroy()
    {
        if (Ins != this) return;
        Ins = null;
        RemoteConfig.OnFetchComplete -= Init;
        Skarn_Event.Common.FS_OnClose -= WaitToShow;
    }

    void Init()
    {
        var cfg = AdsManager.Ins.Alive() ? AdsManager.Ins.AdsConfig.interstitial : null;
        isUse = cfg is not null && cfg.breakAd.isUse && cfg.isEnable;
        notiTimeBeforeBreakAd = cfg?.breakAd.notiTimeBeforeBreakAd ?? 0;
        breakTime = cfg?.breakAd.breakTime ?? 0;
        WaitToShow();
    }

    public void WaitToShow()
    {
        if (!isUse || !this.Alive()) return;
        wait?.Stop();
        wait = StartRoutine(Countdown());
    }

    IEnumerator Countdown()
    {
        OnStartCountdown?.Invoke();
        timer = 0;
        var warnAt = breakTime - notiTimeBeforeBreakAd;
        isCallNotiFlag = false;
        yield return null;
        var realTime = NetConfigsSO.Ins.breakAdsIgnoreTimeScale;
        while (true)
        {
            if (!isPause) timer += realTime ? Time.unscaledDeltaTime : Time.deltaTime;
            if (timer >= warnAt && !isCallNotiFlag)
            {
                isCallNotiFlag = true;
                OnBreakAdsFAComing?.Invoke(notiTimeBeforeBreakAd);
            }
            if (timer >= breakTime)
            {
                timer = 0;
                isCallNotiFlag = false;
                // This routine ends here by itself; the next countdown must not stop it mid-step.
                wait = null;
                WaitToShow();
                AdsManager.ShowInterstitial(AdsManager.BreakPlacement, null);
                yield break;
            }
            yield return null;
        }
    }
}
