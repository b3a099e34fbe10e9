using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.DEBUG;

namespace Kerbside.Game;

/// <summary>
/// Draws the developer tools over every scene: the readouts, the menu and, once three taps in the top-right corner
/// have brought out its draggable open button, the ads debug panel with its tabs.
/// </summary>
public sealed partial class DevOverlay : Component
{
    /// <summary>Taps on the corner that open the panel, and the seconds within which they must come.</summary>
    const int OpenTaps = 3;
    const float TapWindow = 0.8f, CornerSize = 160, ReadoutSize = 24, ReadoutLines = 16;
    static readonly Vector2 OpenButtonSize = new(96, 72);

    public DebugMenu menu = null!;
    public FPSDisplay fps = null!;
    public SpeedDisplay speed = null!;
    public DebugText text = null!;
    public DebugManager panel = null!;
    public BreakAdToggle breakAd = null!;
    public NADebugRealtime nativeReadout = null!;
    public MenuTools? tools;
    /// <summary>Where the open button was last dropped, in the overlay's units from its centre; none until it is moved.</summary>
    Vector2? openButtonAt;
    SceneObject? canvas;
    bool dirty = true;
    int taps;
    float firstTap;

    protected override void OnCreate()
    {
        menu.changed += MarkDirty;
        panel.changed += OnPanelChanged;
        breakAd.enabled = false;
    }

    protected override void OnDestroy()
    {
        menu.changed -= MarkDirty;
        panel.changed -= OnPanelChanged;
    }

    void MarkDirty() => dirty = true;

    // Live events come often; the open panel alone needs drawing again.
    void OnPanelChanged()
    {
        if (panel.debugPanel) dirty = true;
    }

    protected override void OnLateFrame()
    {
        if (!dirty) return;
        dirty = false;
        // The live lines are written only while the panel is there to show them.
        breakAd.enabled = panel.debugPanel && tab == FormatsTab;
        SceneObject.DestroyNow(canvas);
        canvas = Build().Build();
        SceneObject.KeepAcrossScenes(canvas);
    }

    /// <summary>A tap on the top-right corner; the third within the window brings out the open button and opens the panel.</summary>
    public void TapCorner()
    {
        var now = Time.unscaledTime;
        if (taps == 0 || now - firstTap > TapWindow) { taps = 0; firstTap = now; }
        if (++taps < OpenTaps) return;
        taps = 0;
        panel.openDebugBtn = true;
        Open();
    }

    void Open()
    {
        panel.debugPanel = true;
        dirty = true;
    }

    void Close()
    {
        panel.debugPanel = false;
        dirty = true;
    }

    void Select(int k)
    {
        tab = k;
        dirty = true;
    }

    UiCanvas Build()
    {
        var ui = new UiCanvas("Developer Overlay") { sortingOrder = 900 };
        ui.Add(new Built(Readouts) { name = "Readouts", at = Place.Fill() });
        ui.Add(new Built(Corner) { name = "Debug Corner", size = new(CornerSize, CornerSize), at = new Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero) });
        ui.Add(new IconButton("wrench", menu.Toggle) { name = "Debug Menu", at = Place.BottomLeft.Offset(0, 120), size = new(72, 72) });
        if (menu._debugMenu)
            ui.Add(new Panel("Debug Menu Panel")
            {
                at = Place.BottomLeft.Offset(96, 120),
                fit = true,
                size = new(440, 0),
                children =
                {
                    new SecondaryButton("+1,000,000 CASH", menu.AddCash) { size = new(376, 72) },
                    new SecondaryButton("+10,000 DIAMONDS", menu.AddDiamond) { size = new(376, 72) },
                    new SecondaryButton(menu._toggleAds, menu.ToggleAds) { name = "Toggle Ads", size = new(376, 72) },
                    new SecondaryButton("CLEAR MARKERS", tools is null ? null : tools.markers.Delete) { name = "Clear Markers", size = new(376, 72) },
                    new SecondaryButton("FIX MATERIAL", tools is null ? null : tools.material.Fix) { name = "Fix Material", size = new(376, 72) },
                    // The console's own keys (` and F1) need a keyboard; this is its way in by pointer.
                    new SecondaryButton("CONSOLE", static () => Skarn_Library.Common.DebugConsole.Open().Toggle()) { name = "Console", size = new(376, 72) },
                    new Row
                    {
                        spacing = 16,
                        children =
                        {
                            new SecondaryButton("TEST COLOUR", TestColour) { name = "Test Colour", size = new(296, 72) },
                            new Built(Swatch) { name = "Test Swatch", size = new(64, 64) },
                        },
                    },
                },
            });
        if (panel.openDebugBtn && !panel.debugPanel) ui.Add(new Built(OpenButton) { name = "Open Area", at = Place.Fill() });
        if (panel.debugPanel) ui.Add(AdsPanel());
        return ui;
    }

    void TestColour()
    {
        tools?.colour.SetColor();
        dirty = true;
    }

    // The colour test's material, as a chip beside its button.
    SceneObject Swatch(Transform parent)
    {
        var rt = Theme.Node("Swatch", parent);
        Theme.AddImage(rt.sceneObject, Theme.Rounded, tools?.colour.mat.color ?? Color.white).raycastTarget = false;
        return rt.sceneObject;
    }

    SceneObject Readouts(Transform parent)
    {
        var rt = Theme.Node("Readouts", parent);
        var red = new Color(1, 0.25f, 0.25f, 1);
        fps.label = Line(rt.transform, "FPS", red, 0);
        speed.label = Line(rt.transform, "Speed", red, -ReadoutSize * 1.6f);
        text.t = Line(rt.transform, "Debug Text", Theme.Amber, -ReadoutSize * 18);
        return rt.sceneObject;
    }

    static Label Line(Transform parent, string name, Color color, float y)
    {
        var label = Theme.FillLabel(parent, "", ReadoutSize, FontFace.Body, color, TextAlign.Left);
        label.name = name;
        label.raycastTarget = false;
        label.verticalAlignment = TextVerticalAlign.Top;
        var r = label.rectTransform;
        r.anchorMin = new Vector2(0, 1);
        r.anchorMax = new Vector2(0.6f, 1);
        r.pivot = new Vector2(0, 1);
        r.offsetMin = new Vector2(12, y - ReadoutSize * ReadoutLines);
        r.offsetMax = new Vector2(0, y - 4);
        return label;
    }

    SceneObject Corner(Transform parent)
    {
        var rt = Theme.Node("Debug Corner", parent);
        Theme.AddImage(rt.sceneObject, null, Color.clear);
        var press = rt.sceneObject.AddComponent<PointerPress>();
        press.down = TapCorner;
        return rt.sceneObject;
    }

    // The drag handler takes the tap, so that a drop never opens the panel.
    static void Tap() { }

    // The open button lies in an area over the whole screen, anchored at its centre, so that it can be dragged anywhere.
    SceneObject OpenButton(Transform parent)
    {
        var area = Theme.Node("Open Area", parent);
        area.Stretch();
        var button = new IconButton("info", Tap) { name = "Open Debug", size = OpenButtonSize }.Build(area.transform);
        var rt = button.GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        var drag = button.AddComponent(new DragNetBtn { rectTransform = rt, dragArea = area, debugPanel = Open, placed = p => openButtonAt = p, insetRight = CornerSize });
        if (openButtonAt is { } at) { rt.anchoredPosition = at; drag.placeOnStart = false; }
        return area.sceneObject;
    }
}
