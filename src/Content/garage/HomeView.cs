using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The home screen: the collection count and the way into the garage, at the bottom edge.</summary>
public static class HomeView
{
    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        yield return new Title("KERBSIDE") { at = Place.TopLeft, size = new(520, 96) };
        yield return new Panel("Collection")
        {
            at = Place.BottomLeft,
            size = new(520, 136),
            children =
            {
                new Body($"CARS: {garage.OwnedCount}/{garage.CarCount}") { face = FontFace.Heading },
                new Body($"{UserMission.GetKilometer():0.0} KM") { color = Theme.TextDim },
            },
        };
        yield return new SecondaryButton("DAILY", garage.OpenDailyLogin) { at = Place.BottomRight.Offset(-384, 0), size = new(240, Theme.ButtonHeight), icon = "calendar" };
        yield return new PrimaryButton("GARAGE", garage.OpenGarage) { at = Place.BottomRight, size = new(360, Theme.ButtonHeight), icon = "garage" };
    }
}
