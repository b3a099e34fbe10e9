/*
 * Checks that UpdateGame copies per-car values from the older key layout to the newer one, which
 * puts the player's name in front. A value under "van1CurrentRimID" thus also appears under
 * "annvan1CurrentRimID". The tests write a profile in the older layout and run the migration
 * directly, or through the start of the game's services, then read the new keys.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class MigrationTests : GameTest
{
    [Fact]
    public void Without_players_nothing_is_written()
    {
        UpdateGame.UpdateCareerCurrentCarBug();
        Store.Flush();
        Assert.False(Store.HasKey("PlayerNames"));
    }

    [Fact]
    public void A_profile_of_the_older_layout_is_carried_over_when_the_game_starts()
    {
        StoredArrays.SetStringArray("PlayerNames", ["ann"]);
        StoredArrays.SetStringArray("annMyCarsID", ["van"]);
        StoredArrays.SetStringArray("annMyCarsNo", ["1"]);
        Store.SetString("van1CurrentSpoilerID", "Spoiler_3");

        Content.GameContent.Register();
        // Starting the services runs the migration, so the profile must be in the store before
        // this line.
        Content.GameContent.StartServices(dataFolder, null);
        try
        {
            Assert.Equal("Spoiler_3", Store.GetString("annvan1CurrentSpoilerID"));
            // The profile had no value for this sticker, and the migration fills it in as "000".
            Assert.Equal("000", Store.GetString("annvan1CurrentSideWindowStickerID"));
        }
        finally
        {
            // Stops the services even when an assertion above fails, so they do not run on into
            // the next test.
            Content.GameContent.StopServices();
        }
    }

    [Fact]
    public void Each_car_of_each_player_gets_its_keys_under_the_new_stem()
    {
        StoredArrays.SetStringArray("PlayerNames", ["ann"]);
        // Parallel to the numbers on the next line: entries with the same index form one stem,
        // giving "van1" and "cab2".
        StoredArrays.SetStringArray("annMyCarsID", ["van", "cab"]);
        StoredArrays.SetStringArray("annMyCarsNo", ["1", "2"]);
        Store.SetInt("van1CurrentEngineLevel", 4);
        Store.SetFloat("van1StockTorque", 310.5f);
        Store.SetString("van1CurrentRimID", "Rim_2");
        StoredArrays.SetColor("cab2CurrentCaliperColor", Color.red);

        UpdateGame.UpdateCareerCurrentCarBug();

        Assert.Equal(4, Store.GetInt("annvan1CurrentEngineLevel"));
        Assert.Equal(310.5f, Store.GetFloat("annvan1StockTorque"));
        Assert.Equal("Rim_2", Store.GetString("annvan1CurrentRimID"));
        Assert.Equal(Color.red, StoredArrays.GetColor("anncab2CurrentCaliperColor"));
        // The van had no caliper colour stored, so it gets the default; the cab's red must not
        // leak over to it.
        Assert.Equal(StoredArrays.DefaultColor, StoredArrays.GetColor("annvan1CurrentCaliperColor"));
        Assert.Equal("000", Store.GetString("annvan1CurrentFrontWindowStickerID"));
        // Values are copied, not moved, so the old key still holds its value.
        Assert.Equal(4, Store.GetInt("van1CurrentEngineLevel"));
        var keys = UpdateGame.carKeys.Select(k => k.key).Distinct().ToArray();
        Assert.Equal(109, keys.Length);
        // Each car gets all 109 keys, although just a few were stored, because the missing ones
        // are written with defaults.
        Assert.All(keys, key => Assert.True(Store.HasKey("annvan1" + key) && Store.HasKey("anncab2" + key), key));
    }
}
