namespace Kerbside.LocalServices;

/// <summary>
/// Whether a full-screen ad or a system sheet covers the game. While covered, the game is in the background:
/// the host tells it so, stops its frames and mutes its sound, and passes no click or key through.
/// </summary>
public sealed class ScreenCover
{
    int count;

    /// <summary>Something covers the game now. Safe to read from any thread, once a host frame.</summary>
    public bool isCovered => Volatile.Read(ref count) > 0;

    /// <summary>Raised when the game becomes covered (true) or uncovered (false), on the service thread that caused it.</summary>
    public event Action<bool>? changed;

    internal void Push()
    {
        if (Interlocked.Increment(ref count) == 1) Callbacks.Raise(changed, true, "screen cover");
    }

    internal void Pop()
    {
        var now = Interlocked.Decrement(ref count);
        if (now < 0) Interlocked.Exchange(ref count, 0);
        else if (now == 0) Callbacks.Raise(changed, false, "screen cover");
    }
}
