namespace Kerbside.LocalServices;

public enum AdapterState { NotReady, Ready }

public readonly record struct AdapterStatus(AdapterState state, string description, int latencyMillis);

/// <summary>The ad network's answer to its start: the state of each of its adapters.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters) => this.adapters = adapters;

    public IReadOnlyDictionary<string, AdapterStatus> adapters { get; }
}
