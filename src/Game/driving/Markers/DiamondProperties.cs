using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A map diamond, known by its id once collected.</summary>
public sealed class DiamondProperties : Component
{
    public string diamondID = "";
}
