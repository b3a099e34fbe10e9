using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The free look at the car: only the way back, so the whole screen is the car.</summary>
public static class ViewCarView
{
    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        yield return new IconButton("back", garage.OpenGarage) { name = "Back", key = Key.Escape, at = Place.TopLeft };
        yield return new Body("Drag to look around") { at = Place.Bottom, size = new(600, 48), align = TextAlign.Center, color = Theme.TextDim };
    }
}
