namespace Kerbside.Game;

/// <summary>The home screen: frames the car and counts the collection and the challenges when it opens.</summary>
public sealed class HomeUI : UIBase
{
    public string _carCollection = "";
    public string _carChallenger = "";

    protected override void OnUIOpen()
    {
        CameraControl.SetPositionCamera(CameraControl.EPositionType.Home);
        _carCollection = $"CARS: {HomeGarage.OwnedCarCount()}/{GameStats.Ins.ListCarProperties.Length}";
        _carChallenger = $"CHALLENGES: {UserEvent.CompleteEventCount()}/{ResourcesWarpper.GetAllGameEvent().Length}";
    }

    protected override void OnUIClose() { }
}
