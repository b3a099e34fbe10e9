using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Holds the HUD blocks of the two challenge kinds.</summary>
public sealed class EventUIManager : Component
{
    public EventTimeTrialUI EventTimeTrialUI = new();
    public EventJumpUI EventJumpUI = new();
}

/// <summary>A challenge kind's HUD block: its time and checkpoint labels, and what it hides while shown.</summary>
public abstract class EventKindUI
{
    public SceneObject? Parent;
    public Label? TimeText;
    public Label? CheckPointText;
    public List<SceneObject> AllObjectDeActivate = new();

    public void Toggle(bool isEnable)
    {
        Parent?.SetActive(isEnable);
        foreach (var other in AllObjectDeActivate) other.SetActive(!isEnable);
    }

    /// <summary>Writes the time left as minutes, seconds and hundredths, and the checkpoints passed of all.</summary>
    public void Show(float seconds, int passed, int total)
    {
        if (CheckPointText is not null) CheckPointText.text = FormatCheckPoints(passed, total);
        if (TimeText is not null) TimeText.text = FormatTime(seconds);
    }

    public static string FormatCheckPoints(int passed, int total) => passed + "<color=white>/" + total + "</color>";

    public static string FormatTime(float t)
    {
        var minutes = (int)MathF.Floor(t / 60);
        var seconds = (int)MathF.Floor(t % 60);
        var hundredths = (int)MathF.Floor(t * 100 % 100);
        return minutes.ToString("00") + ":" + seconds.ToString("00") + ":" + hundredths.ToString("00");
    }
}

public sealed class EventTimeTrialUI : EventKindUI;

public sealed class EventJumpUI : EventKindUI;
