using Kerbside.Engine;

/// <summary>Raised when a balance changes: the currency, the balance before and the amount added.</summary>
public delegate void CurrencyChanged(CurrencyType type, int oldValue, int amount);

/// <summary>The currency balances, stored under "Cash" and "Diamond" the moment they change.</summary>
public static class UserInventory
{
    /// <summary>The currency display shows old balance + amount.</summary>
    public static event CurrencyChanged? CurrencyChangedHandler;

    /// <summary>Adds <paramref name="value"/> (negative to spend). A balance stops at the 32-bit limits rather than wrap.</summary>
    public static void ChangeCurrency(CurrencyType type, int value, bool raisedEvent, bool save)
    {
        var id = GetCurrencyId(type);
        var old = Store.GetInt(id);
        var now = (int)Math.Clamp((long)old + value, int.MinValue, int.MaxValue);
        Store.SetInt(id, now);
        if (save) Store.Flush();
        if (raisedEvent) CurrencyChangedHandler?.Invoke(type, old, now - old);
    }

    public static void SetCurrency(CurrencyType type, int value, bool raisedEvent, bool save)
    {
        var id = GetCurrencyId(type);
        var old = Store.GetInt(id);
        Store.SetInt(id, value);
        if (save) Store.Flush();
        if (raisedEvent) CurrencyChangedHandler?.Invoke(type, old, (int)Math.Clamp((long)value - old, int.MinValue, int.MaxValue));
    }

    /// <summary>The start balances, for each currency only when its key is absent; a negative one (a bad remote configuration) starts at zero.</summary>
    public static void SetDefaultCurrency(int cash, int diamond)
    {
        if (!Store.HasKey(GetCurrencyId(CurrencyType.Cash))) Store.SetInt(GetCurrencyId(CurrencyType.Cash), Math.Max(0, cash));
        if (!Store.HasKey(GetCurrencyId(CurrencyType.Diamond))) Store.SetInt(GetCurrencyId(CurrencyType.Diamond), Math.Max(0, diamond));
    }

    public static int GetCurrencyValue(CurrencyType type) => Store.GetInt(GetCurrencyId(type));

    public static string GetCurrencyId(CurrencyType type) => type switch
    {
        CurrencyType.Cash => "Cash",
        CurrencyType.Diamond => "Diamond",
        _ => throw new ArgumentException("Can't find id currency type " + type),
    };

    public static void Save() => Store.Flush();
}
