using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A trigger that names the scene-controller operations to call when the car enters and leaves it.</summary>
public sealed class InteractiveTrigger : Component
{
    public string voidEnterName = "";
    public string voidExitName = "";
}
