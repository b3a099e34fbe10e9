namespace Kerbside.LocalServices;

/// <summary>A call through the foreign-runtime bridge that failed: no such class or member, or the member threw.</summary>
public sealed class ForeignException : Exception
{
    public ForeignException(string message) : base(message) { }
    public ForeignException(string message, Exception inner) : base(message, inner) { }
}
