/*
 * Feeds configuration text to GameManager.ReadCustomConfig and checks its effects: the start
 * balances, the reward unlocks and the app-open switch. The manager is created in the constructor,
 * after the base class has set up the content, and is the one GameManager.Ins returns. Text that
 * fails to parse leads to the built-in configuration, whereas valid text without the expected
 * member leaves none in force.
 */
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class CustomConfigTests : CarContentTest
{
    readonly GameManager manager;

    public CustomConfigTests() => manager = new SceneObject("GameManager").AddComponent<GameManager>();

    [Fact]
    public void A_fresh_install_takes_the_start_balances_once()
    {
        Assert.False(manager.TryGetCarUnlockByReward("pickup", out _));
        // The diamond amount is left out and counts as 0.
        manager.ReadCustomConfig("""{"Custom":{"defaultCash":5000}}""");
        Assert.Equal(5000, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
        Assert.False(manager.TryGetCarUnlockByReward("pickup", out _));
        Assert.False(AppOpenCaller.IgnoreAppOpenAction);

        // The balances are granted by the first read, so these larger numbers must change nothing,
        // not even the diamonds still at 0.
        manager.ReadCustomConfig("""{"Custom":{"defaultCash":9,"defaultDiamond":9}}""");
        Assert.Equal(5000, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(0, UserInventory.GetCurrencyValue(CurrencyType.Diamond));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rate_switch_reaches_the_app_open_driver(bool hide)
    {
        // Starts from the opposite value, so the test passes only if the read really sets it.
        AppOpenCaller.IgnoreAppOpenAction = !hide;
        manager.ReadCustomConfig("{\"Custom\":{\"hideRateIapShowAd\":" + (hide ? "true" : "false") + "}}");
        Assert.Equal(hide, AppOpenCaller.IgnoreAppOpenAction);
    }

    /// <summary>
    /// Three ways to fail: broken syntax, no text at all, and valid JSON with a string where a
    /// number belongs.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("""{"Custom":{"defaultCash":"lots"}}""")]
    public void Text_that_does_not_parse_is_logged_and_the_built_in_configuration_is_used(string text)
    {
        manager.ReadCustomConfig(text);
        Assert.Contains(lines, l => l.Contains("\"custom_config\" could not be read", StringComparison.Ordinal));
        Assert.Equal(GameManager.BuiltIn()!.defaultCash, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.True(manager.TryGetCarUnlockByReward("pickup", out var unlock));
        Assert.Equal(5, unlock!.rewardUnlockCount);
    }

    [Fact]
    public void A_configuration_without_its_member_clears_the_one_in_force()
    {
        manager.ReadCustomConfig("""{"Custom":{"carUnlockByRewards":[{"carId":"coupe","rewardUnlockCount":3}]}}""");
        Assert.True(manager.TryGetCarUnlockByReward("coupe", out _));
        // This parses, so the built-in configuration is not used: the coupe unlock read before is
        // dropped and nothing takes its place.
        manager.ReadCustomConfig("""{"Other":1}""");
        Assert.Null(manager.remoteCustomConfig);
        Assert.False(manager.TryGetCarUnlockByReward("coupe", out _));
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var second = new SceneObject("Second").AddComponent<GameManager>();
        // The check comes a frame later, by which time the second manager's whole object must be
        // gone and the first still be in place.
        Frames(1);
        Assert.Same(manager, GameManager.Ins);
        Assert.False(second.Alive());
    }
}
