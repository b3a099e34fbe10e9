using Kerbside.Engine;

namespace Kerbside.Monkey;

/// <summary>
/// What must hold after every frame, however the game is played: no exception was recorded, no balance is
/// negative, and no object stands at a position that is not a finite number.
/// </summary>
public static class Watch
{
    /// <summary>Walking every object is the costly check, so it runs this often.</summary>
    const int PositionEveryFrames = 15;

    static int frames;
    /// <summary>The balances as last seen (none yet at the start): a save edited to a negative balance is the player's doing, a balance that turns negative is the game's.</summary>
    static readonly int[] seen = [int.MinValue, int.MinValue];

    /// <summary>The first fault found now, or null.</summary>
    public static string? Check()
    {
        if (Log.ExceptionCount > 0) return "an exception: " + Log.Exceptions[0].Split('\n')[0].Trim();
        foreach (var currency in (ReadOnlySpan<CurrencyType>)[CurrencyType.Cash, CurrencyType.Diamond])
        {
            var balance = UserInventory.GetCurrencyValue(currency);
            var before = seen[(int)currency];
            seen[(int)currency] = balance;
            if (balance < 0 && before >= 0) return $"a negative balance: {currency} {before} became {balance}";
        }
        if (++frames % PositionEveryFrames == 0) return NonFinite();
        return null;
    }

    static string? NonFinite()
    {
        // Every object that does anything carries a component; the bare ones only group others.
        foreach (var c in SceneObject.FindObjectsOfType<Component>())
        {
            var t = c.transform;
            var p = t.position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                return $"a position that is not finite: \"{t.sceneObject.name}\" at {p}";
        }
        return null;
    }
}
