/*
 * Records contact hooks for tests to compare. Enters and exits become text lines in order of
 * arrival, while trigger and collision stays share one counter, so that the lines do not depend on
 * how many steps a contact lasts.
 */
namespace Kerbside.Engine.Tests.Physics;

/// <summary>Writes down every contact hook its object receives, with the other side's name.</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> lines = new();
    public int stays;
    /// <summary>
    /// Set on enter alone: null until the first collision, then the latest.
    /// </summary>
    public Collision? lastCollision;

    protected internal override void OnTriggerEnter(Collider other) => lines.Add($"trigger enter {other.name}");
    protected internal override void OnTriggerStay(Collider other) => stays++;
    protected internal override void OnTriggerExit(Collider other) => lines.Add($"trigger exit {other.name}");
    protected internal override void OnCollisionEnter(Collision collision) { lines.Add($"collision enter {collision.collider.name}"); lastCollision = collision; }
    protected internal override void OnCollisionStay(Collision collision) => stays++;
    protected internal override void OnCollisionExit(Collision collision) => lines.Add($"collision exit {collision.collider.name}");
}
