using Kerbside.Engine;

/// <summary>Which wheels the engine drives.</summary>
public enum DrivenWheels { Front = 0, Rear = 1, All = 2 }

/// <summary>
/// What the game asks of the car-physics component that drives the player's car: the figures the catalogue and
/// upgrades set, nitro, repair, the direction of travel, the chassis and the four wheels. The vehicle kit implements it.
/// </summary>
public interface ICarPhysics
{
    /// <summary>Newton metres at full throttle.</summary>
    float engineTorque { get; set; }
    /// <summary>Top speed in km/h; setting it also resets the copy the controller restores after a boost.</summary>
    float maxSpeed { get; set; }
    float boostMaxSpeed { get; set; }
    float boostEngineTorque { get; set; }
    /// <summary>Seconds between two gear changes.</summary>
    float gearShiftingDelay { get; set; }
    float steerHelperLinearStrength { get; set; }
    float steerHelperAngularStrength { get; set; }
    float tractionHelperStrength { get; set; }
    float turboMultiplier { get; set; }
    /// <summary>Newton metres of brake torque at each wheel.</summary>
    float brakeTorque { get; set; }
    bool useTurbo { get; set; }
    bool useNitro { get; set; }
    /// <summary>Nitro left in the tank, 0 to the tank size.</summary>
    float nitroAmount { get; set; }
    float maxEngineSoundPitch { get; set; }
    float maxEngineSoundVolume { get; set; }
    DrivenWheels drivenWheels { get; set; }

    /// <summary>1 driving forwards, -1 backwards, 0 standing.</summary>
    int direction { get; }
    /// <summary>The body that the lights and effects are parented to.</summary>
    Transform chassis { get; }
    /// <summary>Front left, front right, rear left, rear right.</summary>
    IReadOnlyList<ICarWheel> wheels { get; }

    /// <summary>Undoes every dent at once.</summary>
    void RepairNow();
}

/// <summary>One wheel of the car-physics component: its place, camber, caliper and suspension.</summary>
public interface ICarWheel
{
    Transform transform { get; }
    /// <summary>Degrees; positive leans the top of the wheel outwards.</summary>
    float camber { get; set; }
    /// <summary>The caliper that stays put while the wheel turns.</summary>
    SceneObject? caliper { get; set; }
    bool caliperIsLeft { get; set; }
    bool useCaliper { get; set; }
    /// <summary>Metres of suspension travel.</summary>
    float suspensionDistance { get; set; }
    /// <summary>Newton seconds per metre of the suspension damper; the spring is left alone.</summary>
    float suspensionDamper { get; set; }
}

/// <summary>The chase camera that follows the player's car.</summary>
public interface IChaseCamera
{
    Transform? target { get; set; }
    /// <summary>Metres behind the target.</summary>
    float distance { get; set; }
    /// <summary>Metres above the target.</summary>
    float height { get; set; }
    Transform transform { get; }
}
