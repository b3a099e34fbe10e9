using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Points the shot beside it at the player's car as it starts.</summary>
public sealed class SetTargetProfile : Component
{
    protected override void OnStart()
    {
        if (GetComponent<NormalVideoProfile>() is { } profile && TheManager.vehicleController is { } car && car.chassis.Alive())
            profile.LookAt = car.chassis;
    }
}
