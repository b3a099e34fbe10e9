namespace Kerbside.LocalServices;

/// <summary>A sheet of the platform over the game (the consent form, the store review), answered by one of its buttons.</summary>
public sealed class SystemSheet
{
    readonly Action<int> answered;
    int answer = -1;

    internal SystemSheet(string title, string body, IReadOnlyList<string> buttons, Action<int> answered)
    {
        this.title = title;
        this.body = body;
        this.buttons = buttons;
        this.answered = answered;
    }

    public string title { get; }
    public string body { get; }
    public IReadOnlyList<string> buttons { get; }
    public bool isAnswered => Volatile.Read(ref answer) >= 0;

    /// <summary>The player pressed a button (by index). Counts once; from any thread.</summary>
    public void Answer(int button)
    {
        button = Math.Clamp(button, 0, Math.Max(0, buttons.Count - 1));
        if (Interlocked.CompareExchange(ref answer, button, -1) == -1) answered(button);
    }
}
