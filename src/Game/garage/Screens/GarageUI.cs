namespace Kerbside.Game;

/// <summary>The garage screen: brings the camera round to the car's side when it opens.</summary>
public sealed class GarageUI : UIBase
{
    protected override void OnUIOpen() => CameraControl.SetPositionCamera(CameraControl.EPositionType.Garage);
    protected override void OnUIClose() { }
}
