/*
 * Turns the state of garage.Customize into the widgets of the customization screen. Build is a
 * lazy iterator, so the state is read while the caller walks the sequence, and each new walk
 * describes the screen afresh. Clicks go back to the garage or its tab manager, and nothing is
 * kept here between draws.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The customization screen: the six tabs top left, the open tab's items down the left edge, the buy buttons bottom right.</summary>
public static class CustomizeView
{
    const int Columns = 3;

    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        var c = garage.Customize;
        yield return new Row
        {
            at = Place.TopLeft,
            children =
            {
                new IconButton("back", garage.CloseCustomize) { name = "Back", key = Key.Escape },
                new TabBar(CustomizeTabManager.tabNames)
                {
                    selected = Math.Max(0, c._currentTab),
                    onSelect = c.OpenTab,
                    dots = Array.ConvertAll(CustomizeTabManager.tabs, t => NotiCustomizeToggle.Shows(t, TheManager.currentCarID)),
                    size = new(1120, 80),
                },
            },
        };
        var grid = new Column { spacing = 8 };
        Row? row = null;
        // Items fill the grid row by row: with 3 columns, indices 0, 3 and 6 each start a new row,
        // so 7 items make rows of 3, 3 and 1. Index 0 creates the first row, which is why row is
        // not null below.
        for (var i = 0; i < c.items.Count; i++)
        {
            if (i % Columns == 0) grid.Add(row = new Row { spacing = 8 });
            var item = c.items[i];
            // A copy for the deferred lambda: the loop variable is shared by all its closures, so
            // capturing i itself would give late callbacks its final value.
            var place = i;
            row!.Add(new ItemCell
            {
                item = item,
                locked = !c.IsUnlocked(item),
                inUse = c.IsInUse(item),
                isNew = c.IsNew(item),
                selected = c._selectElement?.name == item.name,
                onClick = () => c.Select(item),
                then = o => o.AddComponent(new PopInTurn { startedAt = c.openedAt, turn = place }),
            });
        }
        // The width holds three 112-unit cells and the two 8-unit gaps between them, 352 units,
        // plus the padding on both sides; a change to Columns or the row spacing must be repeated
        // here.
        yield return new Panel("Items") { at = Place.Left.Offset(0, -40), size = new(3 * 112 + 2 * 8 + 2 * Theme.PanelPadding, 0), fit = true, children = { grid } };
        if (c.buying && c._selectElement is { } s)
        {
            var buttons = new Row { at = Place.BottomRight };
            Add(buttons, s.BuyMethodOptionTwo, s.BuyCostOptionTwo, c.VideosWatched(s), c.BuyOptionTwo);
            Add(buttons, s.BuyMethodOptionOne, s.BuyCostOptionOne, c.VideosWatched(s), c.BuyOptionOne);
            yield return buttons;
        }
    }

    /// <summary>
    /// Adds one button for the given method, or nothing for a method other than cash or ads. A
    /// price of 3 with 1 video watched reads "(1/3)"; a price below 2 leaves the counter out.
    /// </summary>
    static void Add(Row row, BuyMethob method, int price, int watched, Action buy)
    {
        if (method == BuyMethob.Cash) row.Add(new PrimaryButton($"BUY <sprite name=cash> {price:n0}", buy) { name = "Buy Cash", size = new(340, Theme.ButtonHeight) });
        else if (method == BuyMethob.Ads)
            row.Add(new SecondaryButton(price < 2 ? "WATCH AD" : $"WATCH AD <color=white>({watched}/{price})", buy) { name = "Buy Video", icon = "video", size = new(400, Theme.ButtonHeight) });
    }
}
