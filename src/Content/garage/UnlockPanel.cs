/*
 * Builds the panel that offers a locked car, choosing its contents by the buying method of the car
 * selected in the garage. Build reads the car and progress once, so the texts are a snapshot and a
 * change in progress needs a new panel. The main buttons share garage.OnClickBuyBtn; the optional
 * ad button has a handler of its own.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The unlock panel of a car not owned: the price tag of the car's own method and its button.</summary>
public static class UnlockPanel
{
    public static Widget Build(HomeGarage garage)
    {
        var e = garage.scp;
        var panel = new Panel("Unlock") { at = Place.BottomRight, size = new(520, 0), fit = true, align = TextAnchor.UpperRight };
        // A method without a case here adds nothing, which leaves only the ad button below, if
        // that applies.
        switch (e.buyMethob)
        {
            case BuyMethob.Cash:
                panel.Add(new PriceTag(e.price) { name = "Cash Price" });
                panel.Add(new PrimaryButton("BUY", garage.OnClickBuyBtn) { size = new(320, Theme.ButtonHeight) });
                break;
            case BuyMethob.Diamond:
                panel.Add(new PriceTag(e.price, Currency.Diamonds) { name = "Diamond Price" });
                panel.Add(new PrimaryButton("BUY", garage.OnClickBuyBtn) { size = new(320, Theme.ButtonHeight) });
                break;
            case BuyMethob.Ads:
                // For this method price is a number of ads to watch, not an amount of money.
                panel.Add(new Body($"WATCH ADS {HomeGarage.GetWatchedAds(e.carID)}/{e.price}") { face = FontFace.Heading, name = "Ads Price" });
                panel.Add(new PrimaryButton("BUY", garage.OnClickBuyBtn) { icon = "video", size = new(320, Theme.ButtonHeight) });
                break;
            case BuyMethob.DistanceKM:
                var need = garage.currentPrice;
                var done = garage.DistanceDone;
                // A target of zero counts as reached and avoids a division by zero. With 7.5 of 10
                // km, f is 0.75 and the panel reads 75% and 7.5/10 KM; the cast cuts decimals, so
                // 99.9 shows as 99%.
                var f = need > 0 ? done / need : 1f;
                panel.Add(new Body($"UNLOCK STATUS: <color=#FFC708>{(int)(f * 100)}%") { face = FontFace.Heading });
                panel.Add(new Body(f >= 1 ? $"{(int)done}/{need} KM" : $"{done:0.0}/{need} KM") { color = Theme.TextDim });
                panel.Add(new ProgressBar(f) { size = new(0, 12) });
                // The garage decides whether the claim is open; f only drives the texts and the
                // bar.
                if (garage.CanClaimDistance) panel.Add(new PrimaryButton("CLAIM", garage.OnClickBuyBtn) { size = new(320, Theme.ButtonHeight) });
                break;
        }
        if (garage.RewardUnlockCount > 0)
            panel.Add(new SecondaryButton($"WATCH AD <color=white>({HomeGarage.GetWatchedAdCurrent(e.carID)}/{garage.RewardUnlockCount})", garage.CallBuyByAdFb)
            {
                name = "Watch Ad Unlock",
                icon = "video",
                size = new(320, Theme.ButtonHeight),
            });
        return panel;
    }
}
