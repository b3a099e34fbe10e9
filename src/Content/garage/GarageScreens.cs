using _0.FerrowLib.Scripts.Common;
using Kerbside.Content.Ui;
using Kerbside.Engine;
using Kerbside.Game;
using Plumet.TweenAnimation;
using Skarn_Library.Common;

namespace Kerbside.Content.Garage;

/// <summary>
/// Makes the garage's screens and its rate popup, each a node that fades in and out, known by name in the registries;
/// draws a screen's content while it is open, and again whenever the garage changes.
/// </summary>
public sealed class GarageScreens : Component
{
    /// <summary>
    /// The screens lie under the wallet, and the popups over it, their scrim dimming it with the rest; a popup about
    /// money lifts the wallet above itself, so that the balance it speaks of stays in sight.
    /// </summary>
    const int WalletOrder = 5, PopupOrder = 7, WalletOverPopupOrder = 9;
    /// <summary>Real seconds a screen or popup takes to fade in or out.</summary>
    const float FadeSeconds = 0.2f;

    public HomeGarage garage = null!;
    public GarageSetting setting = null!;
    public IARPopup review = null!;

    /// <summary>The screens in registration order; closing all goes in this order.</summary>
    public UIBase[] screens = [];
    public RatePopup rate = null!;

    Func<IEnumerable<Widget>>[] contents = [];
    bool[] drawn = [];
    SceneObject? canvas, popups, wallet;
    Canvas? walletCanvas;
    Button? freeCashButton;
    Transform? overlay;
    bool dirty = true, overlayDirty = true;
    /// <summary>Whether the review popup was up at the last drawing, so that it pops in only as it opens.</summary>
    bool reviewDrawn;
    bool freeCashOpen;

    protected internal override void OnCreate()
    {
        canvas = new UiCanvas("Garage Screens").Build();
        popups = new UiCanvas("Garage Popups") { sortingOrder = PopupOrder }.Build();
        var home = Screen(new HomeUI { UIName = EUIName.HOME });
        screens =
        [
            home,
            Screen(new GarageUI { UIName = EUIName.GARAGE }),
            // The settings are a popup over the home screen, drawn whole above the wallet.
            Screen(new PlainUI { UIName = EUIName.SETTING }, popups),
            Screen(new PlainUI { UIName = EUIName.UNLOCK_CAR }),
            Screen(new CustomizeUI { UIName = EUIName.CUSTOMIZE, _customizeTabManager = garage.Customize }),
            Screen(new PlainUI { UIName = EUIName.VIEW_CAR }),
            Screen(new DailyLoginUI { UIName = EUIName.DAILY_LOGIN, _dailyLoginManager = garage.DailyLoginManager }),
        ];
        contents =
        [
            () => HomeView.Build(garage, home, review),
            () => GarageView.Build(garage),
            () => [.. HomeView.Build(garage, home, review), SettingsPopup.Build(setting, CloseSettings)],
            () => UnlockCarView.Build(garage),
            () => CustomizeView.Build(garage),
            () => ViewCarView.Build(garage),
            () => DailyLoginView.Build(garage),
        ];
        drawn = new bool[screens.Length];
        var rateNode = Fading("Rate", popups, out var rateFade);
        rate = rateNode.sceneObject.AddComponent(new RatePopup { PopupName = EPopupName.RATE, Animation = rateFade });
        var overlayNode = Theme.Node("Overlay", popups.transform);
        overlayNode.Stretch();
        overlay = overlayNode.transform;

        garage.changed += MarkDirty;
        garage.shortOfCash += OpenFreeCash;
        setting.changed += MarkDirty;
        rate.changed += MarkOverlayDirty;
        review.changed += MarkOverlayDirty;
        // The wallet stands above the screens, and lives as long as the scene, so that a gain can count up while
        // the screens are drawn again.
        wallet = new UiCanvas("Wallet") { sortingOrder = WalletOrder }.Build();
        walletCanvas = wallet.GetComponent<Canvas>();
        Wallet.Build(garage, freeCash: true).Build(wallet.transform);
        freeCashButton = Master.GetChildByName(wallet.transform, "Free cash")?.GetComponent<Button>();
        // Cash won here (the free-cash offer, a calendar day) bursts from the middle and flies into the balance.
        CoinMagnet.Build(wallet.transform, Master.GetChildByName(wallet.transform, "Wallet Cash")?.transform);
    }

