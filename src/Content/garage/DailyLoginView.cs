using Kerbside.Engine;
using Kerbside.Game;
using DayState = Kerbside.Game.DailyLoginManager.DayState;

namespace Kerbside.Content.Garage;

/// <summary>
/// The calendar screen: the seven days as a column of rows down the left edge, the claim buttons bottom right, and
/// the car between them in view, as on the garage's other screens.
/// </summary>
public static class DailyLoginView
{
    // ---- tuning ----
    /// <summary>
    /// A day is one low row (its name, its reward, its state) so that the seven stand clear of the car at every
    /// aspect; the canvas is always at least 1920 wide, and the car's still starts about 600 units in.
    /// </summary>
    const float DayWidth = 500, DayHeight = 96, DayPadding = 16;
    const float NameWidth = 150, StateWidth = 40;
    const float RewardWidth = DayWidth - 2 * DayPadding - NameWidth - StateWidth - 2 * Theme.Gap;
    /// <summary>The column starts under the title row.</summary>
    const float DaysDrop = 120;

    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        var calendar = garage.DailyLoginManager;
        yield return new Row
        {
            at = Place.TopLeft,
            children =
            {
                new IconButton("back", garage.BackToPrevious) { name = "Back", key = Key.Escape },
                new Title("DAILY REWARDS") { size = new(640, 96) },
            },
        };
        var days = new Column { at = Place.TopLeft.Offset(0, -DaysDrop), name = "Days", spacing = Theme.Grid };
        for (var i = 0; i < calendar.days.Length; i++) days.Add(Day(calendar, calendar.days[i], i));
        yield return days;
        if (calendar._claimStats is { } claim)
        {
            var buttons = new Row { at = Place.BottomRight };
            if (claim.IsGoldReward) buttons.Add(new SecondaryButton("CLAIM X2", calendar.ClaimX2Reward) { icon = "video", size = new(300, Theme.ButtonHeight) });
            buttons.Add(new PrimaryButton("CLAIM", calendar.ClaimReward) { size = new(300, Theme.ButtonHeight) });
            yield return buttons;
        }
    }

    static Widget Day(DailyLoginManager calendar, DailyLoginStats d, int place)
    {
        var state = DailyLoginManager.StateOf(d);
        var today = state == DayState.Claimable;
        Widget reward = d.RewardType switch
        {
            DailyLoginStats.ERewardType.Gold => new PriceTag(d.gold) { fontSize = 32 },
            DailyLoginStats.ERewardType.Car => new Body("<sprite name=car> " + (GameStats.Ins.GetCarPropertiesById(d.carId)?.nameCar ?? d.carId).ToUpperInvariant()) { fontSize = Theme.SmallSize, size = new(RewardWidth, 0) },
            _ => new Body("<sprite name=paint> SKIN") { size = new(RewardWidth, 0) },
        };
        reward.then = o => o.AddComponent(new PopInTurn { startedAt = calendar.showStartedAt, turn = place });
        return new Panel("Day " + d.Day())
        {
            size = new(DayWidth, DayHeight),
            stack = Stack.Horizontal,
            padding = DayPadding,
            spacing = Theme.Gap,
            align = TextAnchor.MiddleLeft,
            color = today ? Theme.InkRaised : Theme.Panel,
            children =
            {
                new Body(DailyLoginManager.TitleOf(d)) { face = FontFace.Heading, color = today ? Theme.Amber : Theme.Text, size = new(NameWidth, 0) },
                new Row { size = new(RewardWidth, DayHeight - 2 * DayPadding), align = TextAnchor.MiddleLeft, children = { reward } },
                new Body(state switch { DayState.Claimed => "<sprite name=check>", DayState.Locked => "<sprite name=lock>", _ => "" })
                { align = TextAlign.Center, color = state == DayState.Claimed ? Theme.Cash : Theme.TextDim, size = new(StateWidth, 0) },
            },
        };
    }
}
