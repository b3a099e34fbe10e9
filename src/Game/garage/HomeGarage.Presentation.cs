using System.Collections;
using _0.FerrowLib.Splash;
using Kerbside.Engine;
using Skarn_Library.Audio;
using EVideoOption = Kerbside.Game.VideoGroup.EVideoOption;

namespace Kerbside.Game;

public sealed partial class HomeGarage
{
    // ---- tuning: the two presentations ----
    /// <summary>A white flash lasts twice this; the music cuts are timed from it.</summary>
    const float Flash = 0.09375f;
    const float MusicCut = 0.5f;
    const float FirstCarWait = 1f, FirstCarMusicLead = 0.205f;
    /// <summary>How much of each of the new-car shots is played before the cut.</summary>
    const float NewCarShotLength = 0.75f;
    /// <summary>The flash overlay fades in and out over this; the unlock screen waits for it to clear.</summary>
    const float FlashOverlay = 0.5f;
    /// <summary>On a later launch the launch canvas goes at once: the garage is ready under it.</summary>
    const float LaunchFadeLater = 0.1f;

    /// <summary>The cinematic camera of the presentations; none in a scene without them.</summary>
    public VideoCameraManager? VideoCameraManager;
    /// <summary>The garage camera, off while a presentation runs.</summary>
    public Camera? MainCamera;
    public PlayListAudioChannelSO? bgMusic, bgUnlockFirstCarMusic;
    public PlayAudioChannelSO? clickSound, buyCarSound;

    readonly WaitRealSeconds realWait = new(0);
    readonly WaitSeconds gameWait = new(0);

    /// <summary>The very first visit: three music cuts round the default car, then the car is handed over. Real time.</summary>
    IEnumerator FirstCarPresentation()
    {
        Changed();
        yield return Real(FirstCarWait);
        bgUnlockFirstCarMusic?.Play();
        yield return Real(FirstCarMusicLead);
        SwitchToVideo(true);
        CameraControl.SetPositionCamera(CameraControl.EPositionType.Unlock);
        CameraControl.ToggleDrag(false);
        yield return Real(MusicCut - Flash);
        FadeLaunchCanvas(2 * Flash);
        for (var j = 0; j < 3; j++)
        {
            VideoCameraManager?.Play(EVideoOption.MUSIC, j, 1f, false, false);
            yield return Real((j < 2 ? MusicCut : MusicCut * 0.6f) - Flash);
            FlashScreen();
            yield return Real(2 * Flash);
        }
        yield return Real(FlashOverlay - 2 * Flash);
        EndPresentation();
        if (!UserTracking.GetTrackFirstCarUnlockAnimation())
        {
            GarageAds.Event("gamestep_cardefault");
            UserTracking.CompleteTrackFirstCarUnlockAnimation();
            UserTracking.Save();
        }
    }

    /// <summary>After an unlock: three slow passes round the new car, then its unlock screen. Game time.</summary>
    IEnumerator NewCarPresentation()
    {
        presenting = true;
        Changed();
        SwitchToVideo(false);
        FlashScreen();
        yield return Game(Flash);
        CameraControl.SetPositionCamera(CameraControl.EPositionType.Unlock);
        CameraControl.ToggleDrag(false);
        for (var j = 0; j < 3; j++)
        {
            if (VideoCameraManager?.Play(EVideoOption.VIEW, j, NewCarShotLength, false, false) is { } shot) yield return shot;
            else yield return Game(MusicCut);
            FlashScreen();
            yield return Game(2 * Flash);
        }
        yield return Game(FlashOverlay - 2 * Flash);
        if (!UserTracking.GetTrackRate() && UIAnyWhere.Has(EUIName.UNLOCK_CAR)) UIAnyWhere.RegisterCallBackUIOpen(EUIName.UNLOCK_CAR, CallBack_OnShowUnlockComplete);
        EndPresentation();
    }

    /// <summary>The unlock screen has come up after a new car: the rate popup, when the remote configuration asks for it.</summary>
    void CallBack_OnShowUnlockComplete()
    {
        if (GameManager.Ins?.remoteCustomConfig is { rate: true }) PopupAnyWhere.OpenPopup(EPopupName.RATE);
        UIAnyWhere.UnRegisterCallBackUIOpen(EUIName.UNLOCK_CAR, CallBack_OnShowUnlockComplete);
    }

    void SwitchToVideo(bool videoCamera)
    {
        if (MainCamera.Alive()) MainCamera!.enabled = false;
        if (videoCamera) VideoCameraManager?.ToggleCamera(true);
    }

    void EndPresentation()
    {
        presenting = false;
        Open(EUIName.UNLOCK_CAR);
        VideoCameraManager?.StopVideo();
        if (MainCamera.Alive()) MainCamera!.enabled = true;
    }

    void FlashScreen() => AfterFlash(null);

    /// <summary>A white flash; <paramref name="then"/> runs at its peak, while the screen is white, and at once without the overlay.</summary>
    void AfterFlash(Action<HomeGarage>? then)
    {
        if (!Resources.Exists("Loadings/" + LoadingConst.SPLASH_FLASH))
        {
            then?.Invoke(this);
            return;
        }
        LoadingManager.ShowLoading(LoadingConst.SPLASH_FLASH, () =>
        {
            LoadingManager.HideLoading(LoadingConst.SPLASH_FLASH, null);
            if (then is not null && this.Alive()) then(this);
        });
    }

    /// <summary>The launch canvas, if it still stands, fades out over the garage.</summary>
    static void FadeLaunchCanvas(float seconds)
    {
        if (SplashScene.Instance.Alive()) SplashScene.Instance!.Disable(seconds);
    }

    WaitRealSeconds Real(float seconds)
    {
        realWait.seconds = seconds;
        return realWait;
    }

    WaitSeconds Game(float seconds)
    {
        gameWait.seconds = seconds;
        return gameWait;
    }
}