    protected internal override void OnLateFrame()
    {
        if (wallet.Alive() && wallet!.activeSelf == garage.presenting) wallet.SetActive(!garage.presenting);
        // A presentation shows the car alone.
        if (canvas.Alive() && canvas!.activeSelf == garage.presenting) canvas.SetActive(!garage.presenting);
        if (popups.Alive() && popups!.activeSelf == garage.presenting) popups.SetActive(!garage.presenting);
        if (walletCanvas is not null) walletCanvas.sortingOrder = freeCashOpen ? WalletOverPopupOrder : WalletOrder;
        for (var i = 0; i < screens.Length; i++) Refresh(i);
        rate.GetComponent<CanvasGroup>()!.blocksRaycasts = rate.open;
        // Over the free-cash popup the wallet stands above the scrim: its own free-cash button waits meanwhile.
        if (freeCashButton is not null) freeCashButton.interactable = !(rate.open || review.shown || freeCashOpen || garage.screen == EUIName.SETTING);
        dirty = false;
        if (overlayDirty) DrawOverlay();
    }

    protected internal override void OnDestroy()
    {
        garage.changed -= MarkDirty;
        garage.shortOfCash -= OpenFreeCash;
        setting.changed -= MarkDirty;
        rate.changed -= MarkOverlayDirty;
        review.changed -= MarkOverlayDirty;
    }

    /// <summary>
    /// An open screen takes the pointer from its first frame, while it fades in; a closing one lets go at once and
    /// loses its content once it has faded out.
    /// </summary>
    void Refresh(int i)
    {
        var screen = screens[i];
        var node = screen.sceneObject;
        var group = node.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = screen.IsShow;
        if (screen.IsShow)
        {
            if (drawn[i] && !dirty) return;
            Clear(node.transform);
            foreach (var w in contents[i]()) w.Build(node.transform);
            drawn[i] = true;
        }
        else if (drawn[i] && group.alpha <= 0)
        {
            Clear(node.transform);
            drawn[i] = false;
        }
    }

    void DrawOverlay()
    {
        overlayDirty = false;
        Clear(rate.transform);
        if (rate.open) RateView.Build(rate).Build(rate.transform);
        Clear(overlay!);
        if (review.shown)
        {
            var popup = ReviewView.Build(review, MarkOverlayDirty).Build(overlay!);
            if (!reviewDrawn && Master.GetChildByName(popup.transform, "Window") is { } window) AnimationCommon.ScaleInPopup(window.transform);
        }
        reviewDrawn = review.shown;
        if (freeCashOpen) FreeCashPopup.Build(garage, CloseFreeCash).Build(overlay!);
    }

    T Screen<T>(T screen, SceneObject? on = null) where T : UIBase
    {
        var node = Fading(screen.UIName.ToString(), on ?? canvas!, out var fade);
        screen.Animation = fade;
        return node.sceneObject.AddComponent(screen);
    }

    /// <summary>A full-screen node under a canvas that starts hidden and fades in and out in real time.</summary>
    static RectTransform Fading(string name, SceneObject on, out TweenAnimation fade)
    {
        var node = Theme.Node(name, on.transform);
        node.Stretch();
        var group = node.sceneObject.AddComponent<CanvasGroup>();
        fade = node.sceneObject.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Fade,
            _showOn = EShow.None,
            _canvasGroup = group,
            _canvasGroupOptions = new CanvasGroupOptions { From = 0 },
            _baseOptions = new BaseOptions { Duration = FadeSeconds, IgnoreTimeScale = true, ShowEase = Ease.OutCubic, HideEase = Ease.InCubic },
        });
        // Captures the opaque look as the end of a show, then starts hidden.
        fade.Kill();
        return node;
    }

    static void Clear(Transform t)
    {
        for (var i = t.childCount - 1; i >= 0; i--) SceneObject.DestroyNow(t.GetChild(i).sceneObject);
    }

    void CloseSettings()
    {
        setting.Close();
        garage.BackToPrevious();
    }

    void MarkDirty() { dirty = true; overlayDirty = true; }
    void MarkOverlayDirty() => overlayDirty = true;
    void OpenFreeCash() { freeCashOpen = true; overlayDirty = true; }
    void CloseFreeCash() { freeCashOpen = false; overlayDirty = true; }
}
