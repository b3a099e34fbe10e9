using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// Knocks props loose: a fixed object tagged "prop" that this one runs into gets a rigid body, so it tumbles and
/// rolls from then on. On the player's car, for the tyre stacks and the like about the map.
/// </summary>
// The world objects keep the names they are known by, this lower-case one among them.
#pragma warning disable CS8981
public sealed class propcollision : Component
#pragma warning restore CS8981
{
    public const string PropTag = "prop";

    /// <summary>Kilograms of a prop once it is loose.</summary>
    public float propMass = 30f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var prop = collision.sceneObject;
        if (prop.tag != PropTag || collision.rigidbody is not null) return;
        var loose = prop.AddComponent(new Rigidbody { mass = propMass });
        // A loose prop knocks the next loose in turn, so that a wall of them comes down as a wall would.
        prop.AddComponent(new propcollision { propMass = propMass });
        if (sceneObject.GetComponent<Rigidbody>() is not { } self) return;
        // The prop was still fixed in the step that hit it, so the hitter was stopped as by a wall. A prop this light
        // takes only its share of the blow: the hitter gets the rest of its speed back, and the prop flies off with it.
        var kept = self.mass / (self.mass + propMass);
        var before = -collision.relativeVelocity;
        self.AddForce((before - self.velocity) * kept, ForceMode.VelocityChange);
        loose.velocity = before * kept;
    }
}
