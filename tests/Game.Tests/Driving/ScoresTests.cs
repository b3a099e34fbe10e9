/*
 * Plays the part of the car by writing scoreType and scoreToShow into the controller and then
 * calling its score methods in driving order: score, bonus, finish. Results are read from the
 * title label, the currency inventory and the store. Payouts and best-score lines come after a
 * delay, so several tests check the state both before and after a measured time. The store keys
 * for bests and totals begin with the current car's ID.
 */
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Driving;

/// <summary>The scene controller's scores and pickups, with no car: titles by threshold, the cash bonus, best scores and payouts.</summary>
[Collection("engine")]
public sealed class ScoresTests : GameTest
{
    /// <summary>
    /// xUnit makes a new object for each case, so every test has a controller of its own.
    /// </summary>
    readonly MenuController m;

    public ScoresTests()
    {
        SceneManager.Register(new TestScene("Scores"));
        SceneManager.LoadScene("Scores");
        // One frame completes the scene load, so the controller is made in the new scene and does
        // not go with the old one.
        Frames(1);
        var o = new SceneObject("Controller");
        m = o.AddComponent<MenuController>();
        m.scoreTitleLabel = new SceneObject("Title", o.transform).AddComponent<Label>();
        m.scoreValueLabel = new SceneObject("Value", o.transform).AddComponent<Label>();
        // This ID becomes the start of keys such as coupeBestDrift, so it must be set before any
        // score is finished.
        TheManager.currentCarID = "coupe";
    }

    [Theory]
    [InlineData(3f, "DRIFT")]
    [InlineData(25f, "GOOD DRIFT!")]
    [InlineData(60f, "AWESOME DRIFT!")]
    [InlineData(250f, "INSANE DRIFT!")]
    [InlineData(1200f, "WOW!!!")]
    public void A_drift_is_titled_by_the_last_threshold_it_passed(float metres, string title)
    {
        // Each length is tried on a fresh controller, so the title cannot be left over from a
        // lower step. A length of 250 has also passed the lower thresholds, and the highest one
        // reached must win.
        m.scoreType = "drift";
        m.scoreToShow = metres;
        m.DriftingScore();
        Assert.Equal(title, m.scoreTitleLabel!.text);
    }

    [Fact]
    public void A_jump_of_exactly_ten_metres_keeps_the_title_it_had()
    {
        m.scoreType = "jump";
        m.scoreToShow = 5f;
        m.JumpedScore();
        // The threshold has to be passed, not met: 10 leaves JUMP standing and 10.5 changes it.
        m.scoreToShow = 10f;
        m.JumpedScore();
        Assert.Equal("JUMP", m.scoreTitleLabel!.text);
        m.scoreToShow = 10.5f;
        m.JumpedScore();
        Assert.Equal("GOOD JUMP!", m.scoreTitleLabel.text);
    }

    [Fact]
    public void A_drift_bonus_pays_two_per_metre_beyond_where_it_began_a_second_after_the_drift_ends_and_sets_the_best()
    {
        m.scoreType = "drift";
        m.scoreToShow = 25f;
        // The bonus begins at this length, 25 m, which is the point the later payout is measured
        // from.
        m.DriftingScore();
        Assert.True(m.cashBonusActive);
        m.scoreToShow = 40f;
        // The bonus is worked out from the length now showing: (40 - 25) x 2 = 30.
        m.CashBonusArea();
        m.FinishedScore();
        // The pay is still pending here; it arrives only after the one-second delay.
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Seconds(1.1);
        Assert.Equal(30, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(40f, Store.GetFloat("coupeBestDrift"));
        // Lengths are in metres and the total in kilometres, so 40 m adds 0.04.
        Assert.Equal(0.04f, m.driftKM, 4);
    }

    [Fact]
    public void Two_bonuses_in_quick_succession_each_pay_their_own_amount()
    {
        m.scoreType = "drift";
        m.scoreToShow = 25f;
        m.DriftingScore();
        m.scoreToShow = 35f;
        m.CashBonusArea();
        m.FinishedScore();
        // Half a second is shorter than the pay delay, so the jump begins while the drift's 20 is
        // still waiting.
        Seconds(0.5);
        m.scoreType = "jump";
        m.scoreToShow = 11f;
        m.JumpedScore();
        m.CashBonusArea();
        m.FinishedJumpScore();
        Seconds(1.2);
        // The drift gives (35 - 25) x 2 = 20 and the 11 m jump 110. If the second bonus overwrote
        // the first amount, the sum would be wrong.
        Assert.Equal(20 + 110, UserInventory.GetCurrencyValue(CurrencyType.Cash));
    }

    [Fact]
    public void A_best_line_gives_its_slot_to_the_next_score_and_a_new_best_keeps_two_seconds_of_its_own()
    {
        m.scorePopup = new SceneObject("Score");
        m.scorePopup.SetActive(false);
        m.bestScorePopup = new SceneObject("Best");
        m.bestScorePopup.SetActive(false);
        m.bestScoreLabel = m.bestScorePopup.AddComponent<Label>();
        // One whole score from start to finish, so that each call with a longer length sets a new
        // best.
        void Drift(float metres)
        {
            m.StartedScore();
            m.scoreType = "drift";
            m.scoreToShow = metres;
            m.FinishedScore();
        }

        Drift(20f);
        Assert.True(m.bestScorePopup.activeSelf);
        // A drift begun under the best line: the two would write over each other.
        m.StartedScore();
        Assert.True(m.scorePopup.activeSelf);
        Assert.False(m.bestScorePopup.activeSelf);

        m.scoreType = "drift";
        m.scoreToShow = 30f;
        m.FinishedScore();
        // The 30 m best has now shown for 1.5 of its 2 seconds when the 40 m best takes over the
        // line.
        Seconds(1.5);
        Drift(40f);
        Assert.Contains("40", m.bestScoreLabel.text);
        // The first best's two seconds end here; the second's do not.
        Seconds(1);
        Assert.True(m.bestScorePopup.activeSelf);
        // This makes 2.2 seconds since the 40 m best, so its own time has now run out.
        Seconds(1.2);
        Assert.False(m.bestScorePopup.activeSelf);
    }

    [Fact]
    public void Pickups_pay_cash_and_diamonds_and_remember_collected_ones()
    {
        // The three pickups act differently: cash adds its amount, a diamond adds one and marks
        // its ID, and the map item only marks its ID. The balance must therefore still be 200 at
        // the end.
        m.GeneralCash(200);
        m.DiamondCollect("newmap_03");
        m.GeneralItem(ItemProperties.CollectibleMap, "newmap_07");
        Assert.Equal(200, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(1, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
        Assert.Equal(1, Store.GetInt("DiamondCollectednewmap_03"));
        // The key is the item type followed directly by the ID, so changing either would lose what
        // players have collected.
        Assert.Equal(1, Store.GetInt("CollectibleMapnewmap_07"));
    }

    [Fact]
    public void The_drive_totals_go_into_the_store_before_every_profile_save_and_only_once()
    {
        Store.SetFloat("DriveKM", 10f);
        // InitAwake is called by hand before the save, since the totals have to be tied to the
        // save before it runs.
        m.InitAwake();
        m.driveKM = 1.5f;
        UserDataSave.SaveAllUserData();
        // The second save must add nothing: the total is 10 + 1.5 = 11.5, where counting the drive
        // twice would give 13.
        UserDataSave.SaveAllUserData();
        Assert.Equal(11.5f, Store.GetFloat("DriveKM"), 3);
        Assert.Equal(1.5f, Store.GetFloat("coupeTotalDrive"), 3);
    }
}
