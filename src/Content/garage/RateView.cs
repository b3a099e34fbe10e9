/*
 * Builds the rate popup, whose stars pass their number to the RatePopup while RATE NOW and closing
 * call it directly.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The rate popup: five stars to tap.</summary>
public static class RateView
{
    public static Widget Build(RatePopup rate)
    {
        var stars = new Row { name = "Stars", size = new(600, 112), align = TextAnchor.MiddleCenter, spacing = 16 };
        for (var i = 1; i <= RatePopup.StarCount; i++)
        {
            // Each pass needs its own copy: the lambda captures the variable, and a shared i would
            // make every star report StarCount + 1 once the loop has ended.
            var n = i;
            stars.Add(new IconButton("star", () => rate.RateStar(n)) { name = "Star " + n, tint = Theme.Amber, size = new(104, 104) });
        }
        return new Popup("ENJOYING KERBSIDE?", rate.Close)
        {
            name = "Rate",
            children =
            {
                new Body("Tap a star to rate the game.") { align = TextAlign.Center, color = Theme.TextDim, size = new(600, 48) },
                stars,
                new PrimaryButton("RATE NOW", rate.ShowRateStore) { size = new(400, Theme.ButtonHeight) },
            },
        };
    }
}
