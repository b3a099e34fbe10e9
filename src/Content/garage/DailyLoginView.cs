using Kerbside.Engine;
using Kerbside.Game;
using DayState = Kerbside.Game.DailyLoginManager.DayState;

namespace Kerbside.Content.Garage;

/// <summary>The calendar screen: seven day cards along the top, the claim buttons under them, the car below in view.</summary>
public static class DailyLoginView
{
    // Low cards at the top edge, so that the strip stays above the car; a narrow padding keeps a car's name on one line.
    const float CardWidth = 216, CardHeight = 184, CardPadding = 16;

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
        var strip = new Row { at = Place.Top.Offset(0, -104), name = "Days" };
        for (var i = 0; i < calendar.days.Length; i++) strip.Add(Card(calendar, calendar.days[i], i));
        yield return strip;
        if (calendar._claimStats is { } claim)
        {
            var buttons = new Row { at = Place.Bottom };
            if (claim.IsGoldReward) buttons.Add(new SecondaryButton("CLAIM X2", calendar.ClaimX2Reward) { icon = "video", size = new(300, Theme.ButtonHeight) });
            buttons.Add(new PrimaryButton("CLAIM", calendar.ClaimReward) { size = new(300, Theme.ButtonHeight) });
            yield return buttons;
        }
    }

    static Widget Card(DailyLoginManager calendar, DailyLoginStats d, int place)
    {
        var state = DailyLoginManager.StateOf(d);
        var card = new Panel("Day " + d.Day())
        {
            size = new(CardWidth, CardHeight),
            padding = CardPadding,
            spacing = Theme.Grid,
            align = TextAnchor.UpperCenter,
            color = state == DayState.Claimable ? Theme.InkRaised : Theme.Panel,
            children = { new Body(DailyLoginManager.TitleOf(d)) { face = FontFace.Heading, align = TextAlign.Center, color = state == DayState.Claimable ? Theme.Amber : Theme.Text } },
        };
        Widget reward = d.RewardType switch
        {
            DailyLoginStats.ERewardType.Gold => new PriceTag(d.gold) { fontSize = 32 },
            DailyLoginStats.ERewardType.Car => new Body("<sprite name=car> " + (GameStats.Ins.GetCarPropertiesById(d.carId)?.nameCar ?? d.carId).ToUpperInvariant()) { align = TextAlign.Center, fontSize = Theme.SmallSize },
            _ => new Body("<sprite name=paint> SKIN") { align = TextAlign.Center },
        };
        reward.then = o => o.AddComponent(new PopInTurn { startedAt = calendar.showStartedAt, turn = place });
        card.Add(reward);
        card.Add(new Body(state switch { DayState.Claimed => "<sprite name=check> CLAIMED", DayState.Locked => "<sprite name=lock>", _ => "" })
        { align = TextAlign.Center, color = state == DayState.Claimed ? Theme.Cash : Theme.TextDim, fontSize = Theme.SmallSize });
        return card;
    }
}
