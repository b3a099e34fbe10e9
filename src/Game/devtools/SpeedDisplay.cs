using System.Globalization;
using System.Text;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game;

/// <summary>
/// The player's car in figures, in red under the frame rate: its speed, the torque and brake at each wheel, and what
/// the driver asks of it (gas, brake, boost, steering), for tuning the handling.
/// </summary>
public sealed class SpeedDisplay : Component
{
    const float RefreshSeconds = 0.25f;
    // The kit's wheels run front left, front right, rear left, rear right; the lines name the rear left first.
    const int FL = 0, FR = 1, RL = 2, RR = 3;

    public Label? label;
    readonly StringBuilder text = new(512);
    float sinceRefresh;
    string? shownCar;

    protected override void OnFrame()
    {
        sinceRefresh += Time.unscaledDeltaTime;
        if (label is null || sinceRefresh < RefreshSeconds) return;
        sinceRefresh = 0;
        var driving = TheManager.vehicleController as CarPhysics;
        // With no car driving the line names the car alone, and is made again only when the car changes.
        if (driving is null && (object?)shownCar == TheManager.currentCarID) return;
        shownCar = driving is null ? TheManager.currentCarID : null;
        text.Clear();
        text.Append("Car ").Append(TheManager.currentCarID).Append(' ');
        if (driving is { car: var car } && car.wheels.Length >= 4)
        {
            var inv = CultureInfo.InvariantCulture;
            var w = car.wheels;
            text.Append("\n(").Append((int)car.speed).Append(" Speed) ");
            text.Append("\n(").Append(car.rigid.velocity.Length().ToString("0.0", inv)).Append(" Velocity)");
            text.Append("\n(").Append(w[RL].wheelCollider.motorTorque.ToString("0", inv)).Append(" RL)");
            text.Append(" (").Append(w[FL].wheelCollider.motorTorque.ToString("0", inv)).Append(" FL)");
            text.Append(" (").Append(w[FR].wheelCollider.motorTorque.ToString("0", inv)).Append(" FR)");
            text.Append(" (").Append(w[RR].wheelCollider.motorTorque.ToString("0", inv)).Append(" RR)");
            text.Append("\n(").Append(car.throttleInput.ToString("0.00", inv)).Append(" GInput)");
            text.Append("\n(").Append(car.brakeInput.ToString("0.00", inv)).Append(" BInput)");
            text.Append("\n(").Append(w[RL].wheelCollider.brakeTorque.ToString("0", inv)).Append(" RLEFT)");
            text.Append(" (").Append(w[FL].wheelCollider.brakeTorque.ToString("0", inv)).Append(" FLEFT)");
            text.Append(" (").Append(w[FR].wheelCollider.brakeTorque.ToString("0", inv)).Append(" FRIGHT)");
            text.Append(" (").Append(w[RR].wheelCollider.brakeTorque.ToString("0", inv)).Append(" RRIGHT)");
            text.Append("\n(").Append(car.boostInput.ToString("0.00", inv)).Append(" BInput)");
            text.Append("\n(").Append(car.brakeInput.ToString("0.00", inv)).Append(" brake Input)");
            text.Append("\n(").Append(car.steerInput.ToString("0.00", inv)).Append(" Steer Input)");
            text.Append('\n').Append(car.direction).Append(" Direction");
        }
        label.text = text.ToString();
    }
}
