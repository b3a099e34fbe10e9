using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The clock of a drive-in challenge: counts down in game time, shows itself, and fails the run at zero.</summary>
public sealed class TimerObject : Component
{
    /// <summary>Seconds left.</summary>
    public float time;
    public MenuController mc = null!;
    public Label? label;
    int shownTenths = -1;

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

    /// <summary>Writes the time left when a tenth passes: a few short strings a second.</summary>
    void Show()
    {
        var tenths = (int)MathF.Ceiling(time * 10);
        if (tenths == shownTenths || label is null) return;
        shownTenths = tenths;
        label.text = EventKindUI.FormatTime(tenths / 10f);
    }
}
