/*
 * Builds the widgets of the ads debug panel. AdsPanel lays out the heading, the tab bar and a
 * body, which it fills with whatever TabContent yields for the open tab. The builders copy text
 * and colours out of panel, breakAd and nativeReadout as they run, so most of what is shown is a
 * snapshot until the widgets are built again. The break-ad line and the native readout differ:
 * their labels are handed back to the objects that write them, which can then update them in
 * place.
 */
using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.DEBUG;

namespace Kerbside.Game;

public sealed partial class DevOverlay
{
    /// <summary>
    /// These index tabs and are also cases in TabContent, whose other cases are plain numbers;
    /// reordering the captions means changing all of them together.
    /// </summary>
    const int FormatsTab = 0, ReportTab = 2;
    const float PanelWidth = 1728, LineHeight = 40;
    /// <summary>
    /// The position of a caption is the value of tab that opens it. A caption added at the end
    /// without a case of its own would show the native readout, which is the default.
    /// </summary>
    public static readonly string[] tabs = ["FORMATS", "REMOTE", "REPORT", "ATTRIBUTION", "START-UP", "NATIVE"];
    /// <summary>The captions of the attribution record's fields, in the panel's order.</summary>
    static readonly string[] recordNames = ["Tracker token", "Tracker name", "Network", "Campaign", "Ad group", "Creative", "Click label", "Cost type", "Cost amount", "Cost currency", "Install referrer"];
    /// <summary>The open tab; the report first, as it is what a broken configuration needs.</summary>
    public int tab = ReportTab;

