/*
 * Builds the widgets of the customization screen from the state of the panel and its current tab.
 * CustomizeWidgets yields the title row, the tab bar, the content that suits the current tab's
 * type and, when something can be bought, a buy button. Options and Upgrades produce that content,
 * with UpgradeRow drawing each upgrade by hand and Bars showing the car's figures. Clicks go back
 * to the panel, the tab or the upgrade manager, which own the selection; nothing chosen is stored
 * here.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

public sealed partial class WorkshopScreens
{
    /// <summary>How many option cells show at once, centred on the current one; the rest are a step of the arrows away.</summary>
    const int VisibleOptions = 7;
    /// <summary>Canvas units of one option cell and of the gap between the cells and arrows of the row.</summary>
    const float OptionCell = 112, OptionGap = 8;
    /// <summary>
    /// A pip is PipSize high and 1.4 times as wide, 39.2 units. TabRowDrop is how far the tab bar
    /// sits below the top edge.
    /// </summary>
    const float PipSize = 28, TabRowDrop = 104;

    IEnumerable<Widget> CustomizeWidgets()
    {
        // Captions keep the order of customModeManagers, because the tab bar marks its selection
        // by panel.currentCustom, an index into the same list.
        var captions = new string[panel.customModeManagers.Length];
        for (var i = 0; i < captions.Length; i++) captions[i] = panel.customModeManagers[i].Caption;
        // The tabs get a row of their own under the title, clear of the wallet.
        yield return BackRow("CUSTOMIZE", Back);
        yield return new TabBar(captions) { name = "Workshop Tabs", at = Place.TopLeft.Offset(0, -TabRowDrop), selected = panel.currentCustom, onSelect = panel.Callback_OnClickModeBtn };
        // The type of the current manager decides the content. One that is neither an option tab
        // nor the upgrade tab would leave just the title, the tabs and perhaps the buy button.
        switch (panel.Current)
        {
            case OptionTabManager tab:
                yield return Options(tab);
                // Only the window colour tab has this slider, and only while it asks for it. The
                // offset of 248 lifts the panel above the options panel, which shares the bottom
                // left corner.
                if (tab is WindowColorManager { tintSliderShown: true } window)
                    yield return new Panel("Tint") { at = Place.BottomLeft.Offset(0, 248), size = new(640, 0), fit = true, children = { new SliderRow("TINT", window.tintSlider, window.Callback_OnTintValueChange) } };
                break;
            case UpgradeCar upgrade:
                yield return Upgrades(upgrade);
                yield return Bars(upgrade.performanceBarControl);
                break;
        }
        if (panel.buyBtn) yield return BuyButton();
    }

    Widget Options(OptionTabManager tab)
    {
        var row = new Row { spacing = OptionGap, align = TextAnchor.MiddleCenter };
        row.Add(new IconButton("arrow_left", () => tab.Callback_OnClickArrow(-1)) { name = "Option Left", interactable = tab.CanStepLeft, key = Key.Left });
        // Centres the window on the current option but stops it at both ends. With 12 options,
        // number 5 shows 2 to 8, number 0 shows 0 to 6 and number 11 shows 5 to 11. With fewer
        // than seven, the inner Max keeps the upper bound at 0, since Clamp throws when it falls
        // below the lower one.
        var first = Math.Clamp(tab.currentNumber - VisibleOptions / 2, 0, Math.Max(0, tab.options.Length - VisibleOptions));
        for (var k = first; k < Math.Min(tab.options.Length, first + VisibleOptions); k++)
        {
            // Each click handler needs its own copy: the loop has a single k, and handlers sharing
            // it would all report the value it ended on.
            var order = k;
            row.Add(new SwatchCell { name = "Option " + k, option = tab.options[k], selected = k == tab.currentNumber, onClick = () => tab.Callback_OnClickOption(order) });
        }
        row.Add(new IconButton("arrow_right", () => tab.Callback_OnClickArrow(1)) { name = "Option Right", interactable = tab.CanStepRight, key = Key.Right });
        var state = tab.CurrentUnlocked ? "<color=#3DDC84>OWNED</color>" : "<color=#AEB6C6>LOCKED</color>";
        // The panel is as wide as its row, so that the cells keep their square and the arrows their key caps.
        var cells = Math.Min(tab.options.Length, VisibleOptions);
        // The cells and two arrows make cells + 2 items, hence cells + 1 gaps. Seven cells take
        // 784 units and their gaps 64, before the arrows and the padding.
        var width = 2 * Theme.PanelPadding + 2 * Theme.IconButtonSize + cells * OptionCell + (cells + 1) * OptionGap;
        return new Panel("Options")
        {
            at = Place.BottomLeft,
            fit = true,
            size = new(width, 0),
            stack = Stack.Vertical,
            children =
            {
                new Body($"{tab.Caption}  {tab.currentNumber + 1}/{tab.options.Length}   {state}") { face = FontFace.Heading, size = new(width - 2 * Theme.PanelPadding, 40) },
                row,
            },
        };
    }

    /// <summary>
    /// The kind changes only the look and the price text. All three buttons share the name "Buy"
    /// and the same callback, and any kind other than ads or diamonds is shown as cash.
    /// </summary>
    Widget BuyButton() => panel.buyKind switch
    {
        BuyKind.Ads => new SecondaryButton("WATCH AD", panel.Callback_OnClickBuyBtn) { name = "Buy", icon = "video", at = Place.BottomRight, size = new(400, Theme.ButtonHeight) },
        BuyKind.Diamond => new PrimaryButton("BUY <sprite name=diamond> " + panel.buyBtn_DiamondText, panel.Callback_OnClickBuyBtn) { name = "Buy", at = Place.BottomRight, size = new(400, Theme.ButtonHeight) },
        _ => new PrimaryButton("BUY " + panel.buyBtn_CashText, panel.Callback_OnClickBuyBtn) { name = "Buy", at = Place.BottomRight, size = new(400, Theme.ButtonHeight) },
    };

    Widget Upgrades(UpgradeCar upgrade)
    {
        var column = new Column { spacing = 8 };
        for (var k = 0; k < UpgradeCar.Parts; k++)
        {
            // Copied for the same reason as in the option row: the handler must select this row,
            // not the loop's last value.
            var mode = k;
            var row = upgrade.upgradeElements[k];
            column.Add(new Built(parent => UpgradeRow(parent, row, () => upgrade.SetSelect(mode))) { name = "Upgrade " + row.title, size = new(560, 80) });
        }
        // The note describes the selected upgrade alone; the other rows show their levels through
        // their pips.
        var level = UpgradeCar.LevelOf(upgrade.currentMode);
        var note = level >= UpgradeCar.MaxLevel ? "MAX LEVEL" : $"LEVEL {level} OF {UpgradeCar.MaxLevel}";
        column.Add(new Body(note) { face = FontFace.Heading, color = Theme.TextDim, size = new(560, 40) });
        return new Panel("Upgrades") { at = Place.Left.Offset(0, -24), fit = true, size = new(624, 0), children = { column } };
    }

    // The selected row is outlined in the accent; its pips fill with the level.
    static SceneObject UpgradeRow(Transform parent, UpgradeCarElementUI row, Action select)
    {
        var rt = Theme.Node("Row", parent);
        var back = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var button = rt.sceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = Theme.Tints(row.selected ? Theme.InkRaised : Theme.Ink.WithAlpha(0.6f));
        button.onClick.AddListener(select);
        if (row.selected)
        {
            var ring = Theme.Node("Ring", rt.transform);
            ring.Stretch();
            // The ring covers the whole row, so it must not catch clicks meant for the button
            // underneath. The title and the pips opt out likewise.
            Theme.AddImage(ring.sceneObject, Theme.RoundedOutline, Theme.Amber).raycastTarget = false;
        }
        var title = Theme.FillLabel(rt.transform, row.title, Theme.BodySize, FontFace.Heading, Theme.Text, TextAlign.Left);
        title.rectTransform.offsetMin = new Vector2(24, 0);
        title.raycastTarget = false;
        for (var p = 0; p < row.levelParent.Length; p++)
        {
            var pip = Theme.Node("Pip " + p, rt.transform);
            pip.anchorMin = pip.anchorMax = pip.pivot = new Vector2(1, 0.5f);
            pip.sizeDelta = new Vector2(PipSize * 1.4f, PipSize);
            // Pips are placed from the right edge, the last one 24 units in and each earlier one
            // 47.2 further left. Three pips land at -118.4, -71.2 and -24.
            pip.anchoredPosition = new Vector2(-24 - (row.levelParent.Length - 1 - p) * (PipSize * 1.4f + 8), 0);
            // The colour in levelParent serves only as a mark for a reached level. It is compared
            // with UpgradeCar.pink and never painted; a filled pip is drawn in amber.
            var on = row.levelParent[p] == UpgradeCar.pink;
            Theme.AddImage(pip.sceneObject, Theme.Pill, on ? Theme.Amber : Theme.Text.WithAlpha(0.16f)).raycastTarget = false;
        }
        return rt.sceneObject;
    }

    /// <summary>
    /// The bars are 456 wide in a panel of 520, leaving 64 for the sides. Handling and off-road set
    /// their own colours, while acceleration keeps the bar's default.
    /// </summary>
    static Widget Bars(PerformanceBars bars) => new Panel("Performance")
    {
        at = Place.Right.Offset(0, -24),
        fit = true,
        size = new(520, 0),
        children =
        {
            new Body("ACCELERATION") { face = FontFace.Heading }, new ProgressBar(bars.accelerationBar) { size = new(456, 16) },
            new Body("HANDLING") { face = FontFace.Heading }, new ProgressBar(bars.handlingBar) { size = new(456, 16), color = Theme.Diamond },
            new Body("OFF-ROAD") { face = FontFace.Heading }, new ProgressBar(bars.offroadBar) { size = new(456, 16), color = Theme.Cash },
        },
    };
}
