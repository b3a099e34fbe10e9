namespace Kerbside.Engine;

/// <summary>How a force added to a body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over one step, scaled by mass.</summary>
    Force,
    /// <summary>Metres per second squared, over one step, whatever the mass.</summary>
    Acceleration,
    /// <summary>Newton-seconds, at once.</summary>
    Impulse,
    /// <summary>Metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>Axes along or about which a body may not move.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Whether a body is drawn between its last two steps.</summary>
public enum RigidbodyInterpolation { None, Interpolate }

/// <summary>Continuous detection keeps a fast body from passing through thin walls.</summary>
public enum CollisionDetectionMode { Discrete, Continuous }

/// <summary>Whether a query reports triggers.</summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }
