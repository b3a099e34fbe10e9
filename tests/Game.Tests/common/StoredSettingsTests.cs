/*
 * Checks how typed values become stored text or numbers and are read back. PlayerPrefHelper works
 * on Store, so the tests plant or inspect raw entries there and go through the helper for the
 * typed value. Reading a missing vector returns the default and writes nothing, whereas a missing
 * list or record is stored at once. JsonTool is tested for its indentation and for keeping files
 * inside the data folder.
 */
using System.Globalization;
using System.Numerics;
using _0.FerrowLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

[Collection("engine")]
public sealed class StoredSettingsTests : GameTest
{
    sealed class Sample
    {
        public int level = 3;
        public string? name = null;
        public List<int> items = new();
    }

    [Fact]
    public void Booleans_are_one_or_zero_and_only_one_reads_true()
    {
        PlayerPrefHelper.SetBool("b", true);
        Assert.Equal(1, Store.GetInt("b"));
        // Only 1 counts as true: a stored 2 reads false even with a default of true, because the
        // default is for missing keys.
        Store.SetInt("b", 2);
        Assert.False(PlayerPrefHelper.GetBool("b", true));
        Assert.True(PlayerPrefHelper.GetBool("missing", true));
    }

    /// <summary>
    /// Letters, a trailing comma that makes a fifth, empty part, and too few parts for a four-part
    /// value. The colour differs from the others in ignoring the caller's default: white is passed
    /// and clear comes back.
    /// </summary>
    [Theory]
    [InlineData("a,b,c,d")]
    [InlineData("1,2,3,4,")]
    [InlineData("1,2,3")]
    public void Unreadable_text_falls_back_and_a_colour_falls_back_to_transparent_black(string stored)
    {
        Store.SetString("k", stored);
        Assert.Equal(new Quaternion(0, 0, 0, 1), PlayerPrefHelper.GetQuaternion("k", new Quaternion(0, 0, 0, 1)));
        Assert.Equal(Color.clear, PlayerPrefHelper.GetColor("k", Color.white));
        Assert.Equal(new Vector2(7, 8), PlayerPrefHelper.GetVector2("k", new Vector2(7, 8)));
    }

    [Fact]
    public void A_missing_vector_reads_its_default_and_writes_nothing()
    {
        Assert.Equal(new Vector3(1, 2, 3), PlayerPrefHelper.GetVector3("v", new Vector3(1, 2, 3)));
        Assert.False(Store.HasKey("v"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Vectors_rotations_and_colours_survive_a_decimal_comma_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Writing happens under a decimal comma. If 1.5 were stored as 1,5 it would add a
            // separator and spoil the split, so the text must use a point whichever culture writes
            // or reads it.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            PlayerPrefHelper.SetVector3("v", new Vector3(1.5f, -2.25f, 1e-7f));
            PlayerPrefHelper.SetQuaternion("q", new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));
            PlayerPrefHelper.SetColor("c", new Color(0.5f, 0.25f, 1f, 0.75f));
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("1.5,-2.25,1E-07", Store.GetString("v"));
            Assert.Equal(new Vector3(1.5f, -2.25f, 1e-7f), PlayerPrefHelper.GetVector3("v", Vector3.Zero));
            Assert.Equal(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f), PlayerPrefHelper.GetQuaternion("q", Quaternion.Identity));
            Assert.Equal(new Color(0.5f, 0.25f, 1f, 0.75f), PlayerPrefHelper.GetColor("c", Color.white));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_missing_list_is_stored_empty_and_an_unreadable_one_is_left_alone()
    {
        Assert.Empty(PlayerPrefHelper.GetList<int>("list"));
        Assert.Equal("[]", Store.GetString("list"));

        Store.SetString("bad", "[1,");
        // An unreadable list gives the caller's default, but the stored text is not overwritten.
        Assert.Equal([9], PlayerPrefHelper.GetList("bad", new List<int> { 9 }));
        Assert.Equal("[1,", Store.GetString("bad"));

        // Enum items are stored as their numbers, here Diamond as 1.
        PlayerPrefHelper.SetList("list", new List<CurrencyType> { CurrencyType.Diamond });
        Assert.Equal("[1]", Store.GetString("list"));
    }

    [Fact]
    public void A_missing_record_is_stored_new_and_read_back_the_next_time()
    {
        var made = PlayerPrefHelper.LoadObject<Sample>("rec");
        Assert.Equal(3, made.level);
        // The null name is written as an empty string, and level comes from its field initialiser.
        Assert.Equal("{\"level\":3,\"name\":\"\",\"items\":[]}", Store.GetString("rec"));
        Assert.Contains("<color=yellow>[CHECK POINT]-[load new value data]</color>", lines);

        // This text has no level, so the field keeps its initial 3 while items is taken from the
        // store.
        Store.SetString("rec", "{\"items\":[4]}");
        var read = PlayerPrefHelper.LoadObject<Sample>("rec");
        Assert.Equal(3, read.level);
        Assert.Equal([4], read.items);
        Assert.Contains("<color=yellow>[CHECK POINT]-[load old value data]</color>", lines);
    }

    [Fact]
    public void Json_is_indented_outside_strings_only()
    {
        // The value of b holds a comma, braces, a colon and escaped quotes. An escaped quote must
        // not end the string, or the formatter would lose track of what lies inside it.
        var text = JsonTool.FormatJson("{\"a\":[1,2],\"b\":\"x, {y}: \\\"z\\\"\"}");
        var nl = Environment.NewLine;
        Assert.Equal(
            "{" + nl +
            "    \"a\": [" + nl +
            "        1," + nl +
            "        2" + nl +
            "    ]," + nl +
            "    \"b\": \"x, {y}: \\\"z\\\"\"" + nl +
            "}", text);
    }

    /// <summary>
    /// The third case begins with two slashes, so dropping just one would leave an absolute path. A
    /// single leading slash, as in /inside, is accepted: the file lands in the data folder with
    /// .json added.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("//etc/outside")]
    public void A_json_file_that_would_leave_the_data_folder_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => JsonTool.CreateJsonFile(path, "{}"));
        JsonTool.CreateJsonFile("/inside", "{}");
        Assert.True(File.Exists(Path.Combine(dataFolder, "inside.json")));
    }
}
