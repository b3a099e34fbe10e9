using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A row of the pause panel for a distance mission still ahead: its reward, its title and how far along it is.</summary>
public sealed class MissionElement : Component
{
    // ---- scene data ----
    public Image? _carIcon, _fillImage;
    public SceneObject? _cashIcon;
    public Label? _distanceText;
    public CustomText? _titleText;

    public MissionMileageData? _missionMileageData;

    public void Initialized(float currentKilometer, MissionMileageData mission)
    {
        _missionMileageData = mission;
        MissionClaimElement.ShowReward(mission, _carIcon, _cashIcon);
        _titleText?.SetText(mission.Title);
        if (_distanceText is not null)
            _distanceText.text = string.Format(CultureInfo.InvariantCulture, "{0}<color=white>/{1}KM",
                currentKilometer.ToString("0.0", CultureInfo.InvariantCulture), mission.RequireKilometer);
        if (_fillImage is not null) _fillImage.fillAmount = mission.RequireKilometer > 0 ? currentKilometer / mission.RequireKilometer : 1;
    }
}
