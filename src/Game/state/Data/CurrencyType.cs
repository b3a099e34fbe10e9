/// <summary>The two currencies; a currency's stored key is its member name.</summary>
public enum CurrencyType { Cash = 0, Diamond = 1 }
