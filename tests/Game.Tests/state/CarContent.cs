/*
 * Gives test classes a launched scene with the car content registered, and car physics that store
 * whatever the game assigns. The base constructor does the whole setup, so a derived constructor
 * or test body starts with the scene running and one frame passed. RecordingPhysics.On adds the
 * physics to a car and creates its four wheels, whose order the tests rely on.
 */
using System.Numerics;
using Kerbside.Content;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.state;

/// <summary>A fresh engine with the shipped resources and the car models registered, and a scene to build in.</summary>
public abstract class CarContentTest : GameTest
{
    protected CarContentTest(Action? beforeContent = null)
    {
        // Runs ahead of the shipped registration and before the derived constructor's body. C#
        // does not allow a base-call argument to use the instance, so callers pass a static
        // method.
        beforeContent?.Invoke();
        Resources.AddAssembly(typeof(CarResources).Assembly);
        CarResources.Register();
        SceneManager.Register(new TestScene("Gameplay"));
        // Launch finds the scene by name, so it must be registered first.
        Runner.Launch("Gameplay");
        Frames(1);
    }

    protected static GameStats Stats => GameStats.Ins;
}

/// <summary>Car physics that only remembers what it is told, on four wheel objects under the car.</summary>
public sealed class RecordingPhysics : Component, ICarPhysics
{
    /// <summary>
    /// The transform is a real scene object that the game can move; the other values stay zero,
    /// false or null until the game writes them.
    /// </summary>
    sealed class Wheel(Transform t) : ICarWheel
    {
        public Transform transform => t;
        public float camber { get; set; }
        public SceneObject? caliper { get; set; }
        public bool caliperIsLeft { get; set; }
        public bool useCaliper { get; set; }
        public float suspensionDistance { get; set; }
        public float suspensionDamper { get; set; }
    }

    readonly List<ICarWheel> wheelList = new();
    public float engineTorque { get; set; }
    public float maxSpeed { get; set; }
    public float boostMaxSpeed { get; set; }
    public float boostEngineTorque { get; set; }
    public float gearShiftingDelay { get; set; }
    public float steerHelperLinearStrength { get; set; }
    public float steerHelperAngularStrength { get; set; }
    public float tractionHelperStrength { get; set; }
    public float turboMultiplier { get; set; }
    public float brakeTorque { get; set; }
    public bool useTurbo { get; set; }
    public bool useNitro { get; set; }
    public float nitroAmount { get; set; }
    public float maxEngineSoundPitch { get; set; }
    public float maxEngineSoundVolume { get; set; }
    public DrivenWheels drivenWheels { get; set; }
    public int direction { get; set; }
    public Transform chassis => transform;
    public IReadOnlyList<ICarWheel> wheels => wheelList;
    public int repairs;
    public void RepairNow() => repairs++;

    /// <summary>Wheel colliders at the given track, front left, front right, rear left, rear right.</summary>
    public static RecordingPhysics On(SceneObject car, float track)
    {
        var physics = car.AddComponent<RecordingPhysics>();
        for (var i = 0; i < 4; i++)
        {
            var t = new SceneObject("WheelCollider" + i, car.transform).transform;
            // Even indices go left and the first two go in front. With a track of 1.6, wheel 0
            // stands at (-0.8, 0.3, 1.3) and wheel 3 at (0.8, 0.3, -1.3).
            t.localPosition = new Vector3((i % 2 == 0 ? -1 : 1) * track / 2, 0.3f, i < 2 ? 1.3f : -1.3f);
            physics.wheelList.Add(new Wheel(t));
        }
        return physics;
    }
}
