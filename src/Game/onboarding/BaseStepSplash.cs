using System.Collections;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace _0.FerrowLib.Splash.Scripts;

/// <summary>
/// One full-screen onboarding panel. It owns a chain of native-ad slots shown one at a time, each preloading the next,
/// and ends by hiding itself and handing over to the splash.
/// </summary>
public abstract class BaseStepSplash : Component
{
    public SplashType splashType;
    public List<NativeObject> nativeObjects = new();
    public int indexNative;
    public bool isFlowInProgress;

    /// <summary>The panel is on screen: between its Enter and its Complete.</summary>
    public bool entered { get; private set; }

    /// <summary>Raised when something the panel's view shows has changed.</summary>
    public event Action? changed;

    protected override void OnCreate() => StartRoutine(InitNA());

    /// <summary>The panel's set-up: waits for the remote records, keeps the slots they name, preloads the first.</summary>
    protected abstract IEnumerator InitNA();

    public virtual void Enter()
    {
        sceneObject.SetActive(true);
        entered = true;
        ShowAds();
        Changed();
    }

    public virtual void Complete()
    {
        entered = false;
        Changed();
        sceneObject.SetActive(false);
        AdsManager.HideMrec();
        if (!GameSplash.IsNull) GameSplash.instance.NextStep();
    }

    public abstract void Next();
    public abstract void ShowAds();
    public abstract void HideAds();
    public abstract void ShowNativeFull();
    public abstract void HideNativeFull();

    protected void Changed() => changed?.Invoke();

    /// <summary>The slot being shown or next to show; null past the last.</summary>
    public NativeObject? CurrentSlot => indexNative < nativeObjects.Count ? nativeObjects[indexNative] : null;

    /// <summary>Keeps the slots whose placement the step's record lists, in the record's order (a stable sort).</summary>
    protected void KeepSlots(List<string>? positions)
    {
        indexNative = 0;
        isFlowInProgress = false;
        var order = positions ?? [];
        var kept = new List<NativeObject>();
        foreach (var slot in nativeObjects)
            if (order.Contains(slot.adsPosition)) kept.Add(slot);
        var sorted = kept.OrderBy(s => order.IndexOf(s.adsPosition)).ToList();
        nativeObjects.Clear();
        nativeObjects.AddRange(sorted);
    }

    public void ShowAdNative()
    {
        if (isFlowInProgress || CurrentSlot is not { } slot) return;
        slot.native?.Show();
        if (slot.isNativeFull) ShowNativeFull();
        LogHelper.CheckPoint("show native " + slot.adsPosition);
        isFlowInProgress = true;
        PreloadNextAd();
    }

    public void OnAdClosed()
    {
        if (CurrentSlot is not { } slot) return;
        slot.native?.FinishNative(true, null);
        if (slot.isNativeFull) HideNativeFull();
        LogHelper.CheckPoint("finish native " + slot.adsPosition);
        isFlowInProgress = false;
        indexNative += 1;
    }

    void PreloadNextAd()
    {
        if (indexNative + 1 >= nativeObjects.Count) return;
        var next = nativeObjects[indexNative + 1];
        next.native?.Request(next.adsPosition);
        LogHelper.CheckPoint("load native " + next.adsPosition);
    }

    protected static bool RecordsRead => !_0.FerrowLib.Scripts.Common.CommonRemoteConfig.IsNull && _0.FerrowLib.Scripts.Common.CommonRemoteConfig.instance.fetchComplete;
}
