namespace Kerbside.LocalServices;

/// <summary>
/// The switchboard by which a test makes the local services fail, stall or close early.
/// Every switch starts off: the services answer as they should.
/// </summary>
public sealed class ServiceFaults
{
    readonly FaultSwitch[] loads = NewSwitches();
    readonly FaultSwitch[] shows = NewSwitches();

    /// <summary>The ad network's start (Fail: it completes with no status).</summary>
    public FaultSwitch adsStart { get; } = new();
    /// <summary>The consent information update and its form.</summary>
    public FaultSwitch consent { get; } = new();
    /// <summary>The dependency check of the analytics and configuration services.</summary>
    public FaultSwitch dependencies { get; } = new();
    /// <summary>A remote-configuration fetch.</summary>
    public FaultSwitch remoteFetch { get; } = new();
    /// <summary>The attribution service's enabled report (Fail: it reports itself disabled).</summary>
    public FaultSwitch attributionEnabled { get; } = new();
    /// <summary>The attribution record.</summary>
    public FaultSwitch attribution { get; } = new();
    /// <summary>The store review flow (request and launch).</summary>
    public FaultSwitch review { get; } = new();

    /// <summary>Loading an ad of a format.</summary>
    public FaultSwitch Load(AdFormat format) => loads[(int)format];
    /// <summary>Showing an ad of a format (CloseEarly: it closes before it has run its course).</summary>
    public FaultSwitch Show(AdFormat format) => shows[(int)format];

    public void ClearAll()
    {
        foreach (var s in loads) s.Clear();
        foreach (var s in shows) s.Clear();
        adsStart.Clear();
        consent.Clear();
        dependencies.Clear();
        remoteFetch.Clear();
        attributionEnabled.Clear();
        attribution.Clear();
        review.Clear();
    }

    static FaultSwitch[] NewSwitches()
    {
        var all = new FaultSwitch[Enum.GetValues<AdFormat>().Length];
        for (var i = 0; i < all.Length; i++) all[i] = new FaultSwitch();
        return all;
    }
}
