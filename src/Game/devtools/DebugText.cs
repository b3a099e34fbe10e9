using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>One line that any code may write to while a developer looks: <c>DebugText.SetST("…")</c>.</summary>
public sealed class DebugText : Component
{
    public static DebugText? d;
    public Label? t;

    protected override void OnCreate() => d = this;

    protected override void OnDestroy()
    {
        if (d == this) d = null;
    }

    public static void SetST(string text)
    {
        if (d.Alive() && d!.t is { } label) label.text = text;
    }
}
