/*
 * Yields the two pieces of the new-car screen, a heading column and a row of buttons, both fed by
 * the garage passed in. Being an iterator, Build reads garage.scp only while the caller enumerates
 * it, so the presented car must be the selected one by then.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The end of a car presentation: the new car's name and stars, and the way on.</summary>
public static class UnlockCarView
{
    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        yield return new Column
        {
            at = Place.Top,
            size = new(900, 216),
            align = TextAnchor.UpperCenter,
            children =
            {
                new Body("NEW CAR") { color = Theme.Amber, face = FontFace.Heading, align = TextAlign.Center },
                new Title(garage.scp.nameCar.ToUpperInvariant()) { align = TextAlign.Center, size = new(900, 96) },
                new Body(StatsPanel.Stars(garage.scp.countStar)) { name = "Stars", color = Theme.Amber, align = TextAlign.Center, size = new(900, 48) },
            },
        };
        // The handlers go in as method references, so they run on the garage only when a button is
        // pressed.
        yield return new Row
        {
            at = Place.Bottom,
            children =
            {
                new SecondaryButton("CUSTOMIZE", garage.UnlockViewOpenCustomize) { icon = "paint", size = new(320, Theme.ButtonHeight) },
                new PrimaryButton("OK", garage.UnlockViewOK) { size = new(240, Theme.ButtonHeight), icon = "check" },
            },
        };
    }
}
