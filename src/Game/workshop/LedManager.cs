namespace Kerbside.Game;

/// <summary>The LED tab: it has no options yet, so choosing it only closes the previous tab.</summary>
public sealed class LedManager : CustomModeBaseManager
{
    public override string Caption => "LED";
}
