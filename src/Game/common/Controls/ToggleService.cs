using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common;

/// <summary>Runs scene-data actions when its toggle turns on or off, with the click sound once set up.</summary>
public sealed class ToggleService : Component
{
    public Toggle? toggle;
    public List<Action> isOn = new();
    public List<Action> isOff = new();
    bool isInitialized;

    protected override void OnCreate()
    {
        toggle?.onValueChanged.AddListener(on => { if (on) IsOnItem(); else IsOffItem(); });
        isInitialized = true;
    }

    public void IsOnItem()
    {
        foreach (var a in isOn) a();
        if (isInitialized) AudioController.Instance?.PlayClickSound();
    }

    void IsOffItem() { foreach (var a in isOff) a(); }
}
