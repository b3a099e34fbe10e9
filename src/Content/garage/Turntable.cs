using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>Turns the showroom's turntable, and the car on it, slowly round.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 6f;
    /// <summary>How fast the turntable comes back to rest for the customization views, a share a second.</summary>
    const float ReturnRate = 5f;

    protected internal override void OnFrame()
    {
        var e = transform.localEulerAngles;
        var screen = HomeGarage.Ins?.screen;
        // The customization's camera views are set for the car at rest: the turntable goes back there, the shortest
        // way, while the camera swings round to the tab's view.
        if (screen == EUIName.CUSTOMIZE)
        {
            var off = e.Y > 180 ? e.Y - 360 : e.Y;
            e.Y = off * (1 - MathF.Min(1, ReturnRate * Time.deltaTime));
            if (MathF.Abs(e.Y) < 0.01f) e.Y = 0;
        }
        // Held still while the player orbits the car.
        else if (screen == EUIName.VIEW_CAR) return;
        else e.Y = (e.Y + speed * Time.deltaTime) % 360f;
        transform.localEulerAngles = e;
    }
}
