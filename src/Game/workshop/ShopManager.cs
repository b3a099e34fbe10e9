using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The diamond shop: three exchanges of diamonds for cash, each behind a confirmation, and after a completed one a
/// choice of three gift cards that pays a random cash or diamond bonus.
/// </summary>
public sealed class ShopManager : Component
{
    /// <summary>One exchange on offer: what it costs, what it pays, and the gift tier that follows it.</summary>
    public readonly record struct Exchange(int diamonds, int cash, int packPower);

    public static readonly Exchange[] exchanges = [new(20, 25_000, 1), new(60, 90_000, 2), new(150, 250_000, 3)];

    /// <summary>The prizes by tier (rows 1 to 4) and draw (1 to 3): cash, or diamonds where the currency says so.</summary>
    static readonly (int amount, CurrencyType currency)[,] gifts =
    {
        { (50_000, CurrencyType.Cash), (20, CurrencyType.Diamond), (30_000, CurrencyType.Cash) },
        { (100_000, CurrencyType.Cash), (40, CurrencyType.Diamond), (70_000, CurrencyType.Cash) },
        { (200_000, CurrencyType.Cash), (100, CurrencyType.Diamond), (170_000, CurrencyType.Cash) },
        { (500_000, CurrencyType.Cash), (200, CurrencyType.Diamond), (300_000, CurrencyType.Cash) },
    };

    public const int Cards = 3;

    public static ShopManager? Ins;

    int currentDiamond;
    public bool notEnoughDiamondParent, confirmationParent;
    public string confirmationLabel = "";
    int requiredDiamond, cashToBuy;
    /// <summary>The shop's buttons take clicks; off while a panel is open.</summary>
    public bool allButtons = true;
    public string cashLabel = "", diamondLabel = "";
    public bool transactionCompletedParent, transactionDeniedParent;
    public bool giftParent;
    /// <summary>The card buttons are shown; the chosen card, or -1.</summary>
    public bool cardButtons;
    public int chosenCard = -1;
    /// <summary>The prize on each card: its amount and currency, shown only on the chosen card.</summary>
    public readonly int[] giftAmount = new int[Cards];
    public readonly CurrencyType[] giftCurrency = new CurrencyType[Cards];
    public readonly bool[] giftShown = new bool[Cards];
    public int packPower = 1;
    public bool continueGiftButton;

    public event Action? changed;

    public int RequiredDiamond => requiredDiamond;
    public int CashToBuy => cashToBuy;

    protected override void OnCreate() => Ins = this;
    protected override void OnEnable() => SetWalletValues();

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    public void SetWalletValues()
    {
        cashLabel = PriceTag.Format(UserInventory.GetCurrencyValue(CurrencyType.Cash));
        diamondLabel = PriceTag.Format(UserInventory.GetCurrencyValue(CurrencyType.Diamond));
        Changed();
    }

    /// <summary>An exchange button: puts that offer up and asks.</summary>
    public void SelectExchange(int index)
    {
        if (!allButtons || index < 0 || index >= exchanges.Length) return;
        var e = exchanges[index];
        requiredDiamond = e.diamonds;
        cashToBuy = e.cash;
        packPower = e.packPower;
        AskConfirmation();
    }

    public void AskConfirmation()
    {
        currentDiamond = UserInventory.GetCurrencyValue(CurrencyType.Diamond);
        if (currentDiamond < requiredDiamond) notEnoughDiamondParent = true;
        else
        {
            confirmationLabel = "Are you sure you wish to get " + cashToBuy + " Cash in exchange for " + requiredDiamond + " Diamonds?";
            confirmationParent = true;
        }
        allButtons = false;
        Changed();
    }

    /// <summary>The exchange; refused when the diamonds were spent since the question was asked.</summary>
    public void Confirm()
    {
        confirmationParent = false;
        allButtons = true;
        if (UserInventory.GetCurrencyValue(CurrencyType.Diamond) < requiredDiamond)
        {
            SetWalletValues();
            TransactionDenied();
            return;
        }
        UserInventory.ChangeCurrency(CurrencyType.Cash, cashToBuy, true, false);
        UserInventory.ChangeCurrency(CurrencyType.Diamond, -requiredDiamond, true, false);
        SetWalletValues();
        TransactionCompleted();
    }

    public void CloseNotEnoughDiamonds()
    {
        allButtons = true;
        notEnoughDiamondParent = false;
        Changed();
    }

    public void CloseConfirmation()
    {
        allButtons = true;
        confirmationParent = false;
        Changed();
    }

    public void TransactionCompleted()
    {
        allButtons = false;
        transactionCompletedParent = true;
        Changed();
    }

    /// <summary>From the success panel to the three face-down cards.</summary>
    public void ContinueButton()
    {
        transactionCompletedParent = false;
        giftParent = true;
        cardButtons = true;
        chosenCard = -1;
        continueGiftButton = false;
        Array.Clear(giftShown);
        Changed();
    }

    public void Card1() => Card(0);
    public void Card2() => Card(1);
    public void Card3() => Card(2);

    void Card(int n)
    {
        if (!cardButtons) return;
        cardButtons = false;
        chosenCard = n;
        RandomGift(packPower);
        continueGiftButton = true;
        Changed();
    }

    /// <summary>Pays a random prize of that tier onto the chosen card; a tier outside 1 to 4 pays nothing.</summary>
    public void RandomGift(int power)
    {
        var n = Math.Max(0, chosenCard);
        giftShown[n] = false;
        if (power < 1 || power > 4) return;
        var r = Rng.Range(1, 4);
        var (amount, currency) = gifts[power - 1, r - 1];
        UserInventory.ChangeCurrency(currency, amount, true, false);
        giftAmount[n] = amount;
        giftCurrency[n] = currency;
        giftShown[n] = true;
    }

    public void ContinueEndButton()
    {
        giftParent = false;
        allButtons = true;
        SetWalletValues();
    }

    public void TransactionDenied()
    {
        transactionDeniedParent = true;
        Changed();
    }

    public void ContinueTransactionDenied()
    {
        transactionDeniedParent = false;
        Changed();
    }

    void Changed() => changed?.Invoke();
}
