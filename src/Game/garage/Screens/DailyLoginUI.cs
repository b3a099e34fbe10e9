namespace Kerbside.Game;

/// <summary>The calendar screen: reads the days afresh when it opens; the live view may rest behind a still while it is up.</summary>
public sealed class DailyLoginUI : UIBase
{
    public DailyLoginManager _dailyLoginManager = null!;

    protected override void OnUIOpen()
    {
        _dailyLoginManager.ReloadContent();
        CameraBake.BreakCameraRenderer();
    }

    protected override void OnUIClose() => CameraBake.UnBakeCameraRenderer();
}
