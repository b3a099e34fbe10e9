/*
 * Covers two parts of the open garage: the settings, whose changes must be readable through both
 * the raw store keys and UserSetting, and the diamond offer that slides in on a timer. Both tests
 * start from OpenPastFirstCar, which has already used about 5 s of garage time.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The garage settings write the same values the driving settings read, and the graphics arrows change the level.</summary>
[Collection("engine")]
public sealed class GarageSettingTests : GarageTest
{
    [Fact]
    public void ArrowsWrapAndEveryChangeIsKeptInBothPlaces()
    {
        OpenPastFirstCar();
        var setting = SceneObject.FindObjectsOfType<GarageSetting>(true).Single();
        Assert.Equal(0.75f, Store.GetFloat(GarageSetting.SoundKey));
        // One step back from the first control wraps to index 2, Gyro; the step forward after it
        // wraps round to Buttons.
        setting.SetControl(-1);
        Assert.Equal(2, Store.GetInt(GarageSetting.ControlKey));
        Assert.Equal(EControlType.Gyro, UserSetting.GetControlType());
        setting.SetControl(1);
        Assert.Equal(EControlType.Buttons, UserSetting.GetControlType());

        var before = UserSetting.GetGraphic();
        setting.SetGraphics(1);
        Assert.NotEqual(before, UserSetting.GetGraphic());
        Assert.Equal(UserSetting.GetGraphicID(), setting.graphicValue);

        setting.SetMusicVolume(0.2f);
        setting.SetSoundFxVolume(0.9f);
        // The restart drops the game's statics, so the volumes read afterwards can only come from
        // the store.
        Restart();
        Open();
        Assert.Equal(0.2f, Store.GetFloat(GarageSetting.MusicKey));
        Assert.Equal(0.9f, UserSetting.GetSoundVolume());
    }

    [Fact]
    public void TheDiamondOfferComesEveryThirtySecondsAndGoesAgain()
    {
        OpenPastFirstCar();
        var offer = SceneObject.FindObjectsOfType<AutoDiamondReward>(true).Single();
        // The garage has been open 5 s already.
        Seconds(24);
        Assert.False(offer.isShowing);
        // This brings the garage to about 30.5 s, just past the offer's turn; the check before it
        // was made at about 29 s.
        Seconds(1.5);
        Assert.True(offer.isShowing);
        Assert.InRange(offer.value, 1, 4);
        Assert.Contains($"X{offer.value}", offer.text);
        Seconds(6);
        Assert.False(offer.isShowing);
        Assert.Equal(AutoDiamondReward.HideX, offer.x);
    }
}
