/*
 * Pins down how two JSON entry points treat the same sample types. RecordJson works on public
 * fields, fills in null texts and lists, and writes the same text in a German culture. Json also
 * covers properties, matches names in any case and can write enumeration names. Wallet's initial
 * values, such as 7, 1.5 and Diamond, differ from the type defaults, so that a test can tell an
 * untouched member from a zeroed one.
 */
using System.Globalization;
using System.Text.Json;

namespace Kerbside.Engine.Tests.Storage;

public sealed class JsonTests
{
    public enum Currency { Cash, Diamond }

    public sealed class Wallet
    {
        public Currency currency = Currency.Diamond;
        public int amount = 7;
        public float rate = 1.5f;
        public string label = "";
        public string? note;
        public List<int>? history;
        public int[]? slots;
        public Wallet? inner;
        public int Property { get; set; } = 3;
        /// <summary>
        /// Private, so it is missing from RecordJson's text, while Json gets its value through the
        /// Hidden property.
        /// </summary>
        int hidden = 9;
        public int Hidden => hidden;
    }

    public sealed class Garage
    {
        public Wallet main = new();
        public List<Wallet> spares = new();
        /// <summary>
        /// Differs from spares in the nullable item type alone, and that decides whether null items
        /// are kept or dropped.
        /// </summary>
        public List<Wallet?> gaps = new();
    }

    [Fact]
    public void Reading_a_record_makes_a_null_record_that_is_never_null_fresh_and_drops_it_from_lists()
    {
        var g = RecordJson.FromJson<Garage>("{\"main\":null,\"spares\":[null,{\"amount\":1},null],\"gaps\":[null]}");
        // The 7 shows that the replacement for null was built with Wallet's initial values.
        Assert.Equal(7, g.main.amount);
        Assert.Equal(1, Assert.Single(g.spares).amount);
        Assert.Equal([null], g.gaps);
        Assert.Null(RecordJson.FromJson<Wallet>("{\"inner\":null}").inner);
    }

    [Fact]
    public void Records_are_fields_by_name_with_enumerations_as_integers_in_compact_invariant_text()
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a culture-dependent writer would turn 0.25 into 0,25
        // and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = RecordJson.ToJson(new Wallet { currency = Currency.Cash, amount = 5, rate = 0.25f, label = "Lê, {x}", history = [1, 2] });
            // A null text is written as an empty one, while a null array or record stays null.
            Assert.Equal("{\"currency\":0,\"amount\":5,\"rate\":0.25,\"label\":\"Lê, {x}\",\"note\":\"\",\"history\":[1,2],\"slots\":null,\"inner\":null}", text);
            Assert.Contains("\n", RecordJson.ToJson(new Wallet(), prettyPrint: true));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Reading_a_record_keeps_initial_values_for_missing_keys_and_makes_null_texts_and_lists_empty()
    {
        // Unknown keys are skipped, and so is Property, because it isn't a field. The nested
        // record follows the same rules and keeps its amount of 7.
        var w = RecordJson.FromJson<Wallet>("{\"amount\":12,\"label\":null,\"unknown\":true,\"Property\":99,\"inner\":{\"rate\":2}}");
        Assert.Equal(12, w.amount);
        Assert.Equal(Currency.Diamond, w.currency);
        Assert.Equal(1.5f, w.rate);
        Assert.Equal(3, w.Property);
        Assert.Equal("", w.note);
        Assert.Equal("", w.label);
        Assert.Empty(w.history!);
        Assert.Empty(w.slots!);
        Assert.Equal(2f, w.inner!.rate);
        Assert.Equal(7, w.inner.amount);
        Assert.Equal(Currency.Cash, RecordJson.FromJson<Wallet>("{\"currency\":0}").currency);
        Assert.ThrowsAny<JsonException>(() => RecordJson.FromJson<Wallet>("{\"amount\":"));
    }

    [Fact]
    public void The_library_writes_properties_and_fields_with_enumeration_numbers_unless_names_are_asked_for()
    {
        var wallet = new Wallet { currency = Currency.Cash, history = [4] };
        var numbers = Json.Serialize(wallet);
        Assert.Contains("\"currency\":0", numbers);
        Assert.Contains("\"Property\":3", numbers);
        Assert.Contains("\"Hidden\":9", numbers);
        Assert.Contains("\"currency\":\"Cash\"", Json.Serialize(wallet, enumsAsNames: true));
        Assert.Equal("[0,1]", Json.Serialize(new List<Currency> { Currency.Cash, Currency.Diamond }));
        Assert.Equal("[1.5]", Json.Serialize(new[] { 1.5f }));
    }

    [Fact]
    public void The_library_reads_names_in_any_case_and_enumerations_by_name_or_number()
    {
        // Also covers a number given as text and a trailing comma, both of which are accepted.
        var w = Json.Deserialize<Wallet>("{\"CURRENCY\":\"Cash\",\"amount\":\"8\",\"property\":4,}")!;
        Assert.Equal(Currency.Cash, w.currency);
        Assert.Equal(8, w.amount);
        Assert.Equal(4, w.Property);
        Assert.Equal([Currency.Diamond, Currency.Cash], Json.Deserialize<List<Currency>>("[1,\"Cash\"]"));
        Assert.Null(Json.Deserialize<List<int>>("null"));
        // Empty text counts as null, whereas the cut-off text below throws.
        Assert.Null(Json.Deserialize<List<int>>(""));
        Assert.ThrowsAny<JsonException>(() => Json.Deserialize<List<int>>("[1,"));
    }
}
