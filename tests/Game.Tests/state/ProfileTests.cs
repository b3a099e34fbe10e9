/*
 * Checks the player's profile: eight records kept as JSON text in the store, plus plain keys for
 * currencies, car levels and the first-play flag. Records are read into memory with defaults for
 * whatever is absent, changed there, and written by their own Save or by SaveAllUserData. Plain
 * keys skip that step and reach the store at once. Several tests plant raw text in the store
 * before the first read, so the planting has to come before any call that reads the record.
 */
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class ProfileTests : GameTest
{
    static readonly string[] recordKeys = ["UserCustomize", "UserDaily", "UserEvent", "UserGold", "UserMission", "UserPlayData", "UserSetting", "UserTracking"];

    [Fact]
    public void A_fresh_profile_reads_its_defaults_and_one_save_writes_all_eight_records()
    {
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(2, UserPlay.GetNitroData("car1").Nitro);
        Assert.Equal(EGrapgicType.Medium, UserSetting.GetGraphic());
        Assert.Equal("Medium", UserSetting.GetGraphicID());
        // The reads above filled in defaults in memory only. Reading a profile must not create its
        // keys.
        Assert.All(recordKeys, key => Assert.False(Store.HasKey(key)));

        UserDataSave.SaveAllUserData();

        Assert.All(recordKeys, key => Assert.True(Store.HasKey(key)));
        // These compare exact text, so renaming, reordering or adding a serialized field breaks
        // them, just as a rename would lose the value in profiles already stored.
        Assert.Equal("{\"GrapgicType\":1,\"ControlType\":0,\"SoundVolume\":0.75,\"MusicVolume\":0.75}", Store.GetString("UserSetting"));
        Assert.Equal("{\"CarCustomizeDatas\":[],\"clicks\":[]}", Store.GetString("UserCustomize"));
        Assert.Equal("{\"claimDays\":[],\"lastLogin\":\"\",\"day\":0}", Store.GetString("UserDaily"));
        Assert.Equal("{\"EventCompletes\":[],\"EventNoDatas\":[]}", Store.GetString("UserEvent"));
        Assert.Equal("{\"GoldClaimDatas\":[]}", Store.GetString("UserGold"));
        Assert.Equal("{\"Mileage\":{\"Kilometer\":0,\"MissionId\":0},\"Progression\":{\"MissionId\":0}}", Store.GetString("UserMission"));
        Assert.Equal("{\"NitroDatas\":[{\"CarId\":\"car1\",\"Nitro\":2,\"CurrentRegenTime\":0}]}", Store.GetString("UserPlayData"));
        Assert.Equal("{\"TrackFirstUnlockCar\":false,\"TrackFirstCarUnlockAnimation\":false,\"TrackFirstOpenGarage\":false," +
            "\"TrackFirstOpenGamePlay\":false,\"TrackClaimFirstCar\":false,\"TrackRate\":false}", Store.GetString("UserTracking"));
    }

    [Fact]
    public void Record_changes_are_read_back_after_a_restart()
    {
        UserCustomize.SetUse("car1", EOptionType.Rim, "Rim_3");
        UserCustomize.UnlockForAds("car1", EOptionType.Rim, "Rim_3");
        UserEvent.CompleteEventNo("TimeTrial");
        // The second argument is a cooldown in milliseconds, here 30 minutes. The claim is
        // therefore still cooling down when it is counted after the restart.
        UserGold.ClaimGold(4, 1_800_000);
        // This writes straight into the object that is returned, and the change is saved, so
        // GetMissionData hands out the live record and not a copy.
        UserMission.GetMissionData().Mileage.Kilometer = 12.5f;
        UserSetting.SetControlType(EControlType.Gyro);
        UserTracking.CompleteTrackRate();
        // Needed before the restart, because changes to a record stay in memory until a save.
        UserDataSave.SaveAllUserData();

        Restart();

        Assert.Equal("Rim_3", UserCustomize.GetUseId("car1", EOptionType.Rim));
        Assert.Equal(1, UserCustomize.UnlockAdsCount("car1", EOptionType.Rim, "Rim_3"));
        Assert.Equal(1, UserEvent.GetEventNo("TimeTrial"));
        Assert.Equal(1, UserGold.GetClaimCount());
        Assert.Equal(12.5f, UserMission.GetKilometer());
        Assert.Equal(EControlType.Gyro, UserSetting.GetControlType());
        Assert.True(UserTracking.GetTrackRate());
    }

    [Fact]
    public void Asking_about_a_car_never_customized_adds_its_entry_and_it_is_saved()
    {
        // The question has a side effect: it adds the car and the asked option with an empty
        // useId, and the next save writes both. The optionType 0 in the expected text is
        // MainColor.
        Assert.False(UserCustomize.HasUse("car9", EOptionType.MainColor));
        UserCustomize.Save();
        Assert.Equal("{\"CarCustomizeDatas\":[{\"carId\":\"car9\",\"CustomizeDatas\":[{\"optionType\":0,\"useId\":\"\",\"unlocks\":[]}]}],\"clicks\":[]}",
            Store.GetString("UserCustomize"));

        var changed = new List<EOptionType>();
        UserCustomize.ClickChanged += changed.Add;
        UserCustomize.Click(EOptionType.Skin, "Skin_1");
        UserCustomize.Click(EOptionType.Skin, "Skin_1");
        // Clicks are not deduplicated: the same id is listed twice and the event is raised for
        // both clicks.
        Assert.Equal(["Skin_1", "Skin_1"], UserCustomize.GetData().clicks);
        Assert.True(UserCustomize.IsClick("Skin_1"));
        Assert.Equal([EOptionType.Skin, EOptionType.Skin], changed);
    }

    [Fact]
    public void Currency_changes_store_at_once_and_raise_the_amount_added()
    {
        var raised = new List<(CurrencyType, int, int)>();
        // The handler gets the balance before the change and the amount added, even for
        // SetCurrency, which takes a new total: Diamond going from 3 to 7 raises 4.
        UserInventory.CurrencyChangedHandler += (t, old, amount) => raised.Add((t, old, amount));
        Store.SetInt("Cash", 100);
        Store.SetInt("Diamond", 3);

        UserInventory.ChangeCurrency(CurrencyType.Cash, -300, true, false);
        UserInventory.SetCurrency(CurrencyType.Diamond, 7, true, false);
        // With false as the third argument the balance still changes but the handler is not
        // called, so only two entries are raised below.
        UserInventory.ChangeCurrency(CurrencyType.Cash, 5, false, false);

        // 100 - 300 + 5 = -195: a balance may go below zero, and no save is needed for it to be in
        // the store.
        Assert.Equal(-195, Store.GetInt("Cash"));
        Assert.Equal(7, Store.GetInt("Diamond"));
        Assert.Equal([(CurrencyType.Cash, 100, -300), (CurrencyType.Diamond, 3, 4)], raised);
    }

    /// <summary>
    /// The sum is held at the int limits instead of wrapping round. The last row adds up to exactly
    /// int.MaxValue, so it fits without being cut.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 10, -100, int.MinValue)]
    [InlineData(2_000_000_000, 147_483_647, int.MaxValue)]
    public void A_balance_stops_at_the_32_bit_limit(int start, int change, int expected)
    {
        var raised = 0;
        UserInventory.CurrencyChangedHandler += (_, old, amount) => raised = amount;
        Store.SetInt("Cash", start);
        UserInventory.ChangeCurrency(CurrencyType.Cash, change, true, false);
        Assert.Equal(expected, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        // The handler is told what was really added, not what was asked for: starting 10 below the
        // maximum, a change of 100 raises 10. At the maximum itself the amount is 0.
        Assert.Equal(expected - start, raised);
    }

    [Fact]
    public void Start_balances_fill_only_absent_keys()
    {
        // A stored zero counts as present, so a player who has spent everything is not given the
        // start balance again.
        Store.SetInt("Cash", 0);
        UserInventory.SetDefaultCurrency(500, 20);
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(20, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
    }

    /// <summary>
    /// The value 2 has no name in the enum, so the message shows the bare number.
    /// </summary>
    [Fact]
    public void An_unknown_currency_is_named_in_the_error() =>
        Assert.Equal("Can't find id currency type 2", Assert.Throws<ArgumentException>(() => UserInventory.GetCurrencyValue((CurrencyType)2)).Message);

    [Fact]
    public void Car_levels_are_stored_under_the_car_and_the_level()
    {
        UserCar.SetUpgradeEngineLevel("car7", 3);
        UserCar.SetUpgradeHandlingLevel("car7", 1);
        Assert.Equal(3, Store.GetInt("car7CurrentEngineLevel"));
        Assert.Equal(1, Store.GetInt("car7CurrentHandlingLevel"));
        // A level that was never set reads as 0.
        Assert.Equal(0, UserCar.GetUpgradeTopSpeedLevel("car7"));
    }

    [Fact]
    public void A_login_counts_once_a_date_however_many_dates_were_missed()
    {
        try
        {
            // The offset moves the game's clock to a chosen date. Ten in the morning is far from
            // midnight, so the date cannot turn over between the calls.
            Clock.offset = new DateTime(2030, 5, 1, 10, 0, 0) - DateTime.Now;
            UserDaily.CheckLastLogin();
            // The second check on the same date must leave the count at 1.
            UserDaily.CheckLastLogin();
            Assert.Equal(1, UserDaily.GetCurrentDay());
            UserDaily.Claim(1);
            UserDaily.Save();
            Assert.Equal($"{{\"claimDays\":[1],\"lastLogin\":\"{TimeWrapper.GetCurrentDate()}\",\"day\":1}}", Store.GetString("UserDaily"));

            // Seven dates later the count goes from 1 to 2, not to 8: it counts dates with a
            // login, not dates passed. Claims made earlier remain.
            Clock.offset = new DateTime(2030, 5, 8, 10, 0, 0) - DateTime.Now;
            UserDaily.CheckLastLogin();
            Assert.Equal(2, UserDaily.GetCurrentDay());
            Assert.True(UserDaily.IsClaim(1));
            Assert.False(UserDaily.IsClaim(2));
        }
        finally
        {
            // The offset is static, so it has to be put back even after a failed assert or later
            // tests would run in 2030.
            Clock.offset = TimeSpan.Zero;
        }
    }

    [Fact]
    public void A_pickup_cools_down_until_its_moment_and_not_at_it()
    {
        var now = TimeWrapper.GetCurrentMilliseconds();
        UserGold.GetGoldClaimData(1).dateTimeClaimCash = now + 60_000;
        // The clock has reached this moment by the time of the count, so the pickup is ready
        // again. Pickup 3 was never claimed and does not count either, which leaves only pickup 1,
        // a minute ahead.
        UserGold.GetGoldClaimData(2).dateTimeClaimCash = now;
        UserGold.GetGoldClaimData(3);
        Assert.Equal(1, UserGold.GetClaimCount());
    }

    [Fact]
    public void An_unreadable_record_starts_from_its_defaults_and_keeps_its_text_aside()
    {
        // This text is cut off inside a string, so it cannot be parsed. The daily record below is
        // valid and must load normally, as each record is read on its own.
        Store.SetString("UserSetting", "{\"GrapgicType\":\"oops");
        Store.SetString("UserDaily", "{\"claimDays\":[3],\"lastLogin\":\"01/02/2030\",\"day\":4}");

        Assert.Equal(EGrapgicType.Medium, UserSetting.GetGraphic());
        Assert.Equal(4, UserDaily.GetCurrentDay());
        // The copy is made when the record is read, before any save can overwrite the broken text
        // under the main key.
        Assert.Equal("{\"GrapgicType\":\"oops", Store.GetString("UserSetting_unreadable"));
        Assert.Single(lines, l => l.StartsWith("[Error] The stored record \"UserSetting\" could not be read", StringComparison.Ordinal));

        UserDataSave.SaveAllUserData();
        Assert.Equal("{\"GrapgicType\":1,\"ControlType\":0,\"SoundVolume\":0.75,\"MusicVolume\":0.75}", Store.GetString("UserSetting"));
        // The save replaces the main key with defaults but leaves the copy aside untouched.
        Assert.Equal("{\"GrapgicType\":\"oops", Store.GetString("UserSetting_unreadable"));
        Assert.Equal("{\"claimDays\":[3],\"lastLogin\":\"01/02/2030\",\"day\":4}", Store.GetString("UserDaily"));
    }

    /// <summary>
    /// The two kinds of setting are treated differently. An undefined graphics or control number
    /// becomes the default, while a volume is held to the range 0 to 1: 3 reads as 1 and -1 as 0,
    /// not as the default 0.75.
    /// </summary>
    [Theory]
    [InlineData("{\"GrapgicType\":7,\"ControlType\":9,\"SoundVolume\":3,\"MusicVolume\":-1}", "Medium", EControlType.Buttons, 1f, 0f)]
    [InlineData("{\"GrapgicType\":-1,\"ControlType\":-4,\"SoundVolume\":0.5,\"MusicVolume\":2}", "Medium", EControlType.Buttons, 0.5f, 1f)]
    [InlineData("{\"GrapgicType\":0,\"ControlType\":2,\"SoundVolume\":0.2,\"MusicVolume\":0.4}", "Low", EControlType.Gyro, 0.2f, 0.4f)]
    public void Stored_settings_out_of_range_read_as_their_defaults(string stored, string preset, EControlType control, float sound, float music)
    {
        Store.SetString("UserSetting", stored);

        Assert.Equal(preset, UserSetting.GetGraphicID());
        Assert.Equal(control, UserSetting.GetControlType());
        Assert.Equal(sound, UserSetting.GetSoundVolume());
        Assert.Equal(music, UserSetting.GetMusicVolume());
    }

    [Fact]
    public void Records_with_null_parts_read_as_freshly_made_ones()
    {
        // These texts parse without error but put null where objects, list entries or ids are
        // expected. Reads must fill in or pass over the nulls and still keep good neighbours, such
        // as car2 with its Nitro of 5.
        Store.SetString("UserMission", "{\"Mileage\":null,\"Progression\":null}");
        Store.SetString("UserPlayData", "{\"NitroDatas\":[null,{\"CarId\":\"car2\",\"Nitro\":5}]}");
        Store.SetString("UserCustomize", "{\"CarCustomizeDatas\":[null,{\"carId\":\"car1\",\"CustomizeDatas\":[null]}],\"clicks\":[null]}");

        Assert.Equal(0f, UserMission.GetKilometer());
        Assert.Equal(0, UserMission.GetMissionProgressionId());
        Assert.Equal(2, UserPlay.GetNitroData("car1").Nitro);
        Assert.Equal(5, UserPlay.GetNitroData("car2").Nitro);
        Assert.False(UserCustomize.HasUse("car1", EOptionType.Rim));
        Assert.False(UserCustomize.IsClick("Skin_1"));
    }

    [Fact]
    public void First_play_is_a_plain_key()
    {
        Assert.False(UserTracking.GetTrackFirstTimePlay());
        UserTracking.CompleteTrackFirstTimePlay();
        // The flag is written at once under its own key, outside the UserTracking record and
        // without a save.
        Assert.Equal(1, Store.GetInt("First time play"));
        Assert.True(UserTracking.GetTrackFirstTimePlay());
    }
}
