/*
 * Wires the settings panel's tabs, buttons and sliders to the stored settings. OnCreate fills the
 * tab list and attaches the handlers, so it must run before OnStart, which picks the first tab and
 * passes the stored choices through the same callbacks without sound. A click on a control or
 * graphics button stores the choice first and then brings the button group into line with it.
 * OpenSetting refreshes the display from the stored values each time the pause stack shows the
 * panel.
 */
using Kerbside.Engine;
using Plumet.TweenAnimation;
using Skarn_Library.Audio;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The first pause stack's settings panel: three tabs (controls, graphics, sound) whose choices go to the player's
/// settings record. The values are the ones every other settings panel shows: they go through the shared settings.
/// </summary>
public sealed class GameSettings : Component
{
    public const string ClosePlacement = "menu_settings";

    // ---- scene data ----
    public required TweenSequenceCustom SettingParent;
    public PlayAudioChannelSO? ClickAudio;
    public required SettingOption ControlSettings;
    public ControlButton[] ControlButtons = [];
    public required SettingOption GraphicSettings;
    public GraphicButton[] GraphicButtons = [];
    public required SettingOption SoundSettings;
    public required Slider MusicSlider, SoundSlider;
    /// <summary>The volumes and the control type, kept with the stored keys that the garage and the other stack read.</summary>
    public required GarageSetting shared;

    // ---- state ----
    readonly List<SettingOption> _settingOptions = new();

    /// <summary>
    /// A read-only view of the live list, empty until OnCreate has run.
    /// </summary>
    public IReadOnlyList<SettingOption> settingOptions => _settingOptions;

    protected override void OnCreate()
    {
        // The order counts: OnStart opens index 0, so the controls tab is the one shown first.
        _settingOptions.Add(ControlSettings);
        _settingOptions.Add(GraphicSettings);
        _settingOptions.Add(SoundSettings);
        foreach (var option in _settingOptions)
        {
            var tab = option;
            tab.ActivateButton.OnClick += () => CallBack_ClickOptions(tab, true);
        }
        foreach (var button in ControlButtons)
        {
            // The type is read once here; changing the button's ControlType later would not alter
            // what its click selects.
            var type = button.ControlType;
            button.ActivateButton.OnClick += () => CallBack_ClickChangeControl(type, true);
        }
        foreach (var button in GraphicButtons)
        {
            var level = button.GrapgicType;
            button.ActivateButton.OnClick += () => CallBack_ClickChangeGraphic(level, true);
        }
        // The sliders are filled before the listeners are attached, so this first fill cannot
        // write back to the shared settings.
        ReadVolumes();
        MusicSlider.onValueChanged.AddListener(OnMusicChangeValue);
        SoundSlider.onValueChanged.AddListener(OnSoundChangeValue);
    }

    protected override void OnStart()
    {
        ReadVolumes();
        CallBack_ClickOptions(_settingOptions[0], false);
        CallBack_ClickChangeControl(UserSetting.GetControlType(), false);
        CallBack_ClickChangeGraphic(UserSetting.GetGraphic(), false);
        OnMusicChangeValue(MusicSlider.value);
        OnSoundChangeValue(SoundSlider.value);
    }

    /// <summary>Shows the panel with its animation; the choices are read afresh, since the other stack may have changed them.</summary>
    public void OpenSetting()
    {
        // Only the display is refreshed, through the Show methods, so no choice is stored and no
        // click sounds. The tab is left as the player last had it.
        ReadVolumes();
        ShowControl(UserSetting.GetControlType());
        ShowGraphic(UserSetting.GetGraphic());
        SettingParent.Show();
    }

    public void CloseSetting()
    {
        // With no callback passed, hiding the panel does not depend on the advertisement
        // finishing.
        AdsManager.ShowInterstitial(ClosePlacement, null);
        SettingParent.sceneObject.SetActive(false);
    }

    public void CallBack_ClickOptions(SettingOption option, bool playSound)
    {
        if (playSound) ClickAudio?.Play();
        foreach (var tab in _settingOptions)
        {
            var chosen = tab == option;
            tab.Parent.SetActive(chosen);
            // Toggles only the tabs whose state differs: going from controls to graphics switches
            // controls off and graphics on, and leaves sound untouched.
            if (tab.ActivateButton.IsActivate != chosen) tab.ActivateButton.Toggle(chosen);
        }
    }

    public void CallBack_ClickChangeControl(EControlType type, bool playSound)
    {
        if (playSound) ClickAudio?.Play();
        shared.SetControlType(type);
        ShowControl(type);
    }

    public void CallBack_ClickChangeGraphic(EGrapgicType level, bool playSound)
    {
        if (playSound) ClickAudio?.Play();
        UserSetting.SetGraphic(level);
        ShowGraphic(level);
    }

    public void OnMusicChangeValue(float value) => shared.SetMusicVolume(value);

    public void OnSoundChangeValue(float value) => shared.SetSoundFxVolume(value);

    void ReadVolumes()
    {
        MusicSlider.value = shared.musicSlider;
        SoundSlider.value = shared.soundFxSlider;
    }

    void ShowControl(EControlType type)
    {
        // Compares each button with the chosen type, so a type that no button carries leaves the
        // whole group switched off.
        foreach (var button in ControlButtons)
            if (button.ActivateButton.IsActivate != (button.ControlType == type)) button.ActivateButton.Toggle(button.ControlType == type);
    }

    void ShowGraphic(EGrapgicType level)
    {
        foreach (var button in GraphicButtons)
            if (button.ActivateButton.IsActivate != (button.GrapgicType == level)) button.ActivateButton.Toggle(button.GrapgicType == level);
    }
}
