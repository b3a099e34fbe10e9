using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The one main action of a screen: amber, pressed by Enter.</summary>
public sealed class PrimaryButton : ButtonWidget
{
    public PrimaryButton(string caption, Action? onClick = null) : base(caption, null, onClick) => key = Key.Enter;

    protected override Color background => Theme.Amber;
    protected override Color foreground => Theme.Ink;
}
