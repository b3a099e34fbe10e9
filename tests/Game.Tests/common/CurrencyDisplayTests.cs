/*
 * Follows the text of a balance label as the wallet changes. Make sets the balance first and then
 * builds the label and its display, so the first text is the starting balance. Later changes go
 * through UserInventory, and game time is advanced in parts of the display's own pause and run
 * lengths.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Common;

/// <summary>The balance label: spends show at once, gains count up after their pause, and only the newest change counts.</summary>
[Collection("engine")]
public sealed class CurrencyDisplayTests : GameTest
{
    static (CurrencyDisplay display, Label label) Make(int balance)
    {
        UserInventory.SetCurrency(CurrencyType.Cash, balance, false, false);
        var o = new SceneObject("Wallet");
        var label = o.AddComponent<Label>();
        var display = o.AddComponent(new CurrencyDisplay { displayCurrency = CurrencyType.Cash, valueText = label, textConvert = "$ {value}" });
        Frames(1);
        return (display, label);
    }

    /// <summary>
    /// The first text is not padded, but one written after a change has at least three digits: 7
    /// shows as "$ 7" at the start and as "$ 007" after a change of 0.
    /// </summary>
    [Theory]
    [InlineData(1234567, "$ 1,234,567", -1, "$ 1,234,566")]
    [InlineData(7, "$ 7", 0, "$ 007")]
    public void TheStartBalanceAndASpendShowAtOnceWithGroupSeparators(int balance, string atStart, int spend, string afterSpend)
    {
        var (_, label) = Make(balance);
        Assert.Equal(atStart, label.text);
        UserInventory.ChangeCurrency(CurrencyType.Cash, spend, true, false);
        Assert.Equal(afterSpend, label.text);
    }

    [Fact]
    public void AGainCountsUpAfterItsPauseAndASpendInThePauseCancelsIt()
    {
        var (display, label) = Make(1000);
        UserInventory.ChangeCurrency(CurrencyType.Cash, 100, true, false);
        Seconds(display._delayUpdate * 0.5);
        Assert.Equal("$ 1,000", label.text);
        // This reaches the middle of the count, so the number must lie strictly between 1,000 and
        // 1,100. The check strips the "$ " and the separators before parsing.
        Seconds(display._delayUpdate * 0.5 + display._runUpdate * 0.5);
        Assert.InRange(int.Parse(label.text[2..].Replace(",", "")), 1001, 1099);
        Seconds(display._runUpdate);
        Assert.Equal("$ 1,100", label.text);

        UserInventory.ChangeCurrency(CurrencyType.Cash, 100, true, false);
        // 1,100 + 100 - 50 = 1,150 shows at once. Waiting out the whole pause and run then proves
        // that the cancelled gain does not start counting later.
        UserInventory.ChangeCurrency(CurrencyType.Cash, -50, true, false);
        Assert.Equal("$ 1,150", label.text);
        Seconds(display._delayUpdate + display._runUpdate + 0.5);
        Assert.Equal("$ 1,150", label.text);
        // A change of diamonds must leave a label that displays cash alone.
        UserInventory.ChangeCurrency(CurrencyType.Diamond, 5, true, false);
        Assert.Equal("$ 1,150", label.text);
    }
}
