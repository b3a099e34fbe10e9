using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A closed way out of the map; entering it shows the named area's notice.</summary>
public sealed class LockedMapKeeper : Component
{
    public string mapName = "";
}
