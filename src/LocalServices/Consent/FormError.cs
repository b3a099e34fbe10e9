namespace Kerbside.LocalServices;

/// <summary>Why the consent information or its form failed.</summary>
public sealed record FormError(int errorCode, string message)
{
    public override string ToString() => $"{errorCode}: {message}";
}
