using System.Text.Json.Nodes;

namespace Kerbside.Robustness.Tests;

/// <summary>
/// A damaged or doctored save, or a remote configuration that is wrong, must not stop a player: the game reaches the
/// garage and drives, with no exception and no negative balance (the random player's way in checks all three).
/// </summary>
public sealed class BadDataTests
{
    /// <summary>A save as the game writes it after a first drive, which each case below spoils in one way.</summary>
    const string Profile = """
        {
          "ints": { "AppOpenFirstTime": 1, "Cash": 1200, "Diamond": 10, "GameStatus": 1, "MainGarageOpenedNew": 2, "hatchback": 1, "CurrentGraphicsLevel": 1 },
          "floats": { "AudioVolume": 0.75, "SoundFxVolume": 0.75, "CarViewDistanceMultiplier": 1, "hatchbackCurrentSuspensionHeightValue": 0.18 },
          "strings": {
            "CurrentCarID": "hatchback", "DistanceUnit": "KM",
            "UserDaily": "{\"claimDays\":[],\"lastLogin\":\"12/29/2026\",\"day\":1}",
            "UserMission": "{\"Mileage\":{\"Kilometer\":0,\"MissionId\":0},\"Progression\":{\"MissionId\":0}}",
            "UserSetting": "{\"GrapgicType\":1,\"ControlType\":0,\"SoundVolume\":0.75,\"MusicVolume\":0.75}",
            "UserCustomize": "{\"CarCustomizeDatas\":[{\"carId\":\"hatchback\",\"CustomizeDatas\":[{\"optionType\":0,\"useId\":\"Body_1\",\"unlocks\":[]}]}]}"
          }
        }
        """;

    /// <summary>Each case: a section of the store, a key, and the value put there (JSON).</summary>
    public static TheoryData<string, string, string, string> Stores => new()
    {
        { "a number where text belongs", "strings", "UserMission", "42" },
        { "text where a number belongs", "ints", "Cash", "\"lots\"" },
        { "a record of the wrong shape", "strings", "UserDaily", "\"{\\\"claimDays\\\":\\\"x\\\",\\\"day\\\":\\\"y\\\"}\"" },
        { "an unknown car", "strings", "CurrentCarID", "\"spaceship\"" },
        { "an unknown customization", "strings", "UserCustomize", "\"{\\\"CarCustomizeDatas\\\":[{\\\"carId\\\":\\\"nope\\\",\\\"CustomizeDatas\\\":[{\\\"optionType\\\":77,\\\"useId\\\":\\\"Body_999\\\"}]}]}\"" },
        { "a negative balance", "ints", "Cash", "-500" },
        { "negative diamonds", "ints", "Diamond", "-3" },
        { "a negative quality level", "ints", "CurrentGraphicsLevel", "-7" },
        { "a huge balance", "ints", "Cash", "2147483647" },
        { "a huge quality level", "ints", "CurrentGraphicsLevel", "99999" },
        { "a huge suspension height", "floats", "hatchbackCurrentSuspensionHeightValue", "1e30" },
        { "a volume that is not a number", "floats", "AudioVolume", "\"NaN\"" },
        { "a cut-off record", "strings", "UserCustomize", "\"{\\\"CarCustomizeDatas\\\":[{\\\"carId\\\":\\\"hatch\"" },
        { "a cut-off mission record", "strings", "UserMission", "\"{\\\"Mileage\\\":{\\\"Kilo\"" },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_save_with_a_spoiled_value_still_reaches_the_garage_and_drives(string what, string section, string key, string json)
    {
        var data = Monkey.NewFolder("bad store");
        Directory.CreateDirectory(data);
        var store = JsonNode.Parse(Profile)!;
        store[section]![key] = JsonNode.Parse(json);
        File.WriteAllText(Path.Combine(data, "store.json"), store.ToJsonString());
        AssertDrives(what, data, null);
    }

    [Fact]
    public void A_save_cut_off_in_mid_write_still_reaches_the_garage_and_drives()
    {
        var data = Monkey.NewFolder("cut store");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), Profile[..(Profile.Length / 2)]);
        AssertDrives("a cut-off store", data, null);
    }

    /// <summary>Each case: a key of the remote configuration and what it is set to (JSON); a null key writes the text as the whole file.</summary>
    public static TheoryData<string, string?, string> Configs => new()
    {
        { "text where a record belongs", "ads_config", "\"yes\"" },
        { "a list where a record belongs", "splash_config", "[1, 2, 3]" },
        { "text where numbers belong", "custom_config", """{"Custom": {"defaultCash": "many", "defaultDiamond": true}}""" },
        { "negative starting money", "custom_config", """{"Custom": {"defaultCash": -1000, "defaultDiamond": -10}}""" },
        { "huge starting money", "custom_config", """{"Custom": {"defaultCash": 2147483647, "defaultDiamond": 99999999999}}""" },
        { "negative and huge ad timings", "ads_config", """{"typeMediation": 99, "interstitial": {"isEnable": true, "minTimeInterstitialShow": -1, "posInfos": [{"pos": "nowhere", "isShow": true, "timeShow": -30}]}, "banner": {"isEnable": true, "isAutoShow": true, "pos": 7}}""" },
        { "unknown native places", "admob_native_config", """{"unitInfos": [{"pos": "nowhere", "idAllPrice": "no-such-ad"}]}""" },
        { "a splash that never times out", "splash_config", """{"loadIntro": true, "timeoutMin": -6, "splashConfigs": [{"id": 12345}]}""" },
        { "a cut-off file", null, """{"ads_config": {"typeMediation": 0, "interstitial": {"isEn""" },
        { "not an object at all", null, "[\"ads_config\"]" },
    };

    [Theory]
    [MemberData(nameof(Configs))]
    public void A_wrong_remote_configuration_still_reaches_the_garage_and_drives(string what, string? key, string json)
    {
        var data = Monkey.NewFolder("bad config");
        var config = data + ".json";
        File.WriteAllText(config, key is null ? json : new JsonObject { [key] = JsonNode.Parse(json) }.ToJsonString());
        try { AssertDrives(what, data, config); }
        finally { File.Delete(config); }
    }

    static void AssertDrives(string what, string data, string? config)
    {
        List<string> args = ["play", "--seed", "1", "--minutes", "0.1", "--data", data];
        if (config is not null) args.AddRange(["--remote-config", config]);
        var (code, output) = Monkey.Run(args);
        Assert.True(code == 0, $"{what}: {output}");
        Directory.Delete(data, recursive: true);
    }
}
