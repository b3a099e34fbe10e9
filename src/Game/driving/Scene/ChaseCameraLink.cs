/*
 * Forwards the game's camera settings to one kit camera and keeps no copies, so a change made
 * through either shows in both.
 */
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Game.Driving;

/// <summary>The vehicle kit's chase camera as the game's <see cref="IChaseCamera"/>.</summary>
public sealed class ChaseCameraLink(ChaseCamera chase) : IChaseCamera
{
    public ChaseCamera chase { get; } = chase;
    public Transform? target { get => chase.target; set => chase.target = value; }
    /// <summary>
    /// Starts as the car's tuning.viewDistance, which BuildCar sets before creating this link.
    /// </summary>
    public float distance { get => chase.TPSDistance; set => chase.TPSDistance = value; }
    public float height { get => chase.TPSHeight; set => chase.TPSHeight = value; }
    public Transform transform => chase.transform;
}
