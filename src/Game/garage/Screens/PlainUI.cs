namespace Kerbside.Game;

/// <summary>A screen with no behaviour of its own (settings, the free look, the end of a car presentation).</summary>
public sealed class PlainUI : UIBase
{
    protected override void OnUIOpen() { }
    protected override void OnUIClose() { }
}
