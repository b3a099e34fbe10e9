/*
 * Checks the rules that turn stored points, cups and event levels into leagues, rewards, player
 * levels and bets, and the wrap of the game's clock. Most tests set a key in the store or a static
 * field of TheManager and then ask it for the derived figure. The values chosen sit on or next to
 * the limits where a result changes.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class ProgressionTests : GameTest
{
    /// <summary>
    /// A limit belongs to the league it opens: 4 cups are still UNRANKED and 5 are NOVICE. Above
    /// the last limit the count stays in LEGEND.
    /// </summary>
    [Theory]
    [InlineData(0, "UNRANKED")]
    [InlineData(4, "UNRANKED")]
    [InlineData(5, "NOVICE")]
    [InlineData(199, "ROOKIE")]
    [InlineData(7899, "CHAMPION")]
    [InlineData(7900, "LEGEND")]
    [InlineData(100000, "LEGEND")]
    public void A_cup_count_falls_in_the_highest_league_it_reaches(int cups, string league) => Assert.Equal(league, TheManager.currentLeague(cups));

    [Fact]
    public void With_nothing_stored_the_first_event_level_applies()
    {
        Assert.Equal(3, TheManager.cupReward());
        Assert.Equal(5, TheManager.cupDifference());
        Assert.Equal(100, TheManager.desiredCashBet());
        Assert.Equal(1f / 6f, TheManager.loseDifficulty(), 6);
        Assert.Equal(6, TheManager.currentChallengeHeat(1000));
        Assert.Equal(0, TheManager.currentBonus());
    }

    [Fact]
    public void The_last_league_has_no_next_one()
    {
        Store.SetInt("CurrentEventLevel", 10);
        Assert.Equal(0, TheManager.cupDifference());
        Assert.Equal(300, TheManager.cupReward());
        Assert.Equal(10000, TheManager.desiredCashBet());
        // Arguments such as 11 and -1 still give a bonus instead of throwing.
        Assert.Equal(500, TheManager.bonusSPForLeague(11));
        Assert.Equal(500, TheManager.bonusCashForLeaguePromotion(-1));
    }

    [Theory]
    [InlineData(3599, 2)]
    [InlineData(3600, 3)]
    [InlineData(0, 0)]
    public void Levels_go_by_the_square_root_of_the_points(int points, int level)
    {
        Store.SetInt("LevelPoint", points);
        Assert.Equal(level, TheManager.currentLevel());
        Assert.Equal(3600, TheManager.requiredLevelPointForLevel(3));
        // The difference is the full width of the current level, not the points still missing, so
        // it is the same at any point within a level.
        Assert.Equal(TheManager.requiredLevelPointForLevel(level + 1) - TheManager.requiredLevelPointForLevel(level), TheManager.LevelPointDifference());
    }

    /// <summary>
    /// 10 × 1.25 = 12.5 goes down to 12 and 10 × 1.35 = 13.5 goes up to 14. Rounding halves up
    /// would give 13 in the first row.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 12)]
    [InlineData(1.35f, 14)]
    public void Added_level_points_round_half_to_even(float multiplier, int added)
    {
        TheManager.currentCarID = "coupe";
        Store.SetFloat("coupeCurrentCarPointMultiplier", multiplier);
        TheManager.AddLevelPoints(10);
        Assert.Equal(added, Store.GetInt("LevelPoint"));
    }

    [Fact]
    public void The_game_hour_wraps_at_midnight()
    {
        TheManager.theGameHour = 23.5f;
        // Passing 60 adds one hour: 23.5 becomes 24.5, which wraps to 0.5.
        TheManager.UpdateGameHour(60);
        Assert.Equal(0.5f, TheManager.theGameHour, 4);
    }
}
