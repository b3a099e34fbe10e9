using Kerbside.Engine;
using Skarn_Library.Audio;

namespace Kerbside.Game;

/// <summary>
/// An option tab: a list of indexed options for the current car, stored under the car id and a key word. The
/// chosen option shows on the car; a locked one is bought for cash, or for a rewarded video when cash is short,
/// and a locked one that is left is taken back.
/// </summary>
public abstract class OptionTabManager : CustomModeBaseManager
{
    /// <summary>Opaque black swatches show as this dark grey, so that they read against the panel.</summary>
    static readonly Color BlackSwatch = new(48 / 255f, 48 / 255f, 48 / 255f, 1);

    /// <summary>The current option (the list's centred item).</summary>
    public int currentNumber;
    public ColorOptionUI[] options = [];

    /// <summary>The word of the stored keys: car id + word is the choice, + word + index an unlocked option.</summary>
    protected abstract string KeyWord { get; }
    protected abstract int Price { get; }
    protected abstract int Count { get; }
    /// <summary>The option that the shown car has without buying.</summary>
    protected abstract int Default { get; }
    protected abstract string RewardedPlacement { get; }
    protected virtual PlayAudioChannelSO? UnlockSound => customizeCarPanel.paintSound;
    /// <summary>The list colour of option k, or null where the cells keep their own look.</summary>
    protected virtual Color? Swatch(int k) => null;
    protected virtual string? Icon(int k) => null;
    /// <summary>The resource path of the part that option k puts on the car, or null where it is only a colour.</summary>
    protected virtual string? Part(int k) => null;
    /// <summary>Puts option k on the car.</summary>
    protected abstract void Apply(int k);

    protected static GameStats Stats => GameStats.Ins;
    string ChoiceKey => Car + KeyWord;
    string UnlockKey(int k) => Car + KeyWord + k;
    /// <summary>The stored choice; the car's default option when the car has none stored.</summary>
    protected int Stored => Store.GetInt(ChoiceKey, Default);
    public bool CurrentUnlocked => currentNumber >= 0 && currentNumber < options.Length && options[currentNumber].isUnlock;
    public bool CanStepLeft => currentNumber > 0;
    public bool CanStepRight => currentNumber < options.Length - 1;

    public override void Setup()
    {
        if (!isInit) Init();
        currentNumber = Math.Clamp(Stored, 0, Math.Max(0, options.Length - 1));
        for (var k = 0; k < options.Length; k++)
        {
            options[k].isUnlock = Store.GetInt(UnlockKey(k)) == 1 || k == Default;
            options[k].UpdateUnlock();
        }
    }

    void Init()
    {
        isInit = true;
        options = new ColorOptionUI[Count];
        for (var k = 0; k < options.Length; k++)
        {
            var cell = options[k] = new ColorOptionUI { icon = Icon(k), part = Part(k) };
            if (Swatch(k) is { } c) cell.img = c == Color.black ? BlackSwatch : c;
        }
    }

    public override void Open()
    {
        parent = true;
        SetSelection();
    }

    protected virtual void SetSelection()
    {
        UpdateBuyBtn();
        Apply(currentNumber);
    }

    protected void UpdateBuyBtn()
    {
        var panel = customizeCarPanel;
        if (CurrentUnlocked) { panel.buyBtn = false; return; }
        panel.buyBtn = true;
        isAds = UserInventory.GetCurrencyValue(CurrencyType.Cash) < Price;
        if (isAds) panel.SetBuyAdsBtn();
        else panel.SetBuyCashBtn(Price);
    }

    public void Callback_OnClickOption(int order)
    {
        if (order == currentNumber || order < 0 || order >= options.Length) return;
        GarageAds.Interstitial("menu_button");
        MoveTo(order);
        customizeCarPanel.Changed();
    }

    /// <summary>An arrow step, made when the interstitial closes; it stays inside the list, however late it lands.</summary>
    public void Callback_OnClickArrow(int delta) => GarageAds.Interstitial("menu_arrowsController", () =>
    {
        var to = Math.Clamp(currentNumber + delta, 0, Math.Max(0, options.Length - 1));
        if (to != currentNumber) MoveTo(to);
        customizeCarPanel.Changed();
    });

    void MoveTo(int order)
    {
        Leave(currentNumber, order);
        currentNumber = order;
        // An option the car already has becomes its choice at once.
        if (CurrentUnlocked) Store.SetInt(ChoiceKey, currentNumber);
        SetSelection();
    }

    /// <summary>Runs as the current option is left for another.</summary>
    protected virtual void Leave(int from, int to) { }

    public override void Callback_OnClickBuyBtn()
    {
        if (CurrentUnlocked) return;
        if (isAds)
        {
            // The reward comes late, from the ad network: it unlocks the option shown at the press, whatever is browsed meanwhile.
            var asked = currentNumber;
            GarageAds.Rewarded(RewardedPlacement, () => { Unlock(asked); customizeCarPanel.Changed(); });
            return;
        }
        // The balance may have fallen since the button was drawn.
        if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < Price) { UpdateBuyBtn(); return; }
        UserInventory.ChangeCurrency(CurrencyType.Cash, -Price, true, false);
        Unlock(currentNumber);
    }

    /// <summary>Option k is the car's for good, and its choice.</summary>
    protected virtual void Unlock(int k)
    {
        UnlockSound?.Play();
        Store.SetInt(UnlockKey(k), 1);
        Store.SetInt(ChoiceKey, k);
        options[k].isUnlock = true;
        options[k].UpdateUnlock();
        UpdateBuyBtn();
    }

    public override void Close()
    {
        parent = false;
        if (CurrentUnlocked) return;
        currentNumber = Math.Clamp(Stored, 0, Math.Max(0, options.Length - 1));
        Apply(currentNumber);
    }
}
