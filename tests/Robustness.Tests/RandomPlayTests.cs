namespace Kerbside.Robustness.Tests;

/// <summary>A short run of the random player on both configurations; the long run is ./monkey fleet.</summary>
public sealed class RandomPlayTests
{
    [Fact]
    public void Random_play_on_both_configurations_finds_no_fault_and_always_a_way_back_to_driving()
    {
        var config = Path.Combine(Monkey.Root, "config", "everything-on.json");
        var (code, output) = Monkey.Run(["fleet", "--seeds", "1-3", "--minutes", "2", "--jobs", "6", "--remote-config", config]);
        Assert.True(code == 0, output);
        Assert.Contains("6 passed, 0 failed", output);
    }
}
