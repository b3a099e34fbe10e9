namespace Kerbside.LocalServices;

/// <summary>
/// Install attribution: whether the service is enabled, the install's attribution record, and ad revenue, which
/// goes to <see cref="EventLog"/>. Answers arrive after a short delay on the service's own thread.
/// </summary>
public sealed class AttributionService : IDisposable
{
    readonly ServiceWorker worker = new("attribution");
    readonly ServiceFaults faults;
    readonly EventLog log;
    readonly AttributionRecord record;
    readonly TimeSpan delay;

    internal AttributionService(EventLog log, ServiceFaults faults, AttributionRecord record, TimeSpan answerDelay)
    {
        this.log = log;
        this.faults = faults;
        this.record = record;
        delay = answerDelay;
    }

    /// <summary>Answers whether the service is enabled (Fail: it answers false; Stall: never).</summary>
    public void IsEnabled(Action<bool> onAnswer)
    {
        worker.Post(delay, () =>
        {
            var fault = faults.attributionEnabled.Take();
            if (fault == Fault.Stall) return;
            Callbacks.Raise(onAnswer, fault != Fault.Fail, "attribution enabled");
        });
    }

    /// <summary>Answers with the install's attribution (Fail: an empty record; Stall: never).</summary>
    public void GetAttribution(Action<AttributionRecord> onAnswer)
    {
        worker.Post(delay, () =>
        {
            var fault = faults.attribution.Take();
            if (fault == Fault.Stall) return;
            Callbacks.Raise(onAnswer, fault == Fault.Fail ? new AttributionRecord() : record, "attribution");
        });
    }

    public void TrackAdRevenue(AdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        var source = revenue.source;
        var amount = revenue.revenue;
        var currency = revenue.currency;
        var network = revenue.AdRevenueNetwork;
        var unit = revenue.AdRevenueUnit;
        var placement = revenue.AdRevenuePlacement;
        worker.Post(() => log.Write("ad_revenue", w =>
        {
            w.WriteString("source", source);
            if (amount is { } a && double.IsFinite(a)) w.WriteNumber("revenue", a);
            else w.WriteNull("revenue");
            w.WriteString("currency", currency);
            w.WriteString("network", network);
            w.WriteString("unit", unit);
            w.WriteString("placement", placement);
        }));
    }

    /// <summary>Waits until the revenue reported so far has been written.</summary>
    public bool Flush(TimeSpan timeout) => worker.Drain(timeout);

    public void Dispose() => worker.Dispose();
}
