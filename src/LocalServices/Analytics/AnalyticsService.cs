using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// Analytics: events with parameters, user properties, screen views and ad impressions, written on the service's
/// own thread to <see cref="EventLog"/>. Names follow the usual rules (a letter, then letters, digits and '_', at most
/// 40 characters); an event with a bad name is dropped with a warning, as the real service drops it.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const string EventAdImpression = "ad_impression";
    public const string EventScreenView = "screen_view";
    public const string ParameterAdFormat = "ad_format";
    public const string ParameterAdPlatform = "ad_platform";
    public const string ParameterAdSource = "ad_source";
    public const string ParameterAdUnitName = "ad_unit_name";
    public const string ParameterValue = "value";
    public const string ParameterCurrency = "currency";
    public const string ParameterScreenName = "screen_name";
    public const string ParameterScreenClass = "screen_class";

    const int maxNameLength = 40;
    const int maxParameters = 25;
    const int maxTextLength = 100;
    const int maxPropertyValueLength = 36;

    readonly ServiceWorker worker = new("analytics");
    readonly EventLog log;

    internal AnalyticsService(EventLog log) => this.log = log;

    public bool collectionEnabled { get; set; } = true;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!collectionEnabled) return;
        if (!IsName(name))
        {
            Log.Warning($"analytics: event name '{name}' is not allowed; dropped");
            return;
        }
        var copy = parameters.Length <= maxParameters ? (AnalyticsParameter[])parameters.Clone() : parameters[..maxParameters];
        worker.Post(() => log.Write("event", w =>
        {
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var p in copy)
            {
                if (!IsName(p.Name)) continue;
                switch (p.kind)
                {
                    case AnalyticsParameter.Kind.Integer: w.WriteNumber(p.Name, p.integer); break;
                    case AnalyticsParameter.Kind.Number: w.WriteNumber(p.Name, double.IsFinite(p.number) ? p.number : 0); break;
                    default: w.WriteString(p.Name, Cut(p.text, maxTextLength)); break;
                }
            }
            w.WriteEndObject();
        }));
    }

    /// <summary>Sets (or with null clears) a user property.</summary>
    public void SetUserProperty(string name, string? value)
    {
        if (!collectionEnabled) return;
        if (!IsName(name) || name.Length > 24)
        {
            Log.Warning($"analytics: user property name '{name}' is not allowed; dropped");
            return;
        }
        worker.Post(() => log.Write("user_property", w =>
        {
            w.WriteString("name", name);
            if (value is null) w.WriteNull("value");
            else w.WriteString("value", Cut(value, maxPropertyValueLength));
        }));
    }

    /// <summary>Waits until everything logged so far has been written.</summary>
    public bool Flush(TimeSpan timeout) => worker.Drain(timeout);

    static bool IsName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > maxNameLength || !char.IsAsciiLetter(name[0])) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    static string Cut(string text, int max) => text.Length <= max ? text : text[..max];

    public void Dispose() => worker.Dispose();
}
