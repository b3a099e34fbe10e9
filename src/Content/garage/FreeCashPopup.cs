using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The free-cash offer: cash for one rewarded video, opened when a price cannot be paid.</summary>
public static class FreeCashPopup
{
    public static Widget Build(HomeGarage garage, Action close) => new Popup("FREE CASH", () => garage.SkipFreeCash(close))
    {
        name = "Free Cash",
        children =
        {
            new Body("Watch a video and get") { align = TextAlign.Center, size = new(600, 48) },
            new Row { align = TextAnchor.MiddleCenter, size = new(600, 72), children = { new PriceTag(HomeGarage.FreeCash) } },
            new PrimaryButton("CLAIM", () => { close(); garage.ClaimFreeCash(); }) { icon = "video" },
        },
    };
}
