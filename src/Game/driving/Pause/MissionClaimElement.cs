using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>A row of the pause panel for a reached car mission whose car is not owned yet: claiming it takes the player to the garage, where the car is shown.</summary>
public sealed class MissionClaimElement : Component
{
    // ---- scene data ----
    public Image? _carIcon;
    public SceneObject? _cashIcon;
    public Label? _titleText;
    public Button? _claimBtn;

    public MissionMileageData? _missionMileageData;

    protected override void OnCreate() => _claimBtn?.onClick.AddListener(OnClickClaim);

    public void Initialized(MissionMileageData mission)
    {
        _missionMileageData = mission;
        ShowReward(mission, _carIcon, _cashIcon);
        if (_titleText is not null) _titleText.text = mission.Title;
    }

    public void OnClickClaim()
    {
        if (_missionMileageData is not { IsCarReward: true } mission) return;
        AdsManager.ShowInterstitial(GamePause.Placement, null);
        Store.SetString(MissionMileage.ShowingCarKey, mission.CarReward.CarId);
        // The garage does not wait for the advertisement; its scene starts the clock again.
        if (MenuController.Ins.Alive()) MenuController.Ins!.BackToGarageButton();
    }

    /// <summary>The car's picture for a car mission, the cash sign for a cash one.</summary>
    internal static void ShowReward(MissionMileageData mission, Image? carIcon, SceneObject? cashIcon)
    {
        if (carIcon is not null)
        {
            carIcon.sceneObject.SetActive(mission.IsCarReward);
            if (mission.CarReward.CarIcon.Length > 0 && Resources.Load<Sprite>(mission.CarReward.CarIcon) is { } picture) carIcon.sprite = picture;
        }
        cashIcon?.SetActive(!mission.IsCarReward);
    }
}
