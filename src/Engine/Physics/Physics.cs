namespace Kerbside.Engine;

/// <summary>Rigid bodies, colliders, triggers and ray casts. (Being built: the world steps nothing yet.)</summary>
public static class Physics
{
    internal static void Step(float dt) { }
    internal static void Interpolate(float alpha) { }
    internal static void Reset() { }
}

/// <summary>A shape that bodies touch or that reports what passes through it.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}

/// <summary>What a contact reports to both objects.</summary>
public sealed class Collision
{
    public Collider collider = null!;
}
