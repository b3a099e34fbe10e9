/*
 * Lays out the home screen as a lazy sequence of widgets: nothing is built until the caller
 * enumerates it, and the collection lines, the kilometres and the reviewed flag are read at that
 * moment. The buttons hold no logic of their own and call straight into the garage or the review
 * popup.
 */
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The home screen: the collection count and the way into the garage, at the bottom edge.</summary>
public static class HomeView
{
    public static IEnumerable<Widget> Build(HomeGarage garage, HomeUI home, IARPopup review)
    {
        yield return new Row
        {
            at = Place.TopLeft,
            children =
            {
                new Title("KERBSIDE") { size = new(300, 96) },
                new IconButton("gear", garage.OpenSettings) { name = "Settings" },
                new IconButton("star", review.Show) { name = "Rate", tint = Theme.Amber, active = !GlobalData.Reviewed },
            },
        };
        yield return new Panel("Collection")
        {
            at = Place.BottomLeft,
            size = new(520, 184),
            children =
            {
                new Body(home._carCollection) { face = FontFace.Heading },
                new Body(home._carChallenger) { face = FontFace.Heading },
                new Body($"{UserMission.GetKilometer():0.0} KM") { color = Theme.TextDim },
            },
        };
        // The offset of 384 is the 360 width of GARAGE plus a gap of 24, since both hang from the
        // same corner; widen GARAGE and this must move too.
        yield return new SecondaryButton("DAILY", garage.OpenDailyLogin) { at = Place.BottomRight.Offset(-384, 0), size = new(240, Theme.ButtonHeight), icon = "calendar" };
        yield return new PrimaryButton("GARAGE", garage.OpenGarage) { at = Place.BottomRight, size = new(360, Theme.ButtonHeight), icon = "garage" };
    }
}
