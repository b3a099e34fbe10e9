using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Any other action: raised ink with white text, or translucent over the road.</summary>
public sealed class SecondaryButton : ButtonWidget
{
    public Color fill = Theme.InkRaised;

    public SecondaryButton(string caption, Action? onClick = null) : base(caption, null, onClick) { }

    protected override Color background => fill;
    protected override Color foreground => Theme.Text;
    protected override float captionSize => 34;
}
