using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A breakable prop: touching it swaps it for the loose pieces of <see cref="objectToInstantiate"/>.</summary>
public sealed class DestructibleProp : Component
{
    public Template? objectToInstantiate;
    public int bountyPower;
}
