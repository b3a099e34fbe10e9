/*
 * Decides which workshop panel is open and turns it into a canvas. Open and Back change the screen
 * and tell the components behind it to start or finish, while the subscribed events report changes
 * from outside; all of them only set dirty. OnLateFrame then throws the old canvas away and builds
 * a new one from the current state. No widget is updated in place from here, so anything that
 * alters what a panel shows must end in dirty being set.
 */
using Kerbside.Content.Garage;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

/// <summary>Draws the workshop's open panel, and draws it again whenever one of its parts changes.</summary>
public sealed partial class WorkshopScreens : Component
{
    public enum Screen { Menu, Customize, Paint, Stance, Shop, Offer, FirstCar, Review }

    /// <summary>
    /// These references must be set before OnCreate, which subscribes to most of them without a
    /// null check.
    /// </summary>
    public HomeGarage garage = null!;
    public CustomizeCar panel = null!;
    public ShopManager shop = null!;
    public ShopMapInfoButton shopInfo = null!;
    public TuningColorSetter painter = null!;
    public SliderPercentage gloss = null!, tint = null!;
    public TuningStanceSetter stance = null!;
    public SpecialOfferCar offer = null!;
    public ConfirmationParent confirmation = null!;
    public CarFirstSelected firstCar = null!;
    public IARPopup review = null!;

    public Screen screen = Screen.Menu;
    SceneObject? canvas;
    /// <summary>
    /// Starts true, so the first late frame draws the menu without waiting for an event.
    /// </summary>
    bool dirty = true;

    /// <summary>
    /// Painter and stance are not subscribed to, so a change in them redraws the screen only where
    /// this class sets dirty itself. A subscription added here needs its counterpart in OnDestroy.
    /// </summary>
    protected internal override void OnCreate()
    {
        garage.changed += MarkDirty;
        panel.changed += MarkDirty;
        shop.changed += MarkDirty;
        shopInfo.changed += MarkDirty;
        offer.changed += MarkDirty;
        confirmation.changed += MarkDirty;
        firstCar.changed += MarkDirty;
        review.changed += MarkDirty;
        gloss.installShown += MarkDirty;
        tint.installShown += MarkDirty;
        offer.shortOfCash += garage.OfferFreeCash;
    }

    protected internal override void OnLateFrame()
    {
        if (!dirty) return;
        // Cleared before the build, so a change raised during it sets the flag again and is drawn
        // next frame. Several changes within one frame cost a single rebuild.
        dirty = false;
        SceneObject.DestroyNow(canvas);
        // The first Build lists the widgets in a UiCanvas; the second, called on that UiCanvas,
        // makes the scene object kept here for the next DestroyNow.
        canvas = Build().Build();
    }

    /// <summary>
    /// Takes back each subscription made in OnCreate, so that the other components do not keep
    /// calling, and keep alive, a destroyed screen.
    /// </summary>
    protected internal override void OnDestroy()
    {
        garage.changed -= MarkDirty;
        panel.changed -= MarkDirty;
        shop.changed -= MarkDirty;
        shopInfo.changed -= MarkDirty;
        offer.changed -= MarkDirty;
        confirmation.changed -= MarkDirty;
        firstCar.changed -= MarkDirty;
        review.changed -= MarkDirty;
        gloss.installShown -= MarkDirty;
        tint.installShown -= MarkDirty;
        offer.shortOfCash -= garage.OfferFreeCash;
    }

    void MarkDirty() => dirty = true;

