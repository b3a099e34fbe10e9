/*
 * Tests how a script's chains are looked up and its comparisons decided. Wallet and Bank are
 * sample types reached only by name, through Eval, which parses a text and evaluates it by
 * reflection over this assembly and the engine's. The tests share one static wallet, and some
 * change it, so they compare with values read during the test and not with its starting amounts.
 */
using Kerbside.Engine;

namespace Kerbside.Playtest.Tests;

public enum Currency { Cash, Diamond }

public sealed class Wallet
{
    /// <summary>
    /// Private, as Diamonds below is, to show that a chain reads members that ordinary code outside
    /// the class cannot.
    /// </summary>
    int cash = 10;
    public Wallet? partner;
    int Diamonds { get; set; } = 2;
    public int Cash => cash;

    /// <summary>
    /// The returned text repeats each argument as it was bound, so a test can see the conversions
    /// and the default of notify.
    /// </summary>
    public string Change(Currency currency, int amount, bool save, bool notify = true)
    {
        if (currency == Currency.Cash) cash += amount;
        else Diamonds += amount;
        return $"{currency} {amount} {save} {notify}";
    }

    public float Scale(float by) => cash * by;
    /// <summary>
    /// Returns -1 whatever it is given, so that a wrong choice between the two overloads shows in
    /// the result.
    /// </summary>
    public int Scale(int by) => -1;
    public void Fail() => throw new InvalidOperationException("no funds");
}

public static class Bank
{
    static readonly Wallet wallet = new();
    public static Wallet Main => wallet;
    public static SceneObject? gone;

    public static class Vault
    {
        public static int doors = 3;
    }
}

[Collection("engine")]
public sealed class ValueTests
{
    /// <summary>
    /// Currency, Wallet and Bank are found because this assembly is indexed along with the
    /// engine's.
    /// </summary>
    static readonly Values values = new([typeof(ValueTests).Assembly, typeof(Runner).Assembly]);

    static object? Eval(string text) => values.Evaluate(ScriptParser.ParseValue(text));

    [Fact]
    public void Chains_reach_private_fields_and_properties_through_statics_and_nested_types()
    {
        // Only the type is checked, since another test adds to the diamonds and the order of tests
        // is not fixed.
        Assert.IsType<int>(Eval("Bank.Main.Diamonds"));
        Assert.Equal(3, Eval("Bank.Vault.doors"));
        // Three arguments are given for four parameters, so notify takes its default, True. The
        // amount 0 leaves the shared cash alone, and Length is then read from the returned string.
        Assert.Equal("Cash 0 False True".Length, Eval("Bank.Main.Change(Cash, 0, false).Length"));
        Assert.Null(Eval("Bank.Main.partner"));
    }

    [Fact]
    public void Methods_take_enumeration_members_by_name_numbers_texts_booleans_and_defaults()
    {
        // Read before the calls, so that the check below holds whatever earlier tests have added.
        var diamonds = (int)Eval("Bank.Main.Diamonds")!;
        Assert.Equal("Diamond 5 True False", Eval("Bank.Main.Change(Diamond, 5, true, false)"));
        Assert.Equal("Cash 7 False True", Eval("Bank.Main.Change(Currency.Cash, 7, false)"));
        Assert.Equal(diamonds + 5, Eval("Bank.Main.Diamonds"));
        // 2.5 cannot be an int, so the float overload is the one that fits.
        Assert.Equal(Bank.Main.Cash * 2.5f, Eval("Bank.Main.Scale(2.5)"));
    }

    [Theory]
    [InlineData("Nowhere.thing", "no type named Nowhere")]
    [InlineData("Bank.Main.nothing", "Bank.Main (Wallet) has no member named nothing")]
    [InlineData("Bank.Main.Change(Gold, 1, true)", "no Bank.Main.Change takes (Gold, 1, true)")]
    [InlineData("Bank.Main.Change", "is a method: call it with ()")]
    [InlineData("Bank.Main.Fail()", "threw InvalidOperationException: no funds")]
    [InlineData("Bank.Vault", "is a type, not a value")]
    public void A_wrong_chain_says_where_it_went_wrong(string text, string message)
    {
        Assert.Contains(message, Assert.ThrowsAny<ScriptError>(() => Eval(text)).Message);
    }

    [Fact]
    public void Null_or_destroyed_on_the_way_is_absent_which_until_can_wait_out()
    {
        // Null is an error only when something must be read from it: Bank.Main.partner alone gives
        // null, as tested above, but asking for its Cash throws.
        Assert.Contains("Bank.Main.partner is null", Assert.Throws<AbsentError>(() => Eval("Bank.Main.partner.Cash")).Message);
        Runner.Launch(null);
        Bank.gone = new SceneObject("Gone");
        Assert.Equal("Gone", Eval("Bank.gone.name"));
        SceneObject.Destroy(Bank.gone);
        Runner.Frame(1 / 60.0);
        // The variable still holds the object, but once destroyed it reads as null at the end of a
        // chain and throws in the middle of one.
        Assert.Null(Eval("Bank.gone"));
        Assert.Throws<AbsentError>(() => Eval("Bank.gone.name"));
    }

    [Theory]
    [InlineData(100.0005, "==", "100", true)]
    [InlineData(100.002, "==", "100", false)]
    [InlineData(100.0005, "!=", "100", false)]
    [InlineData(99.9995, "<", "100", false)]
    [InlineData(99.9995, "<=", "100", true)]
    [InlineData(99.99, "<", "100", true)]
    [InlineData(100.0009, ">", "100", false)]
    [InlineData(100.0009, ">=", "100", true)]
    [InlineData(5000f, ">=", "5000", true)]
    public void Numbers_are_equal_within_a_thousandth(double found, string op, string literal, bool holds)
    {
        // Values within 0.001 count as equal for every operator: 100.0009 is not greater than 100
        // but does satisfy >=, while 100.002 is no longer equal.
        Assert.Equal(holds, Comparison.Holds(found, op, new Literal(LiteralKind.Number, literal)));
    }

    [Fact]
    public void Other_literals_compare_as_texts_names_booleans_and_null()
    {
        Assert.True(Comparison.Holds(Currency.Diamond, "==", new Literal(LiteralKind.Name, "Diamond")));
        Assert.True(Comparison.Holds("Red", "!=", new Literal(LiteralKind.Text, "Blue")));
        Assert.True(Comparison.Holds(false, "==", new Literal(LiteralKind.Boolean, "false")));
        Assert.True(Comparison.Holds(null, "==", new Literal(LiteralKind.Null, "null")));
        // A value that is not a number makes the comparison false instead of throwing, so neither
        // null nor a text passes for 0.
        Assert.False(Comparison.Holds(null, ">", new Literal(LiteralKind.Number, "0")));
        Assert.False(Comparison.Holds("fast", "==", new Literal(LiteralKind.Number, "0")));
    }
}

/// <summary>
/// Test classes in this collection run one after another and not beside other collections, as they
/// share the engine's static state.
/// </summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
