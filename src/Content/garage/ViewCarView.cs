using System.Numerics;
using Kerbside.Content.Driving;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Garage;

/// <summary>The free look at the car: the way back, and the brake held to see the tail lamps lit; the rest is the car.</summary>
public static class ViewCarView
{
    public static IEnumerable<Widget> Build(HomeGarage garage)
    {
        yield return new IconButton("back", garage.OpenGarage) { name = "Back", key = Key.Escape, at = Place.TopLeft };
        yield return new Pedal("brake", Key.S, Key.Down)
        {
            name = "BRAKE LIGHTS",
            at = Place.BottomRight,
            size = new Vector2(152),
            accent = Theme.Danger,
            then = o => DrivingHud.Hold<BrakeButtonForLight>(o, b => b.OnPress),
        };
        yield return new Body("Drag to look around") { at = Place.Bottom, size = new(600, 48), align = TextAlign.Center, color = Theme.TextDim };
    }
}
