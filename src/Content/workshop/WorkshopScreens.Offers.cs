/*
 * Builds the widgets of three screens: the half-price car offer with its purchase confirmation,
 * the choice of a first car, and the review popup. Each iterator reads its manager's state as it
 * is enumerated and wires the buttons to that manager's callbacks, so prices and purchases are
 * decided there. Two pieces of state are changed from here: the offer's fade flag, cleared once
 * its panel has started to fade in, and the current screen, which returns to the menu when the
 * review is done.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

public sealed partial class WorkshopScreens
{
    /// <summary>
    /// Yields the title row, then either the offer or a note that the car is owned, and the
    /// confirmation popup last. The popup depends on confirmation.shown alone, not on whether the
    /// offer is still up.
    /// </summary>
    IEnumerable<Widget> OfferWidgets()
    {
        yield return BackRow("HALF PRICE", Back);
        // Supplies the car's name and its full price. The reduced price and the way to pay it come
        // from the offer, which may differ from the car's own buyMethob.
        var e = garage.scp;
        // The cast on the first arm gives the switch its type: Body and PriceTag are different
        // widgets, and without it the compiler finds no common type for var.
        var price = offer.method switch
        {
            BuyMethob.Ads => (Widget)new Body("<sprite name=video> " + offer.priceLabel + " VIDEOS") { face = FontFace.Heading, fontSize = 48, size = new(456, 64) },
            BuyMethob.Diamond => new PriceTag(offer.currentPrice, Currency.Diamonds) { fontSize = 48 },
            _ => new PriceTag(offer.currentPrice) { fontSize = 48 },
        };
        if (offer.shown)
            yield return new Panel("Offer")
            {
                at = Place.Right.Offset(0, -40),
                fit = true,
                size = new(520, 0),
                children =
                {
                    new Badge("-50%") { then = PinToCorner },
                    new Title(e.nameCar.ToUpperInvariant()) { fontSize = Theme.HeadingSize + 8 },
                    new Body(WasPrice(e)) { color = Theme.TextDim },
                    price,
                    new PrimaryButton(offer.method == BuyMethob.Ads ? "WATCH AD" : "BUY", offer.Callback_ClickBuy) { name = "Buy Offer", interactable = offer.interactable, size = new(456, Theme.ButtonHeight) },
                },
                then = FadeInOffer,
            };
        else yield return new Body("The car is yours.") { at = Place.Right, face = FontFace.Heading, fontSize = Theme.HeadingSize };
        if (confirmation.shown)
        {
            // Anything but diamonds is shown as cash.
            var currency = confirmation.currency == CurrencyType.Diamond ? Currency.Diamonds : Currency.Cash;
            // Closing the popup and pressing CANCEL run the same method, so both ways out leave
            // the confirmation in the same state.
            yield return new Popup("CONFIRM PURCHASE", confirmation.Cancel)
            {
                children =
                {
                    new Body($"Buy the {e.nameCar} for") { align = TextAlign.Center, size = new(784, 40) },
                    new PriceTag(confirmation.price, currency) { fontSize = 56 },
                    new Body($"In your bank: {confirmation.buyBankLabel}") { color = Theme.TextDim, align = TextAlign.Center, size = new(784, 40) },
                    new Row { align = TextAnchor.MiddleCenter, children = { new SecondaryButton("CANCEL", confirmation.Cancel) { size = new(320, Theme.ButtonHeight) }, new PrimaryButton("CONFIRM", confirmation.Confirm) { size = new(320, Theme.ButtonHeight) } } },
                },
            };
        }
    }

    // A panel places its children itself; the badge, which stays out of the stack, sits on the panel's top-right corner.
    static void PinToCorner(SceneObject badge)
    {
        var rt = badge.GetComponent<RectTransform>()!;
        // Both anchors sit on the parent's top right corner and the pivot is the badge's middle,
        // so its centre lies 16 units in from each edge whatever its size.
        rt.anchorMin = rt.anchorMax = new System.Numerics.Vector2(1, 1);
        rt.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new System.Numerics.Vector2(-16, -16);
    }

    // The offer fades in once as it comes up; redrawn later, it is simply there.
    void FadeInOffer(SceneObject o)
    {
        // The flag is kept on the offer because a redraw makes a new panel, which could not know
        // that the fade has already run. Clearing it before the tween starts means a redraw during
        // the fade shows the panel at full strength.
        if (!offer.fadeIn) return;
        offer.fadeIn = false;
        var group = o.AddComponent<CanvasGroup>();
        group.alpha = 0;
        Tweens.To(() => group.alpha, v => group.alpha = v, 1, SpecialOfferCar.FadeSeconds).SetTarget(group);
    }

    // The full price, in the car's own currency.
    static string WasPrice(GameStats.CarProperties e) => e.buyMethob switch
    {
        BuyMethob.Ads => $"WAS {e.price} VIDEOS",
        BuyMethob.Diamond => $"WAS <sprite name=diamond> {PriceTag.Format(e.price)}",
        _ => $"WAS {PriceTag.Format(e.price)}",
    };

    /// <summary>
    /// firstCar.buttons governs the whole screen. While it is true the arrows work and the main
    /// button reads CHOOSE; once false the arrows are disabled and a BACK button takes its place.
    /// </summary>
    IEnumerable<Widget> FirstCarWidgets()
    {
        yield return new Title(firstCar._titleText) { at = Place.Top, align = TextAlign.Center, size = new(1200, 80) };
        var e = firstCar.Preview;
        yield return new IconButton("arrow_left", firstCar.ClickBack) { name = "Previous Car", at = Place.Left, interactable = firstCar.buttons, key = Key.Left };
        yield return new IconButton("arrow_right", firstCar.ClickNext) { name = "Next Car", at = Place.Right, interactable = firstCar.buttons, key = Key.Right };
        yield return new Column
        {
            at = Place.Bottom,
            align = TextAnchor.MiddleCenter,
            children =
            {
                new Title(e.nameCar.ToUpperInvariant()) { align = TextAlign.Center, size = new(800, 72) },
                new Body($"{e.carType.ToUpperInvariant()}  ·  {e.countStar} {(e.countStar == 1 ? "STAR" : "STARS")}") { color = Theme.TextDim, align = TextAlign.Center, size = new(800, 40) },
                firstCar.buttons
                    ? new PrimaryButton("CHOOSE", firstCar.ClickConfirm) { name = "Choose Car", size = new(400, Theme.ButtonHeight) }
                    : new SecondaryButton("BACK", Back) { name = "Done", size = new(400, Theme.ButtonHeight) },
            },
        };
    }

    IEnumerable<Widget> ReviewWidgets()
    {
        // With no review to show, the screen goes back to the menu, marks itself for redrawing and
        // yields nothing. As this is an iterator, the switch happens when the widgets are
        // enumerated, not when the method is called.
        if (!review.shown) { screen = Screen.Menu; dirty = true; yield break; }
        yield return Garage.ReviewView.Build(review, () => screen = Screen.Menu);
    }
}
