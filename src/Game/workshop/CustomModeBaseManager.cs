namespace Kerbside.Game;

/// <summary>One tab of the eight-tab customization panel: set up at each opening, then opened and closed as the player switches tabs.</summary>
public abstract class CustomModeBaseManager
{
    public HomeGarage mainGarage = null!;
    public CustomizeCar customizeCarPanel = null!;
    /// <summary>The tab's content is shown.</summary>
    public bool parent;
    /// <summary>The buy button offers a rewarded video instead of cash.</summary>
    public bool isAds;
    /// <summary>The one-time set-up ran.</summary>
    public bool isInit;

    /// <summary>The caption of the tab's button.</summary>
    public abstract string Caption { get; }

    public virtual void Setup() { }
    public virtual void Open() { }
    public virtual void Close() { }
    public virtual void Callback_OnClickBuyBtn() { }

    /// <summary>The current car: the one whose keys the tab reads and writes.</summary>
    protected static string Car => TheManager.currentCarID;
}
