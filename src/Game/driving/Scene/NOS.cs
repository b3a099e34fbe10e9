/*
 * Spends and refills one car's nitro charges through two routines that count down in physics
 * steps. A button press starts Boost, which takes a charge, makes sure a refill is running and
 * holds the shared boosting flag until its time is out. Regen adds one charge per run, then asks
 * CheckOnRegenNitro whether another run is due. At zero charges the press offers a rewarded video
 * instead, which adds two and cancels the refill.
 */
using System.Collections;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The nitro button: charges kept per car, a boost that burns for the car's nitro time, and a charge regained every
/// 45 seconds while one or none is left.
/// </summary>
public sealed class NOS : Component
{
    public const int MAX_NITRO = 2;
    /// <summary>Seconds per regained charge.</summary>
    public const float RegenSeconds = 45f;
    /// <summary>A car at rest on its springs still creeps by a few hundredths: under this it stands, as its speedometer
    /// reads 0.</summary>
    const float StandingKmh = 0.5f;
    public const string StandingMessage = "Cant use NITRO when you're not press gar button";
    public const string BoostingMessage = "You're using NITRO already";

    public static bool pressed;

    public Label? _nitroCount, _regenCountDown, _useCountDown;
    public SceneObject? _adsIcon, _regenParent, _useParent;
    public Image? _regenCountDownFill, _useCountDownFill;
    public float _regenNitroTime = RegenSeconds;
    public bool _isRegenNitro;
    NitroData _nitroData = null!;
    Routine? regen;

    protected override void OnCreate()
    {
        Show(_regenParent, false);
        Show(_useParent, false);
        _nitroData = UserPlay.GetNitroData(Store.GetString(TheManager.CurrentCarIdKey, GameStats.Ins.defaultCar));
        // Resumes from the countdown kept in the car's record instead of a full one; a kept time
        // of 0 grants the charge without waiting.
        CheckOnRegenNitro(false);
        // Adding nothing still writes the count label and sets the ad icon.
        AddNitro(0);
    }

    public int charges => _nitroData.Nitro;

    public void AddNitro(int n)
    {
        _nitroData.Nitro += n;
        if (_nitroCount is not null) _nitroCount.text = _nitroData.Nitro.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Show(_adsIcon, _nitroData.Nitro == 0);
    }

    /// <summary>
    /// Starts at most one refill, and only at 1 charge or fewer: from 0 it runs twice, to 1 and
    /// then 2, and stops.
    /// </summary>
    void CheckOnRegenNitro(bool freshTimer)
    {
        if (_isRegenNitro || _nitroData.Nitro > 1) return;
        _isRegenNitro = true;
        if (freshTimer) _nitroData.CurrentRegenTime = _regenNitroTime;
        if (!TheManager.boosting) Show(_regenParent, true);
        regen = StartRoutine(Regen());
    }

    IEnumerator Regen()
    {
        while (_nitroData.CurrentRegenTime > 0)
        {
            _nitroData.CurrentRegenTime -= Time.fixedDeltaTime;
            if (_regenCountDownFill is not null) _regenCountDownFill.fillAmount = _nitroData.CurrentRegenTime / _regenNitroTime;
            if (_regenCountDown is not null) _regenCountDown.text = ((int)_nitroData.CurrentRegenTime).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitPhysicsStep();
        }
        // Cleared before the check below, which would otherwise return early and end the chain
        // after one charge.
        _isRegenNitro = false;
        regen = null;
        AddNitro(1);
        Show(_regenParent, false);
        CheckOnRegenNitro(true);
    }

    /// <summary>The nitro button.</summary>
    public void OnUseNitro()
    {
        var car = TheManager.vehicleController as CarPhysics;
        if (car is null || car.speed < StandingKmh) MenuController.Ins?.Notice(StandingMessage, "nitro", Theme.Danger, 3f);
        else if (TheManager.boosting) MenuController.Ins?.Notice(BoostingMessage, "nitro", Theme.Nitro, 3f);
        else if (_nitroData.Nitro != 0) StartRoutine(Boost(car));
        else RegenFullForAds();
    }

    IEnumerator Boost(CarPhysics car)
    {
        // At least one second, which also keeps the fill's division away from zero.
        var total = MathF.Max(TheManager.nitroToSet, 1f);
        var left = total;
        AddNitro(-1);
        CheckOnRegenNitro(true);
        Show(_useParent, true);
        // Hidden after the check, which may just have shown it because boosting is not yet set.
        Show(_regenParent, false);
        UseNitro(car, true);
        while (left > 0)
        {
            left -= Time.fixedDeltaTime;
            if (_useCountDownFill is not null) _useCountDownFill.fillAmount = left / total;
            if (_useCountDown is not null) _useCountDown.text = ((int)MathF.Max(left, 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitPhysicsStep();
        }
        Show(_useParent, false);
        if (_isRegenNitro) Show(_regenParent, true);
        UseNitro(car, false);
    }

    static void UseNitro(CarPhysics car, bool on)
    {
        pressed = on;
        car.boostInput = on ? 1.51f : 1f;
        TheManager.boosting = on;
        if (TheManager.nosLightEffectParent.Alive()) TheManager.nosLightEffectParent!.SetActive(on);
    }

    void RegenFullForAds()
    {
        AdsManager.ShowRewardVideo("regen_full_nitro", () =>
        {
            AddNitro(2);
            Show(_regenParent, false);
            // Left running, the countdown would add a further charge on top of these two.
            regen?.Stop();
            regen = null;
            _isRegenNitro = false;
        });
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o.Alive()) o!.SetActive(on);
    }

    protected override void OnDestroy()
    {
        // Static flags outlive the component: a boost cut short by the scene's end would otherwise
        // make the next press report nitro already in use.
        TheManager.boosting = false;
        pressed = false;
    }
}
