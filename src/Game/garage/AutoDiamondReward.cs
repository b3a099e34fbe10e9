using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game;

/// <summary>
/// The timed diamond offer: every 30 s it slides in from the right with 1 to 4 diamonds for a video, pulses while its
/// fill drains for 5 s, and slides out again.
/// </summary>
public sealed class AutoDiamondReward : Component
{
    const float Period = 30f;
    const float SlideSeconds = 0.5f;
    const float DrainSeconds = 5f;
    const float PulseSeconds = 0.5f;
    const float PulseScale = 1.15f;

    public int MaxTime = 30;
    public float timer;
    public bool isShowing;
    public int value;
    public string text = "";

    /// <summary>The panel's x from its shown place: 450 hidden, 0 shown.</summary>
    public float x = HideX;
    public float fill = 1;
    public float scale = 1;
    public const float HideX = 450;

    float shownFor;

    protected override void OnFrame()
    {
        if (!isShowing)
        {
            if (timer >= Period) Show();
            else timer += Time.deltaTime;
            return;
        }
        shownFor += Time.deltaTime;
        var t = shownFor;
        if (t < SlideSeconds) x = HideX * (1 - Ease(t / SlideSeconds));
        else if (t < SlideSeconds + DrainSeconds)
        {
            x = 0;
            var d = t - SlideSeconds;
            fill = 1 - d / DrainSeconds;
            var phase = d / PulseSeconds % 2;
            scale = 1 + (PulseScale - 1) * (phase < 1 ? phase : 2 - phase);
        }
        else if (t < 2 * SlideSeconds + DrainSeconds)
        {
            fill = 0;
            x = HideX * Ease((t - SlideSeconds - DrainSeconds) / SlideSeconds);
        }
        else SetOff();
    }

    static float Ease(float u) => 1 - (1 - u) * (1 - u);

    public void Show()
    {
        isShowing = true;
        shownFor = 0;
        value = Rng.Range(1, 5);
        text = string.Format(CultureInfo.InvariantCulture, "CLAIM <color=yellow>X{0}</color>", value);
        fill = 1;
        scale = 1;
        x = HideX;
    }

    /// <summary>The offer's button: a video, then the diamonds.</summary>
    public void Callback_OnClick() => AdsManager.ShowRewardVideo("auto_diamond", Reward);

    void Reward()
    {
        var paid = value;
        SetOff();
        UserInventory.ChangeCurrency(CurrencyType.Diamond, paid, true, false);
        MagnetCoinControl.Ins?.Play((Action<SceneObject>?)null, null);
    }

    public void SetOff()
    {
        isShowing = false;
        timer = 0;
        fill = 1;
        x = HideX;
        scale = 1;
    }
}