    Widget AdsPanel()
    {
        // The body is filled before the panel is described, and TabContent is an iterator, so the
        // open tab's builders run inside this loop.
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
                    // The tab bar takes 1728 - 96 = 1632 and the close button 72, which leaves 24
                    // of the panel's width for the gap.
                    children =
                    {
                        new TabBar(tabs) { name = "Debug Tabs", selected = tab, onSelect = Select, size = new(PanelWidth - 96, 72) },
                        new IconButton("close", Close) { name = "Close Debug", key = Key.Escape, size = new(72, 72) },
                    },
                },
                new Body(panel.versionText.text + "    " + panel.firebaseText.text) { fontSize = Theme.SmallSize, color = Theme.TextDim, size = new(PanelWidth, 32) },
                body,
            },
        };
    }

    IEnumerable<Widget> TabContent()
    {
        switch (tab)
        {
            case FormatsTab:
                var row = new Row { spacing = 16, align = TextAnchor.UpperLeft };
                foreach (var f in panel.Formats) row.Add(Format(f));
                yield return row;
                // A second widget for the same tab; the body column stacks it under the row of
                // formats.
                yield return FormatControls();
                break;
            case 1:
                yield return Grid(
                    Doc("ads_config", panel.adsConfigText), Doc("custom_config", panel.customConfigText), Doc("admob native", panel.admobNativeText),
                    Doc("ad core 0", panel.adCore0Text), Doc("ad core 1", panel.adCore1Text), Doc("ad core 2", panel.adCore2Text));
                break;
            case ReportTab:
                yield return Report();
                break;
            case 3:
                yield return Attribution();
                break;
            case 4:
                // Leading line breaks are cut so that the text does not begin with blank lines.
                yield return new Body(panel.localNetText.text.TrimStart('\n')) { size = new(PanelWidth, 400) };
                break;
            default:
                yield return NativeReadout();
                break;
        }
    }

    // The report runs long: its overview on the left, the checks of the cores and natives on the right.
    Widget Report()
    {
        // The conversion has to come before the split, because the marker searched for is the
        // sprite tag of the converted text, not the emoji itself.
        var text = Emoji.ToRichText(panel.adCoreDebug.text);
        // Cuts at the first line that starts with a check mark. Without one the search gives -1,
        // everything stays on the left and the right column is empty.
        var split = text.IndexOf("\n<sprite name=mark_check>", StringComparison.Ordinal);
        var left = split < 0 ? text : text[..split];
        // Skipping one character drops the line break, so the right column starts with the check
        // mark itself.
        var right = split < 0 ? "" : text[(split + 1)..];
        return new Row
        {
            spacing = 32,
            align = TextAnchor.UpperLeft,
            children = { TopText("Report", left, PanelWidth / 2 - 16, 820), TopText("Report Checks", right, PanelWidth / 2 - 16, 820) },
        };
    }

    /// <summary>Text that starts at the top of its box; <paramref name="bind"/> gets its label, for lines written live.</summary>
    static Widget TopText(string name, string text, float width, float height, Color? color = null, Action<Label>? bind = null) => new Body(text)
    {
        name = name,
        fontSize = Theme.SmallSize,
        color = color ?? Theme.Text,
        size = new(width, height),
        then = o =>
        {
            var label = o.GetComponent<Label>()!;
            label.verticalAlignment = TextVerticalAlign.Top;
            // Hands the finished label to the caller, either to keep for later writing or to set
            // it up further, as Clipped does.
            bind?.Invoke(label);
        },
    };

    Widget Attribution()
    {
        var sources = new Row { spacing = 8 };
        for (var i = 0; i < DebugManager.sources.Length; i++)
        {
            // A copy for each pass: the buttons' handlers run long after the loop, and sharing i
            // would make each of them send the final value, sources.Length.
            var n = i;
            var caption = DebugManager.sources[i].ToUpperInvariant();
            sources.Add(i == panel.selectedSource
                ? new PrimaryButton(caption, () => panel.Adjust_OnClickUserSource(n)) { size = new(200, 72), key = Key.None }
                : new SecondaryButton(caption, () => panel.Adjust_OnClickUserSource(n)) { size = new(200, 72) });
        }
        // The widths are fitted to each other: two documents of 508 and a gap of 24 make the 1040
        // of the lines above them, and 1040 + 48 + 640 for the record column fills PanelWidth.
        var left = new Column
        {
            spacing = 8,
            children =
            {
                Line(panel.adjustStatusText),
                Line(panel.adjustNote),
                new Body("Source: " + panel.adjustSourceNormalNetwork.text + "   (applies at the next start)") { size = new(1040, LineHeight) },
                sources,
                new Row
                {
                    spacing = 24,
                    align = TextAnchor.UpperLeft,
                    children = { Doc("attribution ads_config", panel.adjustAdsConfig, 508), Doc("attribution custom_config", panel.adjustCustomConfig, 508) },
                },
            },
        };
        var record = new Column { spacing = 0 };
        // Captions and values are paired by index, so panel.adjustRecord needs at least as many
        // entries as recordNames, in the same order. The colour tag is left open and runs to the
        // end of the line: a dim caption, then a white value.
        for (var i = 0; i < recordNames.Length; i++)
            record.Add(new Body(recordNames[i] + ": <color=#FFFFFF>" + panel.adjustRecord[i].text) { fontSize = Theme.SmallSize, color = Theme.TextDim, size = new(640, 36) });
        return new Row { spacing = 48, align = TextAnchor.UpperLeft, children = { left, record } };
    }

    /// <summary>
    /// Three boxes stand side by side under the formats: 520 + 440 + 736 and two gaps of 16 fill
    /// PanelWidth. The ad switches change state outside the developer menu, so each one calls
    /// menu.Refresh afterwards to bring the menu's caption into line.
    /// </summary>
    Widget FormatControls()
    {
        var inter = panel.interstitial;
        var reward = panel.reward;
        return new Row
        {
            spacing = 16,
            align = TextAnchor.UpperLeft,
            children =
            {
                new Panel("Ad Switches")
                {
                    // Runs on the box once its object exists and clears the preferred height,
                    // leaving fit to work from the children.
                    then = FitHeight,
                    color = Theme.Panel,
                    size = new(520, 0),
                    fit = true,
                    children =
                    {
                        new ToggleRow("INTERSTITIALS", ToggleFA.isOn, on => { ToggleFA.OnValueChanged(on); menu.Refresh(); }) { name = "Toggle Interstitials", size = new(456, 64) },
                        new ToggleRow("REWARDED", ToggleRW.isOn, on => { ToggleRW.OnValueChanged(on); menu.Refresh(); }) { name = "Toggle Rewarded", size = new(456, 64) },
                    },
                },
                new Panel("Break Ad")
                {
                    then = FitHeight,
                    color = Theme.Panel,
                    size = new(440, 0),
                    fit = true,
                    children =
                    {
                        TopText("Break Ad Line", breakAd.text, 376, LineHeight, bind: l => breakAd.label = l),
                        new SecondaryButton("PAUSE / RESUME", breakAd.Callback_OnClick) { name = "Break Ad Toggle", size = new(376, 64) },
                    },
                },
                new Panel("Test Show")
                {
                    then = FitHeight,
                    color = Theme.Panel,
                    size = new(736, 0),
                    fit = true,
                    children =
                    {
                        new Row
                        {
                            // The input and the two buttons take 280 + 184 + 184 and two gaps of
                            // 8, 664 in all, within the 672 of the result line below. The typed
                            // placement is stored when editing ends, not at each key.
                            spacing = 8,
                            children =
                            {
                                new InputBox("placement") { name = "Test Placement", text = inter.inputPos, onEndEdit = t => inter.inputPos = t, size = new(280, 64) },
                                new SecondaryButton("SHOW INTER", inter.ShowFAAd) { name = "Show Test Interstitial", size = new(184, 64) },
                                new SecondaryButton("SHOW RW", reward.ShowRwAd) { name = "Show Test Rewarded", size = new(184, 64) },
                            },
                        },
                        new Body(Joined(inter.showAdText, reward.showAdText)) { name = "Test Result", color = Theme.Cash, size = new(672, LineHeight) },
                    },
                },
            },
        };
    }

    // In a row a panel's default height wins over what its children need, which stretched these boxes down the
    // panel wherever the screen is tall; they take their content's height instead.
    static void FitHeight(SceneObject box)
    {
        // A box without a LayoutElement is left as it is.
        if (box.GetComponent<LayoutElement>() is { } size) size.preferredHeight = -1;
    }

    /// <summary>
    /// A lone result is shown without a label, two are labelled to tell them apart, and two empty
    /// ones give an empty line.
    /// </summary>
    static string Joined(string a, string b) => a.Length == 0 ? b : b.Length == 0 ? a : "INTERSTITIAL: " + a + "    REWARDED: " + b;

    /// <summary>
    /// Offers two ways to choose a placement, typing it or pressing the button of a view found in
    /// the scene. Both store it in nativeReadout.nativePos, which WatchNative relies on.
    /// </summary>
    Widget NativeReadout()
    {
        var watch = new Row
        {
            spacing = 8,
            children =
            {
                new InputBox("native placement") { name = "Native Placement", text = nativeReadout.nativePos, onEndEdit = t => nativeReadout.nativePos = t, size = new(480, 64) },
                new SecondaryButton("WATCH", WatchNative) { name = "Watch Native", size = new(200, 64) },
                new SecondaryButton("STOP", () => { nativeReadout.Callback_OnClickDisableDebugBtn(); dirty = true; }) { name = "Stop Native", size = new(200, 64) },
            },
        };
        // The placements of the views in the scene, one button each, so that none needs typing.
        var here = new Row { spacing = 8, children = { new Body("IN THIS SCENE:") { face = FontFace.Heading, color = Theme.TextDim, size = new(240, 64) } } };
        var seen = new List<string>();
        // Inactive views are searched too, so a placement can be picked before its view is shown.
        // The list reflects the scene at the moment the widgets are built.
        foreach (var view in SceneObject.FindObjectsOfType<Skarn_Library.NET.Native_custom.NativeUIManager>(true))
        {
            // Declared inside the loop, so each button keeps its own placement, as it was when the
            // button was made.
            var pos = view.pos;
            // Views without a placement are passed over, and several views that share one get a
            // single button.
            if (pos.Length == 0 || seen.Contains(pos)) continue;
            seen.Add(pos);
            here.Add(new SecondaryButton(pos.ToUpperInvariant(), () => { nativeReadout.nativePos = pos; WatchNative(); }) { name = "Watch " + pos, size = new(0, 64) });
        }
        // Counts placements, not views, so this also appears when the views found all have an
        // empty pos.
        if (seen.Count == 0) here.Add(new Body("no native view") { color = Theme.TextDim, size = new(400, 64) });
        return new Column
        {
            spacing = 16,
            children = { watch, here, TopText("Native Readout", nativeReadout.debugText, 900, 560, bind: l => nativeReadout.label = l) },
        };
    }

    void WatchNative()
    {
        // Enabling comes first, so dirty is set only after the readout has taken the new state.
        // The stop button follows the same order.
        nativeReadout.Callback_OnClickEnableDebugBtn();
        dirty = true;
    }

    /// <summary>
    /// Takes text and colour as they are now; later changes to the line do not reach the widget.
    /// </summary>
    static Widget Line(DebugManager.Line line) => new Body(line.text) { color = line.color, size = new(1040, LineHeight) };

    /// <summary>
    /// The default width is 1728 / 3 - 16 = 560, so three documents and two gaps of 24 in Grid add
    /// up to exactly PanelWidth. The text is clipped before the emoji conversion, which then
    /// handles only the lines that are shown.
    /// </summary>
    static Widget Doc(string title, DebugManager.Line line, float width = PanelWidth / 3 - 16) => new Column
    {
        children =
        {
            new Body(title.ToUpperInvariant()) { face = FontFace.Heading, size = new(width, 36) },
            TopText("Document", Emoji.ToRichText(Clip(line.text)), width, 300, line.color),
        },
    };

    static Widget Grid(params Widget[] cells)
    {
        var rows = new Column { spacing = 16 };
        for (var i = 0; i < cells.Length; i += 3)
        {
            var row = new Row { spacing = 24, align = TextAnchor.UpperLeft };
            // The bound stops at the end of the array, so the last row may be short: 7 cells make
            // rows of 3, 3 and 1.
            for (var k = i; k < Math.Min(cells.Length, i + 3); k++) row.Add(cells[k]);
            rows.Add(row);
        }
        return rows;
    }

    // A document is shown by its first lines; the panel is a readout, not an editor.
    static string Clip(string text)
    {
        // Up to nine lines pass unchanged. Twelve lines become the first nine and a tenth that
        // holds only the ellipsis.
        var lines = text.Split('\n');
        return lines.Length <= 9 ? text : string.Join('\n', lines, 0, 9) + "\n…";
    }

    static Widget Format(AdFormatViewManager f)
    {
        // The format must have at least three units. Index 1 fills the upper lines of the card and
        // index 2 the lines captioned as the plug-in, so each half shows its own status, event and
        // revenue.
        var u = f.unit[1];
        var a = f.unit[2];
        return new Panel("Format " + f.title)
        {
            size = new(272, 560),
            color = Theme.InkRaised,
            padding = 16,
            spacing = 4,
            children =
            {
                new Body(f.title) { face = FontFace.Heading, size = new(240, 36) },
                TopText("Status", f.debugText, 240, 64, Theme.TextDim),
                new Body(u.statusText + " · " + u.eventNameText) { fontSize = Theme.SmallSize, size = new(240, 64) },
                TopText("Details " + f.title, Brief(u.eventInfoText), 240, 72, Theme.TextDim, Clipped),
                new Body(u.impressionText) { fontSize = Theme.SmallSize, size = new(240, 32) },
                new Body(Revenue(u)) { fontSize = Theme.SmallSize, color = Theme.Cash, size = new(240, 32) },
                new Body("PLUG-IN " + a.statusText + " · " + a.eventNameText) { fontSize = Theme.SmallSize, size = new(240, 64) },
                TopText("Plug-in Details " + f.title, Brief(a.eventInfoText), 240, 32, Theme.TextDim, Clipped),
                new Body(a.impressionText) { fontSize = Theme.SmallSize, size = new(240, 32) },
                new Body(Revenue(a)) { fontSize = Theme.SmallSize, color = Theme.Cash, size = new(240, 32) },
            },
        };
    }

    // The last event's details in a narrow column: its items on one running line, past the heading of an ad's response.
    static string Brief(string info)
    {
        // Blank lines are dropped and the rest trimmed before the heading is looked for, so it is
        // found even after leading line breaks. A heading followed by a, an empty line and b gives
        // "a · b"; empty text, or a heading alone, gives an empty string.
        var lines = info.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var from = lines.Length > 0 && lines[0].StartsWith("===", StringComparison.Ordinal) ? 1 : 0;
        return string.Join(" · ", lines, from, lines.Length - from);
    }

    // What does not fit the column's lines ends in an ellipsis.
    static void Clipped(Label label) => label.overflow = TextOverflow.Ellipsis;

    // The sum to the micro-unit the paid events carry (the widened single-precision sum runs to twenty digits), in the
    // column's one line.
    static string Revenue(AdUnitView u) => "Revenue: " + u.totalRevenue.ToString("0.######", CultureInfo.InvariantCulture) + "$";
}
