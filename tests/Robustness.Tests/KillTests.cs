namespace Kerbside.Robustness.Tests;

/// <summary>A short form of the kill run (./monkey kills --count 200 is the long one).</summary>
public sealed class KillTests
{
    [Fact]
    public void Killed_at_random_moments_the_game_starts_again_on_its_last_completed_save_and_drives()
    {
        var (code, output) = Monkey.Run(["kills", "--count", "12", "--jobs", "6"]);
        Assert.True(code == 0, output);
        Assert.Contains("12 passed, 0 failed", output);
    }
}
