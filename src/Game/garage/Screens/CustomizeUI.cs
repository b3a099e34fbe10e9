namespace Kerbside.Game;

/// <summary>The customization screen: opens its tabs on the first one, and puts the stored look back when it closes.</summary>
public sealed class CustomizeUI : UIBase
{
    public CustomizeTabManager _customizeTabManager = null!;

    protected override void OnUIOpen()
    {
        CameraControl.ToggleDrag(true);
        _customizeTabManager.ToggleCustomize(true);
    }

    protected override void OnUIClose() => _customizeTabManager.ToggleCustomize(false);
}
