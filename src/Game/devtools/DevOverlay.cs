using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.DEBUG;

namespace Kerbside.Game;

/// <summary>Draws the developer tools over every scene: the readouts, the menu and, once opened, the ads debug panel with its tabs.</summary>
public sealed class DevOverlay : Component
{
    /// <summary>Taps on the corner that open the panel, and the seconds within which they must come.</summary>
    const int OpenTaps = 3;
    const float TapWindow = 0.8f, CornerSize = 160, ReadoutSize = 24;
    public static readonly string[] tabs = ["FORMATS", "REMOTE", "REPORT", "ATTRIBUTION", "START-UP"];

    public DebugMenu menu = null!;
    public FPSDisplay fps = null!;
    public SpeedDisplay speed = null!;
    public DebugText text = null!;
    public DebugManager panel = null!;
    public int tab = 2;
    SceneObject? canvas;
    bool dirty = true;
    int taps;
    float firstTap;

    protected override void OnCreate()
    {
        menu.changed += MarkDirty;
        panel.changed += OnPanelChanged;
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
        SceneObject.DestroyNow(canvas);
        canvas = Build().Build();
        SceneObject.KeepAcrossScenes(canvas);
    }

    /// <summary>A tap on the top-right corner; the third within the window opens the panel.</summary>
    public void TapCorner()
    {
        var now = Time.unscaledTime;
        if (taps == 0 || now - firstTap > TapWindow) { taps = 0; firstTap = now; }
        if (++taps < OpenTaps) return;
        taps = 0;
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
                },
            });
        if (panel.debugPanel) ui.Add(AdsPanel());
        return ui;
    }

    SceneObject Readouts(Transform parent)
    {
        var rt = Theme.Node("Readouts", parent);
        var red = new Color(1, 0.25f, 0.25f, 1);
        fps.label = Line(rt.transform, "FPS", red, 0);
        speed.label = Line(rt.transform, "Speed", red, -ReadoutSize * 1.6f);
        text.t = Line(rt.transform, "Debug Text", Theme.Amber, -ReadoutSize * 11);
        return rt.sceneObject;
    }

    static Label Line(Transform parent, string name, Color color, float y)
    {
        var label = Theme.FillLabel(parent, "", ReadoutSize, FontFace.Body, color, TextAlign.Left);
        label.name = name;
        label.raycastTarget = false;
        var r = label.rectTransform;
        r.anchorMin = new Vector2(0, 1);
        r.anchorMax = new Vector2(0.6f, 1);
        r.pivot = new Vector2(0, 1);
        r.offsetMin = new Vector2(12, y - ReadoutSize * 10);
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

    Widget AdsPanel()
    {
        var body = new Column { spacing = 8 };
        foreach (var w in TabContent()) body.Add(w);
        return new Panel("Ads Debug Panel")
        {
            at = Place.Fill(48),
            color = Theme.Ink.WithAlpha(0.94f),
            children =
            {
                new Row
                {
                    children =
                    {
                        new TabBar(tabs) { name = "Debug Tabs", selected = tab, onSelect = Select, size = new(1300, 72) },
                        new IconButton("close", Close) { name = "Close Debug", size = new(72, 72) },
                    },
                },
                new Body(panel.versionText.text + "    " + panel.firebaseText.text) { fontSize = Theme.SmallSize, color = Theme.TextDim, size = new(1700, 32) },
                body,
            },
        };
    }

    IEnumerable<Widget> TabContent()
    {
        switch (tab)
        {
            case 0:
                var row = new Row { spacing = 16, align = TextAnchor.UpperLeft };
                foreach (var f in panel.Formats) row.Add(Format(f));
                yield return row;
                break;
            case 1:
                yield return Doc("ads_config", panel.adsConfigText);
                yield return Doc("custom_config", panel.customConfigText);
                yield return Doc("ad core 0", panel.adCore0Text);
                break;
            case 2:
                yield return new Body(Emoji.ToRichText(panel.adCoreDebug.text)) { name = "Report", fontSize = Theme.SmallSize, size = new(1700, 820) };
                break;
            case 3:
                yield return Line(panel.adjustStatusText);
                yield return Line(panel.adjustNote);
                yield return new Body("Source: " + panel.adjustSourceNormalNetwork.text) { size = new(1700, 40) };
                var sources = new Row { spacing = 8 };
                for (var i = 0; i < DebugManager.sources.Length; i++)
                {
                    var n = i;
                    var caption = DebugManager.sources[i].ToUpperInvariant();
                    sources.Add(i == panel.selectedSource
                        ? new PrimaryButton(caption, () => panel.Adjust_OnClickUserSource(n)) { size = new(260, 72), key = Key.None }
                        : new SecondaryButton(caption, () => panel.Adjust_OnClickUserSource(n)) { size = new(260, 72) });
                }
                yield return sources;
                yield return Doc("attribution ads_config", panel.adjustAdsConfig);
                break;
            default:
                yield return new Body(panel.localNetText.text.TrimStart('\n')) { size = new(1700, 400) };
                break;
        }
    }

    static Widget Line(DebugManager.Line line) => new Body(line.text) { color = line.color, size = new(1700, 40) };

    static Widget Doc(string title, DebugManager.Line line) => new Column
    {
        children =
        {
            new Body(title.ToUpperInvariant()) { face = FontFace.Heading, size = new(1700, 36) },
            new Body(Emoji.ToRichText(Clip(line.text))) { color = line.color, fontSize = Theme.SmallSize, size = new(1700, 220) },
        },
    };

    // A document is shown by its first lines; the panel is a readout, not an editor.
    static string Clip(string text)
    {
        var lines = text.Split('\n');
        return lines.Length <= 7 ? text : string.Join('\n', lines, 0, 7) + "\n…";
    }

    static Widget Format(AdFormatViewManager f)
    {
        var u = f.unit[1];
        var a = f.unit[2];
        return new Panel("Format " + f.title)
        {
            size = new(272, 640),
            color = Theme.InkRaised,
            padding = 16,
            spacing = 4,
            children =
            {
                new Body(f.title) { face = FontFace.Heading, size = new(240, 36) },
                new Body(f.debugText) { fontSize = Theme.SmallSize, size = new(240, 96), color = Theme.TextDim },
                new Body(u.statusText + " · " + u.eventNameText) { fontSize = Theme.SmallSize, size = new(240, 64) },
                new Body(u.impressionText) { fontSize = Theme.SmallSize, size = new(240, 32) },
                new Body(u.revenueText) { fontSize = Theme.SmallSize, color = Theme.Cash, size = new(240, 32) },
                new Body("PLUG-IN " + a.statusText + " · " + a.eventNameText) { fontSize = Theme.SmallSize, size = new(240, 64) },
                new Body(a.revenueText) { fontSize = Theme.SmallSize, color = Theme.Cash, size = new(240, 32) },
            },
        };
    }
}
