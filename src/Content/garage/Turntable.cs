using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>Turns the showroom's turntable, and the car on it, slowly round.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 6f;

    protected internal override void OnFrame()
    {
        // Held still while the player looks at one part of the car.
        if (HomeGarage.Ins is { screen: EUIName.CUSTOMIZE or EUIName.VIEW_CAR }) return;
        var e = transform.localEulerAngles;
        e.Y = (e.Y + speed * Time.deltaTime) % 360f;
        transform.localEulerAngles = e;
    }
}
