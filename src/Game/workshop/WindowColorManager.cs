/*
 * Paints the windows in the selected option's colour, at an opacity stored separately for each car
 * and option. Moving the slider only repaints; the value is stored when an unlocked option is
 * left, when an option is unlocked, or when the tab closes on an unlocked one. The opacity tried
 * on a locked option is therefore dropped unless that option gets unlocked.
 */
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The window tab: a tint colour per option, and a slider for its opacity kept per option.</summary>
public sealed class WindowColorManager : OptionTabManager
{
    public const float DefaultTint = 0.4f;

    /// <summary>The tint slider: shown while the tab is open, its value the window's opacity.</summary>
    public bool tintSliderShown;
    public float tintSlider = DefaultTint;

    public override string Caption => "WINDOWS";
    protected override string KeyWord => "WindowColor";
    protected override int Price => Stats.windowColorPrice;
    protected override int Count => Stats.ListWindowColors.Length;
    protected override int Default => mainGarage.scp.defaultWindowColor;
    protected override string RewardedPlacement => "window_color";
    protected override Color? Swatch(int k) => Stats.ListWindowColors[k];
    protected override void Apply(int k) => TheManager.SetWindowColor(k, tintSlider);

    string TintKey(int k) => Car + "WindowColorTint" + k;
    float StoredTint(int k) => Store.GetFloat(TintKey(k), DefaultTint);

    public override void Setup()
    {
        base.Setup();
        tintSlider = StoredTint(currentNumber);
    }

    public override void Open()
    {
        parent = true;
        tintSliderShown = true;
        UpdateBuyBtn();
    }

    /// <summary>
    /// Apply paints with tintSlider, so the newly selected option's opacity is loaded before the
    /// base runs.
    /// </summary>
    protected override void SetSelection()
    {
        tintSlider = StoredTint(currentNumber);
        base.SetSelection();
    }

    /// <summary>
    /// An index outside the options, or an option still locked, stores nothing.
    /// </summary>
    protected override void Leave(int from, int to)
    {
        if (from >= 0 && from < options.Length && options[from].isUnlock) Store.SetFloat(TintKey(from), tintSlider);
    }

    public void Callback_OnTintValueChange(float value)
    {
        tintSlider = Math.Clamp(value, 0, 1);
        TheManager.SetWindowColor(currentNumber, tintSlider);
    }

    protected override void Unlock(int k)
    {
        Store.SetFloat(TintKey(k), tintSlider);
        base.Unlock(k);
    }

    public override void Close()
    {
        tintSliderShown = false;
        if (CurrentUnlocked)
        {
            parent = false;
            Store.SetFloat(TintKey(currentNumber), tintSlider);
            return;
        }
        // The stored opacity is read only after the base has closed, so it belongs to whichever
        // option is then current, and the repaint replaces the locked preview.
        base.Close();
        tintSlider = StoredTint(currentNumber);
        TheManager.SetWindowColor(currentNumber, tintSlider);
    }
}
