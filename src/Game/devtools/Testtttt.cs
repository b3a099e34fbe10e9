using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A check of the single-instance pattern: <see cref="Ins"/> stays unregistered, so reading it fails loudly.</summary>
public sealed class Testtttt : Component
{
    // Nothing registers an instance: the check is that reading one fails with a plain message.
    static readonly Testtttt? ins = null;

    public static Testtttt Ins => ins ?? throw new NullReferenceException("Not ins!");

    public void A() => Log.Info("C");
}
