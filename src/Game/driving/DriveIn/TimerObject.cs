using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The clock of a drive-in challenge: counts down in game time, shows itself, and fails the run at zero.</summary>
public sealed class TimerObject : Component
{
    /// <summary>Seconds left.</summary>
    public float time;
    public MenuController mc = null!;
    public Label? label;
    int shownHundredths = -1;

    protected override void OnFrame()
    {
        time -= Time.deltaTime;
        if (time <= 0)
        {
            time = 0;
            Show();
            enabled = false;
            mc.FailedEvent();
            return;
        }
        Show();
    }

    /// <summary>Writes the time left, to the hundredth as the map challenges' clocks do, when that hundredth changes.</summary>
    void Show()
    {
        var hundredths = (int)MathF.Floor(time * 100);
        if (hundredths == shownHundredths || label is null) return;
        shownHundredths = hundredths;
        label.text = EventKindUI.FormatTime(time);
    }
}
