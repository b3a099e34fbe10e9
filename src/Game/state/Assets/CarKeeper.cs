using Kerbside.Engine;

/// <summary>A car model's driver, camera points, wheels, shadow, engine-pitch table, lamp pivots and damage effect.</summary>
public sealed class CarKeeper : Component
{
    /// <summary>The figure at the wheel, hidden in the cockpit view.</summary>
    public SceneObject? driver;
    public Transform? hoodCameraTransform;
    public Transform? insideCameraTransform;
    /// <summary>The wheel models: front left, front right, rear left, rear right.</summary>
    public Transform[] wheelTransforms = [];
    /// <summary>The soft shadow under the car.</summary>
    public SceneObject? shadowProjector;
    /// <summary>The under-glow, when the car's LED option is on.</summary>
    public SceneObject? ledProjector;
    /// <summary>The engine sound's highest pitch follows the engine level.</summary>
    public bool updateEnginePitch;
    /// <summary>Highest engine-sound pitch by engine upgrade level.</summary>
    public float[] enginePitch = [];
    public Transform? headLensPivot;
    public Transform? rearLensPivot;
    /// <summary>The damage smoke and fire.</summary>
    public Kerbside.Game.Driving.BrokenCarSmk? brokenEffect;

    /// <summary>The pitch for an engine level; a level beyond the table takes its last entry, below it the first.</summary>
    public float EnginePitchFor(int level) =>
        enginePitch.Length == 0 ? 1f : enginePitch[Math.Clamp(level, 0, enginePitch.Length - 1)];
}
