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

    /// <summary>Each case: what is wrong, a section of the store, a key, and the value put there (JSON).</summary>
    static readonly (string what, string section, string key, string json)[] Stores =
    [
            ( "a number where text belongs", "strings", "UserMission", "42"),
            ( "text where a number belongs", "ints", "Cash", "\"lots\""),
            ( "a record of the wrong shape", "strings", "UserDaily", "\"{\\\"claimDays\\\":\\\"x\\\",\\\"day\\\":\\\"y\\\"}\""),
            ( "an unknown car", "strings", "CurrentCarID", "\"spaceship\""),
            ( "an unknown customization", "strings", "UserCustomize", "\"{\\\"CarCustomizeDatas\\\":[{\\\"carId\\\":\\\"nope\\\",\\\"CustomizeDatas\\\":[{\\\"optionType\\\":77,\\\"useId\\\":\\\"Body_999\\\"}]}]}\""),
            ( "a negative balance", "ints", "Cash", "-500"),
            ( "negative diamonds", "ints", "Diamond", "-3"),
            ( "a negative quality level", "ints", "CurrentGraphicsLevel", "-7"),
            ( "a huge balance", "ints", "Cash", "2147483647"),
            ( "a huge quality level", "ints", "CurrentGraphicsLevel", "99999"),
            ( "a huge suspension height", "floats", "hatchbackCurrentSuspensionHeightValue", "1e30"),
            ( "a volume that is not a number", "floats", "AudioVolume", "\"NaN\""),
            ( "a cut-off record", "strings", "UserCustomize", "\"{\\\"CarCustomizeDatas\\\":[{\\\"carId\\\":\\\"hatch\""),
            ( "a cut-off mission record", "strings", "UserMission", "\"{\\\"Mileage\\\":{\\\"Kilo\""),
            ( "a record with null parts", "strings", "UserMission", "\"{\\\"Mileage\\\":null,\\\"Progression\\\":null}\""),
            ( "a file cut off in mid-write", "", "", ""),
    ];

    [Fact]
    public void A_save_with_a_spoiled_value_still_reaches_the_garage_and_drives() => AllDrive(Stores, c =>
    {
        var data = Monkey.NewFolder("bad store");
        Directory.CreateDirectory(data);
        var store = JsonNode.Parse(Profile)!;
        if (c.section.Length > 0) store[c.section]![c.key] = JsonNode.Parse(c.json);
        var text = store.ToJsonString();
        File.WriteAllText(Path.Combine(data, "store.json"), c.section.Length > 0 ? text : text[..(text.Length / 2)]);
        return Drives(c.what, data, null);
    });

    /// <summary>Each case: what is wrong, a key of the remote configuration and what it is set to (JSON); a null key writes the text as the whole file.</summary>
    static readonly (string what, string? key, string json)[] Configs =
    [
            ( "text where a record belongs", "ads_config", "\"yes\""),
            ( "a list where a record belongs", "splash_config", "[1, 2, 3]"),
            ( "text where numbers belong", "custom_config", """{"Custom": {"defaultCash": "many", "defaultDiamond": true}}"""),
            ( "negative starting money", "custom_config", """{"Custom": {"defaultCash": -1000, "defaultDiamond": -10}}"""),
            ( "huge starting money", "custom_config", """{"Custom": {"defaultCash": 2147483647, "defaultDiamond": 99999999999}}"""),
            ( "negative and huge ad timings", "ads_config", """{"typeMediation": 99, "interstitial": {"isEnable": true, "minTimeInterstitialShow": -1, "posInfos": [{"pos": "nowhere", "isShow": true, "timeShow": -30}]}, "banner": {"isEnable": true, "isAutoShow": true, "pos": 7}}"""),
            ( "unknown native places", "admob_native_config", """{"unitInfos": [{"pos": "nowhere", "idAllPrice": "no-such-ad"}]}"""),
            ( "a splash that never times out", "splash_config", """{"loadIntro": true, "timeoutMin": -6, "splashConfigs": [{"id": 12345}]}"""),
            ( "a splash bar a day long", "splash_config", """{"loadIntro": false, "timeoutMin": 86400}"""),
            ( "a cut-off file", null, """{"ads_config": {"typeMediation": 0, "interstitial": {"isEn"""),
            ( "not an object at all", null, "[\"ads_config\"]"),
    ];

    [Fact]
    public void A_wrong_remote_configuration_still_reaches_the_garage_and_drives() => AllDrive(Configs, c =>
    {
        var data = Monkey.NewFolder("bad config");
        var config = data + ".json";
        File.WriteAllText(config, c.key is null ? c.json : new JsonObject { [c.key] = JsonNode.Parse(c.json) }.ToJsonString());
        try { return Drives(c.what, data, config); }
        finally { File.Delete(config); }
    });

    /// <summary>Plays every case side by side, each in a game of its own, and fails with every case that did not drive.</summary>
    static void AllDrive<T>(T[] cases, Func<T, string?> play)
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, c =>
        {
            if (play(c) is { } failure) failures.Add(failure);
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    /// <summary>The random player's way in from a first start on that data: null when it reached driving with no fault.</summary>
    static string? Drives(string what, string data, string? config)
    {
        List<string> args = ["play", "--seed", "1", "--minutes", "0.1", "--data", data];
        if (config is not null) args.AddRange(["--remote-config", config]);
        var (code, output) = Monkey.Run(args);
        if (code != 0) return $"{what}: {output}";
        Directory.Delete(data, recursive: true);
        return null;
    }
}