    void Open(Screen to)
    {
        // Set before the switch so that the Offer and Review cases can put it back to Menu when
        // they have nothing to show.
        screen = to;
        // The stance setter is enabled on its own screen only; opening any other one turns it off.
        stance.enabled = to == Screen.Stance;
        switch (to)
        {
            case Screen.Customize: panel.OpenCustomize(); break;
            case Screen.Paint: OpenPaint(); break;
            // The preview is pointed at the current car before the sliders are updated. It becomes
            // null when that slot of garage.cars is empty or the car has no PartKeeperSimple.
            case Screen.Stance: stance.preview = garage.cars[garage.currentNumber]?.GetComponent<PartKeeperSimple>(); stance.UpdateSliders(); break;
            case Screen.Shop: shop.SetWalletValues(); break;
            case Screen.Offer: if (!offer.ShowSpecialOffer()) screen = Screen.Menu; break;
            case Screen.FirstCar: firstCar.homeGarage = garage; firstCar.Toggle(true); firstCar.ClickNext(); firstCar.ClickBack(); break;
            case Screen.Review: review.Show(); if (!review.shown) screen = Screen.Menu; break;
        }
        dirty = true;
    }

    /// <summary>
    /// Finishes the open screen, then returns to the menu. Paint and Shop have no case because
    /// nothing has to be closed for them here.
    /// </summary>
    void Back()
    {
        switch (screen)
        {
            case Screen.Customize: panel.CloseCustomize(); break;
            case Screen.Stance: stance.Save(); stance.enabled = false; break;
            case Screen.Offer: offer.Callback_ClickX(); break;
            // The selection is checked while the first-car panel is still on, and only then is it
            // switched off.
            case Screen.FirstCar: firstCar.CheckSelectCar(); firstCar.Toggle(false); break;
        }
        screen = Screen.Menu;
        dirty = true;
    }

    UiCanvas Build()
    {
        var ui = new UiCanvas("Workshop Screens");
        // While the garage is presenting, the canvas stays empty, without even the wallet. The
        // screen value is kept, so the same panel returns on a later rebuild.
        if (garage.presenting) return ui;
        ui.Add(Wallet.Build(garage));
        switch (screen)
        {
            case Screen.Customize: foreach (var w in CustomizeWidgets()) ui.Add(w); break;
            case Screen.Paint: foreach (var w in PaintWidgets()) ui.Add(w); break;
            case Screen.Stance: foreach (var w in StanceWidgets()) ui.Add(w); break;
            case Screen.Shop: foreach (var w in ShopWidgets()) ui.Add(w); break;
            case Screen.Offer: foreach (var w in OfferWidgets()) ui.Add(w); break;
            case Screen.FirstCar: foreach (var w in FirstCarWidgets()) ui.Add(w); break;
            case Screen.Review: foreach (var w in ReviewWidgets()) ui.Add(w); break;
            // Menu has no case of its own and lands here, as would a new Screen value that was not
            // given one above.
            default: foreach (var w in MenuWidgets()) ui.Add(w); break;
        }
        return ui;
    }

    IEnumerable<Widget> MenuWidgets()
    {
        yield return new Title("WORKSHOP") { at = Place.TopLeft };
        yield return new Panel("Workshop Menu")
        {
            at = Place.Left.Offset(0, -40),
            size = new(520, 0),
            fit = true,
            children =
            {
                new Body(garage.scp.nameCar.ToUpperInvariant()) { face = FontFace.Heading, fontSize = Theme.HeadingSize },
                Entry("CUSTOMIZE", "wrench", Screen.Customize),
                Entry("PAINT", "paint", Screen.Paint),
                Entry("STANCE", "car", Screen.Stance),
                Entry("DIAMOND SHOP", "diamond", Screen.Shop),
                Entry("CAR OFFER", "star", Screen.Offer),
                Entry("FIRST CAR", "flag", Screen.FirstCar),
                Entry("RATE US", "star", Screen.Review),
            },
        };
    }

    /// <summary>
    /// Open runs on the click, not while the menu is built.
    /// </summary>
    SecondaryButton Entry(string caption, string icon, Screen to) => new(caption, () => Open(to)) { icon = icon, size = new(456, Theme.ButtonHeight) };

    /// <summary>
    /// Binds Escape to the given action, so a screen with this row can be left by key as well as by
    /// button.
    /// </summary>
    static Row BackRow(string title, Action back) => new()
    {
        at = Place.TopLeft,
        children = { new IconButton("back", back) { name = "Back", key = Key.Escape }, new Title(title) },
    };
}
