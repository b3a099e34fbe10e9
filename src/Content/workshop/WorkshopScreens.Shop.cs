/*
 * Yields the widgets of the diamond shop: a header, an info button, a row with one card per entry
 * of ShopManager.exchanges, and a popup for each flag that shop or shopInfo has set. Nothing here
 * stores the state of a trade. Buttons call methods of shop, and the next build reads its fields
 * again, so a popup comes and goes with its flag. Once shop.giftParent is set, Gifts lays out the
 * cards and GiftCard draws one of them, face down or as the prize.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

public sealed partial class WorkshopScreens
{
    /// <summary>
    /// While no card is picked, Gifts draws the middle card a tenth larger than GiftSize: 264 by
    /// 352 instead of 240 by 320.
    /// </summary>
    static readonly Vector2 CardSize = new(400, 448), GiftSize = new(240, 320);
    /// <summary>The back button and the shop's title, which the info button stands beside.</summary>
    const float TitleWidth = 560;
    /// <summary>
    /// KeepEntrance finds the title label by comparing its text with this constant, so the header
    /// has to be built from the same one.
    /// </summary>
    const string ShopTitle = "DIAMOND SHOP";

    /// <summary>
    /// An iterator, so its body runs while Build loops over it and the flags are read at that
    /// moment. The popup checks are separate ifs, not a chain: two flags set together give two
    /// popups, added in the order written here.
    /// </summary>
    IEnumerable<Widget> ShopWidgets()
    {
        var header = BackRow(ShopTitle, Back);
        header.then = KeepEntrance;
        yield return header;
        yield return new IconButton("info", shopInfo.OnClick) { name = "Shop Info", at = Place.TopLeft.Offset(TitleWidth, 0), key = Key.None };
        var cards = new Row { name = "Shop Screen", at = Place.Bottom, spacing = 24, then = MarkShop };
        for (var i = 0; i < ShopManager.exchanges.Length; i++)
        {
            // The lambdas below run after this pass of the loop, and a for loop has a single i for
            // all passes. Without the copy they would all see the final i, which equals
            // exchanges.Length. Names count from 1, while the index given to TradeIcon and
            // SelectExchange counts from 0.
            var index = i;
            var e = ShopManager.exchanges[i];
            cards.Add(new Panel("Exchange Card " + (i + 1))
            {
                size = CardSize,
                align = TextAnchor.UpperCenter,
                children =
                {
                    new Built(parent => TradeIcon(parent, index)) { name = "Trade Icon " + (i + 1), size = ShopIcons.Size },
                    new Body("<sprite name=diamond> " + PriceTag.Format(e.diamonds)) { face = FontFace.Heading, fontSize = 48, color = Theme.Diamond, align = TextAlign.Center, size = new(336, 64) },
                    new Body("FOR") { color = Theme.TextDim, align = TextAlign.Center, size = new(336, 32) },
                    new PriceTag(e.cash) { size = new(336, 64) },
                    new PrimaryButton("EXCHANGE", () => shop.SelectExchange(index)) { name = "Exchange " + (i + 1), interactable = shop.allButtons, size = new(336, Theme.ButtonHeight), key = Key.None },
                },
            });
        }
        yield return cards;
        // The popup's own close action and its OK button share one method, so both ways out leave
        // shop in the same state. The other message popups with a single button pair them
        // likewise.
        if (shop.notEnoughDiamondParent)
            yield return new Popup("NOT ENOUGH DIAMONDS", shop.CloseNotEnoughDiamonds)
            {
                children =
                {
                    new Body($"This exchange needs <color=#38C8FF>{PriceTag.Format(shop.RequiredDiamond)}</color> diamonds; you have <color=#38C8FF>{shop.diamondLabel}</color>.") { align = TextAlign.Center, size = new(784, 88) },
                    new SecondaryButton("OK", shop.CloseNotEnoughDiamonds) { size = new(320, Theme.ButtonHeight) },
                },
            };
        // CANCEL and the popup's close action both run CloseConfirmation; Confirm is reached only
        // through the CONFIRM button.
        if (shop.confirmationParent)
            yield return new Popup("CONFIRM", shop.CloseConfirmation)
            {
                children =
                {
                    new Body(shop.confirmationLabel) { align = TextAlign.Center, size = new(784, 88) },
                    new Row { align = TextAnchor.MiddleCenter, children = { new SecondaryButton("CANCEL", shop.CloseConfirmation) { size = new(320, Theme.ButtonHeight) }, new PrimaryButton("CONFIRM", shop.Confirm) { size = new(320, Theme.ButtonHeight) } } },
                },
            };
        if (shop.transactionCompletedParent)
            yield return new Popup("TRANSACTION COMPLETE", shop.ContinueButton)
            {
                children =
                {
                    new Body($"<color=#3DDC84>+{PriceTag.Format(shop.CashToBuy)}</color> cash is in your wallet. A gift waits for you.") { align = TextAlign.Center, size = new(784, 88) },
                    new PrimaryButton("CONTINUE", shop.ContinueButton) { size = new(360, Theme.ButtonHeight) },
                },
            };
        if (shop.transactionDeniedParent)
            yield return new Popup("TRANSACTION DENIED", shop.ContinueTransactionDenied)
            {
                children =
                {
                    new Body("Your diamonds no longer cover this exchange.") { align = TextAlign.Center, size = new(784, 56) },
                    new SecondaryButton("OK", shop.ContinueTransactionDenied) { size = new(320, Theme.ButtonHeight) },
                },
            };
        if (shop.giftParent) yield return Gifts();
        // The text names three rates and three gift cards in fixed words, while the cards drawn
        // follow exchanges.Length and ShopManager.Cards. A change to either number needs new words
        // here.
        if (shopInfo.infoParent)
            yield return new Popup("HOW IT WORKS", shopInfo.Close)
            {
                children =
                {
                    new Body("Trade diamonds for cash at any of the three rates: the bigger the trade, the better the rate.") { align = TextAlign.Center, size = new(784, 88) },
                    new Body("Every trade ends with a pick of three gift cards. One pays a bonus in cash or diamonds, and bigger trades draw bigger prizes.") { align = TextAlign.Center, size = new(784, 88) },
                    new SecondaryButton("GOT IT", shopInfo.Close) { size = new(320, Theme.ButtonHeight) },
                },
            };
    }

    static void MarkShop(SceneObject screen)
    {
        screen.AddComponent<ShopTriggerProperties>();
    }

    // The header keeps the shop's title for whoever shows the shop's entrance.
    static void KeepEntrance(SceneObject header)
    {
        // The search covers the labels below the header and keeps the one whose text equals
        // ShopTitle; if several matched, the last would win.
        var keeper = header.AddComponent<ShopEnterKeeper>();
        foreach (var label in header.GetComponentsInChildren<Label>())
            if (label.text == ShopTitle) keeper.title = label;
    }

    static SceneObject TradeIcon(Transform parent, int trade)
    {
        var rt = Theme.Node("Trade Icon", parent);
        // The icon's name is set in the initializer, so the spawner already has it when it is
        // added to the node.
        rt.sceneObject.AddComponent(new ShopIconSpawner { iconNameToSpawn = ShopIcons.Name(trade) });
        return rt.sceneObject;
    }

    /// <summary>
    /// Serves both halves of the gift step: a negative shop.chosenCard means the player has yet to
    /// pick, and zero or more is the index of the picked card.
    /// </summary>
    Widget Gifts()
    {
        var row = new Row { align = TextAnchor.MiddleCenter, spacing = 24 };
        for (var n = 0; n < ShopManager.Cards; n++)
        {
            // Copied for the same reason as the shop's index: GiftCard runs later, when n has
            // moved on. The size below may use n itself because it is worked out at once.
            var card = n;
            row.Add(new Built(parent => GiftCard(parent, card)) { name = "Gift " + (n + 1), size = n == 1 && shop.chosenCard < 0 ? GiftSize * 1.1f : GiftSize });
        }
        // Until shop.continueGiftButton is set, the popup gets null for its close action and no
        // COLLECT button, so neither leads to ContinueEndButton before then.
        var popup = new Popup(shop.chosenCard < 0 ? "PICK A GIFT" : "YOUR GIFT", shop.continueGiftButton ? shop.ContinueEndButton : null) { size = new(1000, 0), children = { row } };
        if (shop.continueGiftButton) popup.Add(new PrimaryButton("COLLECT", shop.ContinueEndButton) { size = new(360, Theme.ButtonHeight) });
        return popup;
    }

    // Face down, a card is a gift box that takes a click; the chosen one turns to its prize, the others fade.
    SceneObject GiftCard(Transform parent, int n)
    {
        var rt = Theme.Node("Card", parent);
        // With chosenCard at 1, card 1 is chosen and cards 0 and 2 are faded; at -1 no card is
        // either.
        var chosen = shop.chosenCard == n;
        var faded = shop.chosenCard >= 0 && !chosen;
        var back = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var button = rt.sceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = Theme.Tints(chosen ? Theme.InkRaised : faded ? Theme.Ink.WithAlpha(0.5f) : Theme.Amber.WithAlpha(0.9f));
        button.interactable = shop.cardButtons;
        // The last arm takes index 2 and anything above it, so a fourth card would need a method
        // and an arm of its own.
        button.onClick.AddListener(n switch { 0 => shop.Card1, 1 => shop.Card2, _ => shop.Card3 });
        // Being picked is not enough to show the prize: until giftShown is set for this card it
        // keeps the gift icon, though its tint has already changed.
        if (chosen && shop.giftShown[n])
        {
            var diamonds = shop.giftCurrency[n] == CurrencyType.Diamond;
            var icon = Theme.AddIcon(rt.transform, diamonds ? "diamond" : "cash", 96, diamonds ? Theme.Diamond : Theme.Cash);
            icon.rectTransform.anchoredPosition = new Vector2(0, 48);
            var amount = Theme.FillLabel(rt.transform, "+" + PriceTag.Format(shop.giftAmount[n]), Theme.HeadingSize, FontFace.Heading, diamonds ? Theme.Diamond : Theme.Cash);
            // The amount's anchors end at 40 per cent of the card's height, leaving the part above
            // for the icon, which is moved up by 48.
            amount.rectTransform.anchorMax = new Vector2(1, 0.4f);
            var ring = Theme.Node("Glow", rt.transform);
            ring.Stretch();
            // The outline is stretched over the whole card, so it is kept out of pointer hits,
            // which would otherwise land on it instead of the card's image.
            Theme.AddImage(ring.sceneObject, Theme.RoundedOutline, Theme.Amber).raycastTarget = false;
        }
        else Theme.AddIcon(rt.transform, "gift", 112, faded ? Theme.TextDim : Theme.Ink).raycastTarget = false;
        return rt.sceneObject;
    }
}
