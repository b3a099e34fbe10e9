namespace Kerbside.Robustness.Tests;

/// <summary>
/// The game installed in a folder with spaces in its name, started from another working folder, under a culture
/// that writes numbers with a decimal comma (or upper-cases i to İ), reaches the garage and drives.
/// </summary>
public sealed class EnvironmentTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE")]
    [InlineData("tr_TR.UTF-8", "tr-TR")]
    public void Installed_in_a_folder_with_spaces_and_started_from_elsewhere_under_a_foreign_culture_it_drives(string locale, string culture)
    {
        var install = Monkey.NewFolder("Kerbside game");
        var data = Path.Combine(install, "my saves");
        var elsewhere = Monkey.NewFolder("some other folder");
        Directory.CreateDirectory(elsewhere);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(install, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        try
        {
            var (code, output) = Monkey.Run(
                ["play", "--seed", "2", "--minutes", "0.1", "--data", data],
                workingFolder: elsewhere,
                environment: new Dictionary<string, string> { ["LANG"] = locale, ["LC_ALL"] = locale },
                from: install);
            Assert.True(code == 0, output);
            Assert.Contains($"in {culture}", output);
        }
        finally
        {
            Directory.Delete(install, recursive: true);
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
