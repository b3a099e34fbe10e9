using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The places a restart zone puts the car back at; the nearest one is used.</summary>
public sealed class RestartCarPositions : Component
{
    public Transform[] restartPositions = [];
}
