using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Driving;

/// <summary>Keeps a wallet chip's amount on the balance, rewriting the label only when it changes.</summary>
public sealed class WalletReadout : Component
{
    public CurrencyType currency;
    Label? amount;
    long shown = -1;

    protected internal override void OnStart() => amount = transform.Find("Amount")?.sceneObject.GetComponent<Label>();

    protected internal override void OnFrame()
    {
        var value = UserInventory.GetCurrencyValue(currency);
        if (value == shown || amount is null) return;
        shown = value;
        amount.text = PriceTag.Format(value);
    }
}
