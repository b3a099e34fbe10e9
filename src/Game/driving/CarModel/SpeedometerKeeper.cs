using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The needles of a cockpit's dials, for whatever turns them.</summary>
public sealed class SpeedometerKeeper : Component
{
    public Transform? speedArrow, rpmArrow;
}
