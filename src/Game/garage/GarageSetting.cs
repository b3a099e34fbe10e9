using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Kerbside.Game;

/// <summary>
/// The garage's settings: control type, graphics level and the two volumes. They are the same values the driving
/// settings show: the stored keys and the settings record are written together, and the graphics arrows really
/// change the level.
/// </summary>
public sealed class GarageSetting : Component
{
    public const string ControlKey = "CurrentControllerType";
    public const string SoundKey = "SoundFxVolume";
    public const string MusicKey = "AudioVolume";
    const float FirstVolume = 0.75f;
    const int ControlCount = 3;

    public HomeGarage? mainGarage;
    public bool open;
    public int control;
    public string graphicValue = "";
    public float soundFxSlider, musicSlider;
    readonly List<GraphicData> _graphicDatas = new();

    public event Action? changed;

    protected override void OnCreate()
    {
        _graphicDatas.AddRange(ResourcesWarpper.GetAllGrapphicData());
        _graphicDatas.Sort((a, b) => a.QualityLevel.CompareTo(b.QualityLevel));
        control = Math.Clamp(Store.GetInt(ControlKey), 0, ControlCount - 1);
        graphicValue = UserSetting.GetGraphicID();
        if (!Store.HasKey(SoundKey))
        {
            Store.SetFloat(SoundKey, FirstVolume);
            Store.SetFloat(MusicKey, FirstVolume);
        }
        soundFxSlider = Store.GetFloat(SoundKey);
        musicSlider = Store.GetFloat(MusicKey);
    }

    protected override void OnStart()
    {
        SetSoundFxVolume();
        SetMusicVolume();
    }

    public void Open()
    {
        open = true;
        changed?.Invoke();
    }

    public void Close()
    {
        AdsManager.ShowInterstitial("menu_settings", null);
        open = false;
        changed?.Invoke();
    }

    /// <summary>The control arrows: the next or previous type, round the three.</summary>
    public void SetControl(int step)
    {
        var v = Store.GetInt(ControlKey) + step;
        if (v < 0) v = ControlCount - 1;
        if (v >= ControlCount) v = 0;
        SetControlType((EControlType)v);
    }

    /// <summary>A control type chosen by name: the stored key and the settings record together.</summary>
    public void SetControlType(EControlType type)
    {
        control = (int)type;
        Store.SetInt(ControlKey, control);
        UserSetting.SetControlType(type);
        changed?.Invoke();
    }

    /// <summary>The graphics arrows: the next or previous preset by quality, round the list; it becomes the level.</summary>
    public void SetGraphics(int step)
    {
        if (_graphicDatas.Count == 0) return;
        var at = _graphicDatas.FindIndex(g => g.GetID() == UserSetting.GetGraphicID());
        var next = ((at < 0 ? 0 : at + step) % _graphicDatas.Count + _graphicDatas.Count) % _graphicDatas.Count;
        if (Enum.TryParse<EGrapgicType>(_graphicDatas[next].GetID(), out var type)) UserSetting.SetGraphic(type);
        graphicValue = UserSetting.GetGraphicID();
        changed?.Invoke();
    }

    public void SetSoundFxVolume(float value)
    {
        soundFxSlider = Math.Clamp(value, 0, 1);
        SetSoundFxVolume();
    }

    public void SetMusicVolume(float value)
    {
        musicSlider = Math.Clamp(value, 0, 1);
        SetMusicVolume();
    }

    public void SetSoundFxVolume()
    {
        Player?.ChangeVol("SOUND", soundFxSlider);
        UserSetting.SetSoundVolume(soundFxSlider);
        Store.SetFloat(SoundKey, soundFxSlider);
    }

    public void SetMusicVolume()
    {
        Player?.ChangeVol("MUSIC", musicSlider);
        UserSetting.SetMusicVolume(musicSlider);
        Store.SetFloat(MusicKey, musicSlider);
    }

    /// <summary>The sound channels; none where the sound player's template is not shipped.</summary>
    static AudioPlayer? Player => LoadSource.LoadObject<Template>(AudioPlayer.TemplateName) is null ? null : AudioPlayer.Ins;

    public static readonly string[] ControlNames = ["BUTTONS", "STEERING WHEEL", "TILT"];
}
