using System.Globalization;
using System.Text;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The player's car in figures, in red under the frame rate: its torque, top speed, brake, nitro and direction.</summary>
public sealed class SpeedDisplay : Component
{
    const float RefreshSeconds = 0.25f;

    public Label? label;
    readonly StringBuilder text = new(256);
    float sinceRefresh;
    string? shownCar;

    protected override void OnFrame()
    {
        sinceRefresh += Time.unscaledDeltaTime;
        if (label is null || sinceRefresh < RefreshSeconds) return;
        sinceRefresh = 0;
        // With no car driving the line names the car alone, and is made again only when the car changes.
        if (TheManager.vehicleController is null && (object?)shownCar == TheManager.currentCarID) return;
        shownCar = TheManager.vehicleController is null ? TheManager.currentCarID : null;
        text.Clear();
        text.Append("Car ").Append(TheManager.currentCarID).Append(' ');
        if (TheManager.vehicleController is { } car)
        {
            var inv = CultureInfo.InvariantCulture;
            text.Append("\n(").Append(car.engineTorque.ToString("0", inv)).Append(" Torque) ");
            text.Append("\n(").Append(car.maxSpeed.ToString("0", inv)).Append(" Max Speed)");
            text.Append("\n(").Append(car.brakeTorque.ToString("0", inv)).Append(" Brake)");
            text.Append("\n(").Append(car.nitroAmount.ToString("0", inv)).Append(" Nitro)");
            text.Append("\n").Append(car.direction).Append(" Direction");
        }
        label.text = text.ToString();
    }
}
