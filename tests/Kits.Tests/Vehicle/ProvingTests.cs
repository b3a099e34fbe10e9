/*
 * Launches the Proving scene and plays it through fed key events, stepping frames of 1/60 s so
 * that simulated time follows the frame count and not the clock. The one test drives, switches the
 * camera and rights the car in turn, so each stage starts from the state the last one left. A key
 * stays down until its release is fed.
 */
using System.Numerics;
using Kerbside.Content.Scenes;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>The proving ground, driven by its keys as a developer would.</summary>
[Collection("engine")]
public sealed class ProvingTests : EngineTest
{
    /// <summary>
    /// Rounds before the cast because truncation would lose a frame when the product lands just
    /// under a whole number; 0.5 s gives 30 frames.
    /// </summary>
    static void Seconds(double s)
    {
        for (var i = 0; i < (int)Math.Round(s * 60); i++) Runner.Frame(1.0 / 60);
    }

    /// <summary>
    /// Runs one frame after the change, so that a press and its release fall in separate frames.
    /// </summary>
    static void Key(Key key, bool down)
    {
        Input.FeedKey(key, down);
        Runner.Frame(1.0 / 60);
    }

    [Fact]
    public void The_keys_drive_the_default_car_its_camera_follows_and_R_puts_it_back()
    {
        SceneManager.Register(new Proving());
        Runner.Launch("Proving");
        Seconds(1);
        var car = SceneObject.FindObjectOfType<VehicleController>()!;
        var chase = SceneObject.FindObjectOfType<ChaseCamera>()!;
        Assert.Equal(Proving.CarId + "_Car", car.name);

        // The enum is qualified because the bare name Key, in an expression, finds the helper
        // method.
        Key(Engine.Key.W, true);
        Seconds(5);
        Assert.True(car.speed > 60f, $"at {car.speed:F0} km/h");
        // Measured in the car's own space, where negative Z is behind it, so the check holds
        // whichever way the car has turned.
        var behind = car.transform.InverseTransformPoint(chase.transform.position);
        Assert.True(behind.Z < -3f && behind.Y > 0.5f, $"camera at {behind}");
        Key(Engine.Key.W, false);

        Key(Engine.Key.C, true);
        Key(Engine.Key.C, false);
        Assert.Equal(CameraMode.FPS, chase.cameraMode);
        Seconds(0.5);
        var inside = car.transform.InverseTransformPoint(chase.cam.transform.position);
        Assert.True(MathF.Abs(inside.X) < 0.8f && inside.Y is > 0.6f and < 1.5f && MathF.Abs(inside.Z) < 1.5f, $"cockpit camera at {inside}");
        Key(Engine.Key.C, true);
        Key(Engine.Key.C, false);
        Assert.Equal(CameraMode.TPS, chase.cameraMode);

        // Rolled over, R stands it back on its wheels.
        car.rigid.rotation = Rotations.AngleAxis(170, Vector3.UnitZ);
        Seconds(1);
        Key(Engine.Key.R, true);
        Key(Engine.Key.R, false);
        Seconds(2);
        Assert.True(car.transform.up.Y > 0.95f);
        Assert.Equal(4, car.WheelsOnGround());
        Assert.Empty(Log.Exceptions);
    }
}
