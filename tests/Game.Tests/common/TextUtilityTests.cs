/*
 * Tests text conversions in CommonHelper and Master, for numbers, durations, identifiers and
 * colours, along with helpers that show, hide or find scene objects. The number and duration
 * formats are tables of input and expected text, with rows on both sides of the points where the
 * format changes. The abbreviation tests fix the culture to en-US and restore it in a finally
 * block, since separators depend on it.
 */
using System.Globalization;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

[Collection("engine")]
public sealed class TextUtilityTests : GameTest
{
    sealed class Button : Component;

    /// <summary>
    /// The quotient has one decimal unless it is whole: 1,500 gives 1.5k and 2,000,000 gives 2M.
    /// The suffix is chosen before rounding, so 999,999 is 999.999 thousands and reads 1000.0k.
    /// Nothing follows E, so 1e21 reads 1000E. A negative number is grouped but not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1500, "1.5k")]
    [InlineData(999_999, "1000.0k")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(2_000_000, "2M")]
    [InlineData(1e21, "1000E")]
    [InlineData(-5000, "-5,000")]
    public void Numbers_abbreviate(double number, string text)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try { Assert.Equal(text, CommonHelper.AbbreviateNumber(number)); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Abbreviations_expand_and_bad_ones_say_why()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            Assert.Equal(1500, CommonHelper.ExpandAbbreviatedNumber("1.5k"));
            Assert.Equal(12, CommonHelper.ExpandAbbreviatedNumber("12"));
            Assert.Equal("Invalid suffix: X", Assert.Throws<ArgumentException>(() => CommonHelper.ExpandAbbreviatedNumber("3X")).Message);
            // Suffixes are case-sensitive: k is accepted above, K is refused.
            Assert.Equal("Invalid suffix: K", Assert.Throws<ArgumentException>(() => CommonHelper.ExpandAbbreviatedNumber("3K")).Message);
            // A known suffix on a malformed number raises FormatException, whereas an unknown
            // suffix raises ArgumentException.
            Assert.Equal("Invalid number format: 1.2.3", Assert.Throws<FormatException>(() => CommonHelper.ExpandAbbreviatedNumber("1.2.3k")).Message);
            Assert.Equal("Input cannot be null or empty.", Assert.Throws<ArgumentException>(() => CommonHelper.ExpandAbbreviatedNumber("")).Message);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Larger parts appear only once they are reached. 93,784 is one day (86,400) plus 7,384 s,
    /// which is 2 h, 3 min and 4 s.
    /// </summary>
    [Theory]
    [InlineData(59, "59")]
    [InlineData(60, "01:00")]
    [InlineData(3_599, "59:59")]
    [InlineData(3_600, "01:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(86_400, "1d 00:00:00")]
    [InlineData(93_784, "1d 02:03:04")]
    public void Seconds_read_as_clock_text(float second, string text) => Assert.Equal(text, Master.ConvertSecond(second));

    /// <summary>
    /// Hours are not carried into days: 172,799 s is 47 h, 59 min and 59 s. One second more gives
    /// the fixed text instead.
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(307, "05m 07s")]
    [InlineData(3_600, "01h 00m 00s")]
    [InlineData(86_400, "24h 00m 00s")]
    [InlineData(172_799, "47h 59m 59s")]
    [InlineData(172_800, "> 2 days")]
    public void Seconds_read_with_units_and_hours_run_on_below_two_days(int second, string text) =>
        Assert.Equal(text, Master.ConvertSecondWithPara(second));

    /// <summary>
    /// Units that come to zero are left out: 1,441 is 1,440 + 1, so no hours are shown, and 3,060
    /// is 2 days (2,880) plus 180 minutes, so it ends at 3h.
    /// </summary>
    [Theory]
    [InlineData(59, "59m")]
    [InlineData(120, "2h")]
    [InlineData(125, "2h 5m")]
    [InlineData(1_440, "1d")]
    [InlineData(1_441, "1d 1m")]
    [InlineData(1_501, "1d 1h 1m")]
    [InlineData(3_060, "2d 3h")]
    public void Minutes_read_with_units(int minute, string text) => Assert.Equal(text, Master.ConvertMinute(minute));

    [Fact]
    public void Texts_become_identifiers()
    {
        // The leading digit and the exclamation mark are dropped, spaces become underscores and
        // letters are lowered. Only one leading digit goes, as 12ab shows below.
        Assert.Equal("_ad_network", Master.ConvertString("9 Ad Network!"));
        Assert.Equal(new string('a', 30), Master.ConvertString(new string('A', 40)));
        Assert.Equal("", Master.ConvertString(null));
        Assert.Equal("2ab", Master.ConvertString("12ab"));
    }

    [Fact]
    public void Colours_read_and_write_as_hex()
    {
        Assert.Equal("#FF0000FF", CommonHelper.ColorToHex(Color.red));
        // Alpha 80 in hex is 128, and 128 / 255 is about 0.5019608.
        Assert.Equal(new Color(0, 1, 0, 0.5019608f), CommonHelper.HexToColor("#00FF0080"));
        Assert.Equal(Color.black, CommonHelper.HexToColor("#nope"));
        // At the midpoint red and green are both full, so the colour runs from red through yellow
        // to green.
        Assert.Equal(new Color(1, 1, 0), CommonHelper.CalculateHealthColor(0.5f));
        Assert.Equal(new Color(0, 1, 0), CommonHelper.CalculateHealthColor(1f));
        Assert.Equal(new Color(1, 0, 0), CommonHelper.CalculateHealthColor(0f));
    }

    [Fact]
    public void Objects_show_through_any_component_and_other_values_are_ignored()
    {
        var obj = new SceneObject("Button");
        var button = obj.AddComponent<Button>();
        obj.SetActive(false);
        CommonHelper.ShowObject(button);
        Assert.True(obj.activeSelf);
        CommonHelper.HideObject(obj.transform);
        Assert.False(obj.activeSelf);
        // Values that lead to no scene object are passed over without an exception, so the object
        // stays hidden.
        CommonHelper.ShowObject(42);
        CommonHelper.ShowObject(null);
        Assert.False(obj.activeSelf);
    }

    [Fact]
    public void A_child_is_found_depth_first_inactive_ones_included()
    {
        var parent = new SceneObject("Panel");
        var a = new SceneObject("A", parent.transform);
        // Lies under an inactive object and one level deeper than the other Target, yet is found
        // first because the branch of A is searched before its sibling.
        var deep = new SceneObject("Target", a.transform);
        new SceneObject("Target", parent.transform);
        a.SetActive(false);
        Assert.Same(parent, Master.GetChildByName(parent.transform, "Panel"));
        Assert.Same(deep, Master.GetChildByName(parent.transform, "Target"));
        Assert.Null(Master.GetChildByName(parent.transform, "None"));
    }
}
