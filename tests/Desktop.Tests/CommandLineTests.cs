/*
 * Feeds argument lists to the command-line parser and checks the three ways it can end: options
 * for the game, a refused option, or a request that only prints. The Parse helper swaps the
 * console for two string writers, so each test sees the outcome together with what was written as
 * output and as error. Null options mean that the game is not to start, and the exit code then
 * tells a refusal from a normal end.
 */
namespace Kerbside.Desktop.Tests;

public sealed class CommandLineTests
{
    static (CommandLine.Outcome outcome, string output, string error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        return (CommandLine.Parse(args, output, error), output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        var (outcome, _, error) = Parse("--data", "saves", "--scene", "Garage", "--dev", "--remote-config", "http://localhost/c.json", "--size", "1920x1080", "--fullscreen", "--seed", "42");
        Assert.Equal("", error);
        var o = outcome.options!;
        Assert.Equal(Path.GetFullPath("saves"), o.DataDir);
        // No argument sets Window, yet it must come out true: a window is the default even when
        // the other options are given.
        Assert.Equal(("Garage", true, "http://localhost/c.json", 1920, 1080, true, 42, true), (o.Scene, o.Dev, o.RemoteConfig, o.Width, o.Height, o.Fullscreen, o.Seed, o.Window));
    }

    [Fact]
    public void Without_options_the_game_opens_a_1280x720_window_on_the_users_own_folder()
    {
        var o = Parse().outcome.options!;
        Assert.Equal((1280, 720, 1, false, false, (string?)null), (o.Width, o.Height, o.Seed, o.Dev, o.Fullscreen, o.Scene));
        Assert.Equal(CommandLine.DefaultDataDir, o.DataDir);
        Assert.EndsWith("Kerbside", o.DataDir);
    }

    /// <summary>
    /// Each row is split at its spaces into separate arguments, so a lone "--data" tests an option
    /// whose value is missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--size 1280", "bad --size '1280'")]
    [InlineData("--size 12x720", "bad --size '12x720'")]
    [InlineData("--size -5x-5", "bad --size")]
    [InlineData("--size wide", "bad --size 'wide'")]
    [InlineData("--seed many", "many")]
    [InlineData("--data", "--data")]
    public void A_bad_option_gets_one_clear_line_and_a_failing_exit(string args, string mentions)
    {
        var (outcome, output, error) = Parse(args.Split(' '));
        Assert.Null(outcome.options);
        Assert.NotEqual(0, outcome.exitCode);
        Assert.Equal("", output);
        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // line.
        var lines = error.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("kerbside: ", lines[0]);
        Assert.Contains(mentions, lines[0]);
    }

    [Theory]
    [InlineData("--help", "--remote-config")]
    [InlineData("--version", ".")]
    public void Help_and_version_print_and_end_well(string arg, string shows)
    {
        var (outcome, output, _) = Parse(arg);
        Assert.Null(outcome.options);
        Assert.Equal(0, outcome.exitCode);
        Assert.Contains(shows, output);
    }
}
