using System.Numerics;
using Kerbside.Content.Vehicles;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>A car from its model and tuning on a flat ground, driven by inputs written each frame as the game's controls do.</summary>
public abstract class DriveTest : EngineTest
{
    protected const double Frame = 1.0 / 60.0;
    protected VehicleController car = null!;
    protected FreeHost host = null!;
    protected double fps = 60;

    protected static BoxCollider Box(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.transform.SetPositionAndRotation(centre, rotation ?? Quaternion.Identity);
        return o.AddComponent(new BoxCollider { size = size });
    }

    /// <summary>A flat ground 8 km long and 4 km wide, its top at y = 0.</summary>
    protected static BoxCollider Flat() => Box("Ground", new Vector3(0, -1, 3000), new Vector3(4000, 2, 8000));

    protected VehicleController Spawn(string carId, Vector3? at = null, Quaternion? rotation = null)
    {
        host = new FreeHost();
        car = PlayerCars.Build(carId, at ?? Vector3.Zero, rotation ?? Quaternion.Identity, host);
        host.car = car;
        Run(0.5);
        return car;
    }

    /// <summary>Runs frames for so many seconds of game time at the test's frame rate.</summary>
    protected void Run(double seconds)
    {
        var n = (int)Math.Round(seconds * fps);
        for (var i = 0; i < n; i++) Runner.Frame(1.0 / fps);
    }

    /// <summary>Runs until the condition holds or the time is out; the seconds it took, or infinity.</summary>
    protected double RunUntil(Func<bool> done, double limit)
    {
        var dt = 1.0 / fps;
        for (var t = 0.0; t < limit; t += dt)
        {
            if (done()) return t;
            Runner.Frame(dt);
        }
        return double.PositiveInfinity;
    }

    protected void Inputs(float gas = 0, float brake = 0, float steer = 0, float handbrake = 0, float boost = 1)
    {
        car.throttleInput = gas;
        car.brakeInput = brake;
        car.steerInput = steer;
        car.handbrakeInput = handbrake;
        car.boostInput = boost;
    }

    /// <summary>Speed along the ground, km/h.</summary>
    protected float Kmh => car.speed;

    /// <summary>Accelerates in a straight line to a speed, km/h, and lets go of the gas; false when it cannot.</summary>
    protected bool ReachSpeed(float kmh, double limit = 60)
    {
        Inputs(gas: 1);
        var ok = !double.IsInfinity(RunUntil(() => Kmh >= kmh, limit));
        Inputs();
        return ok;
    }

    /// <summary>Degrees the car's roof leans from straight up.</summary>
    protected float Tilt => MathF.Acos(Math.Clamp(car.transform.up.Y, -1f, 1f)) * Rotations.Rad2Deg;

    public static IEnumerable<object[]> AllCars()
    {
        foreach (var id in CarTunings.ids) yield return [id];
    }
}
