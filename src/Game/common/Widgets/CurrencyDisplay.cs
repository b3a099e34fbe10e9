using System.Collections;
using System.Globalization;
using Kerbside.Engine;

/// <summary>
/// A label that shows a balance: a spend shows at once, a gain counts up from the old balance after a short pause,
/// so that the player sees the money arrive.
/// </summary>
public sealed class CurrencyDisplay : Component
{
    // ---- tuning ----
    /// <summary>Seconds before a gain starts counting up.</summary>
    public float _delayUpdate = 0.25f;
    /// <summary>Seconds the count-up lasts.</summary>
    public float _runUpdate = 0.8f;

    public CurrencyType displayCurrency;
    /// <summary>The label's text; "{value}" is replaced by the balance.</summary>
    public string textConvert = "{value}";
    public Label valueText = null!;

    Routine? countUp;
    int shown;

    protected override void OnCreate() => UserInventory.CurrencyChangedHandler += OnChanged;

    protected override void OnStart() => ShowBalance();

    // A balance set without its event (the start balance of a new player) is taken over as it is.
    protected override void OnFrame()
    {
        if (countUp is null && UserInventory.GetCurrencyValue(displayCurrency) != shown) ShowBalance();
    }

    void ShowBalance()
    {
        shown = UserInventory.GetCurrencyValue(displayCurrency);
        valueText.text = Text(shown.ToString("n0", CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy() => UserInventory.CurrencyChangedHandler -= OnChanged;

    void OnChanged(CurrencyType type, int old, int amount)
    {
        if (type != displayCurrency) return;
        // Only the newest change counts: a spend during a count-up shows the balance it leaves.
        StopRoutine(countUp);
        countUp = null;
        if (amount <= 0) Show(old + amount);
        else countUp = StartRoutine(CountUp(old, old + amount));
    }

    IEnumerator CountUp(int from, int to)
    {
        yield return new WaitSeconds(_delayUpdate);
        for (var t = 0f; t < _runUpdate; t += Time.deltaTime)
        {
            Show((int)(from + (long)(to - from) * t / _runUpdate));
            yield return null;
        }
        Show(to);
        countUp = null;
    }

    void Show(int value)
    {
        shown = value;
        valueText.text = Text(string.Format(CultureInfo.InvariantCulture, "{0:#,##0,00}", value));
    }

    string Text(string value) => textConvert.Replace("{value}", value, StringComparison.Ordinal);
}
