/*
 * Presses controls through their handlers, runs a measured time and checks how far the input has
 * moved, so the figures depend on rates per second. Control gives each pedal or arrow test a fresh
 * scene to hold it. Wheel and angle tests are plain arithmetic on objects outside any scene. Many
 * readings and sensitivities are static and shared by all controls of a type, so the tests read
 * them from the class.
 */
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Driving;

/// <summary>The driving controls: the ramps of the pedal and the arrows, the wheel's reading and the stored sensitivities.</summary>
[Collection("engine")]
public sealed class ControlsTests : GameTest
{
    static T Control<T>() where T : Component, new()
    {
        SceneManager.Register(new TestScene("Controls"));
        SceneManager.LoadScene("Controls");
        // The frame lets the scene load finish before the control is made, so that the control
        // belongs to the new scene.
        Frames(1);
        return new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    [Fact]
    public void Holding_an_arrow_a_quarter_second_steers_half_and_letting_go_returns_within_a_tenth()
    {
        var right = Control<ArrowsControlButton>();
        right.right = true;
        right.OnPress(true);
        Seconds(0.25);
        // At the default sensitivity of 2 per second, 0.25 s gives 0.5; the range allows for whole
        // frame steps.
        Assert.InRange(ArrowsControlButton.rightInput, 0.47f, 0.53f);
        right.OnPress(false);
        Seconds(0.1);
        Assert.Equal(0f, ArrowsControlButton.rightInput);
    }

    [Fact]
    public void The_gas_is_full_after_an_eighth_of_a_second_and_falls_back_when_the_game_leaves_the_screen()
    {
        var gas = Control<GasButton>();
        gas.OnPress(true);
        Seconds(0.15);
        Assert.Equal(1f, gas.input);
        Assert.True(GasButton.pressed);
        // The pedal is never released by hand. Going to the background must itself drop the press,
        // or the car would drive on after the return.
        Application.NotifyBackground(true);
        Application.NotifyBackground(false);
        // Falling from 1 to 0 in 0.12 s needs a rate above 8 per second.
        Seconds(0.12);
        Assert.Equal(0f, gas.input);
        Assert.False(GasButton.pressed);
    }

    [Theory]
    [InlineData(150f, 300f, 0.5f)]
    [InlineData(-300f, 300f, -1f)]
    [InlineData(0.015f * 300f, 300f, 0.02f)] // 1.5 hundredths: halves go to even
    [InlineData(0.025f * 300f, 300f, 0.02f)]
    public void The_wheel_steers_by_its_angle_over_its_lock_to_the_hundredth(float angle, float lockDegrees, float expected)
    {
        // The lock is static, so every case sets it before reading: an angle of 150 over 300 gives
        // 0.5.
        SteeringWheel.maxAngle = lockDegrees;
        var wheel = new SteeringWheel { wheelAngle = angle };
        Assert.Equal(expected, wheel.GetInput(), 3);
    }

    /// <summary>
    /// Left and right both give 90, so the direction of a turn must come from elsewhere. A pointer
    /// exactly on the centre gives 0 and not an undefined angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void The_pointer_angle_is_measured_from_straight_up_without_sign(float x, float y, float degrees) =>
        Assert.Equal(degrees, SteeringWheel.AngleOf(new System.Numerics.Vector2(x, y), System.Numerics.Vector2.Zero), 3);

    [Fact]
    public void Stored_sensitivities_hold_and_none_stored_gives_the_defaults()
    {
        // With nothing stored yet, Apply must write the defaults to all three static fields.
        ControlSensitivity.Apply();
        Assert.Equal((2f, 300f, 0.8f), (ArrowsControlButton.sensitivity, SteeringWheel.maxAngle, AccelerometerInputSetter.sensitivity));
        Store.SetFloat(ControlSensitivity.ArrowsKey, 0.5f);
        Store.SetFloat(ControlSensitivity.WheelKey, 0.5f);
        Store.SetFloat(ControlSensitivity.TiltKey, 0.5f);
        Store.SetInt(ControlSensitivity.ControllerTypeKey, 1);
        ControlSensitivity.Apply();
        Assert.Equal(3.5f, ArrowsControlButton.sensitivity, 3);
        // A stored wheel value shortens the lock, here to about 171 degrees, so the same turn of
        // the wheel steers more. For arrows and tilt the number itself grows.
        Assert.Equal(300f / 1.75f, SteeringWheel.maxAngle, 3);
        Assert.Equal(1.55f, AccelerometerInputSetter.sensitivity, 3);
        Assert.Equal(EControlType.Steering, ControlSensitivity.ControlType());
    }
}
