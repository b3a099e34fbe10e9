namespace Kerbside.LocalServices;

/// <summary>
/// A banner or medium rectangle as the presenter sees it: its ad, where it sits, and whether it shows.
/// The network changes it on its own thread and calls <see cref="IAdPresenter.PlaceView"/> after each change.
/// </summary>
public sealed class AdViewSlot
{
    readonly Action<AdViewSlot> clicked;

    internal AdViewSlot(AdFormat format, string adUnitId, Action<AdViewSlot> clicked)
    {
        this.format = format;
        this.adUnitId = adUnitId;
        this.clicked = clicked;
    }

    public AdFormat format { get; }
    public string adUnitId { get; }
    public HouseCreative? creative { get; internal set; }
    /// <summary>Place and size in density-independent pixels from the top-left corner of the screen, as the game asked.</summary>
    public AdRect dp { get; internal set; }
    /// <summary>The same in screen pixels from the bottom-left corner, at the density when it was placed.</summary>
    public AdRect pixels { get; internal set; }
    public bool visible { get; internal set; }

    /// <summary>The player clicked the view.</summary>
    public void Click() => clicked(this);
}
