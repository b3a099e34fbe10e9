using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A button that mends the car's body on the spot, with no advertisement.</summary>
public sealed class RepairButton : Component
{
    public void OnClick() => TheManager.RepairCarBody();
}
