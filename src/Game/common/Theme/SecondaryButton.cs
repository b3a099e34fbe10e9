using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Any other action: raised ink with white text.</summary>
public sealed class SecondaryButton : ButtonWidget
{
    public SecondaryButton(string caption, Action? onClick = null) : base(caption, null, onClick) { }

    protected override Color background => Theme.InkRaised;
    protected override Color foreground => Theme.Text;
    protected override float captionSize => 34;
}
