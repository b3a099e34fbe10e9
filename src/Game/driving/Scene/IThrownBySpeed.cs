namespace Kerbside.Game.Driving;

/// <summary>Something the car smashes whose pieces fly as fast as the car hit it.</summary>
public interface IThrownBySpeed
{
    /// <summary>The car's speed at the hit, km/h; called before the first frame of the smash.</summary>
    void TakeCarSpeed(float kmh);
}
