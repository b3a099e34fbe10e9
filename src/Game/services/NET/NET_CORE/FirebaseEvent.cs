/*
 * Sends events and user properties to the platform's analytics, then to an optional static hook,
 * then, when the settings asset asks for it, to the console. The ad methods and TrackScene only
 * build parameter lists with fixed names, and they all end in LogEvent, so a change there reaches
 * each of them. An impression goes on to the attribution service as revenue after its event.
 * Nothing needs setting up first: without a platform the analytics and attribution calls are
 * skipped, while the hook and the echo still run.
 */
using System.Globalization;
using System.Text;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Events.DataSystem;

namespace Skarn_Library.Events.DataSystem
{
    /// <summary>A notification taking one value.</summary>
    public delegate void FirebaseEventAction<in T>(T value);
}

namespace Skarn_Library.NET
{
    /// <summary>One logged event, as the tool hook sees it.</summary>
    public readonly record struct FirebaseEventLogInfo(string EventName, IReadOnlyList<AnalyticsParameter> Parameters);

    /// <summary>One user property set, as the tool hook sees it.</summary>
    public readonly record struct FirebaseEventPropertyInfo(string PropertiesName, string Value);

    /// <summary>
    /// The one way the game reports analytics: named events, user properties and the ad events whose names and
    /// parameters are fixed here. Every ad impression is also reported as revenue to the attribution service.
    /// </summary>
    public static class FirebaseEvent
    {
        public const string AdMediation = "admob_sdk";

        /// <summary>
        /// Static and therefore kept across scenes; a subscriber with a shorter life must remove
        /// itself. It is called synchronously inside LogEvent, so a handler that itself logs an
        /// event re-enters it.
        /// </summary>
        public static FirebaseEventAction<FirebaseEventLogInfo>? EventLogHandler;
        public static FirebaseEventAction<FirebaseEventPropertyInfo>? PropertyChangedHandler;

        /// <summary>
        /// Read on each call, so switching the asset's flag during play takes effect at the next
        /// event. The first read may load the asset.
        /// </summary>
        static bool Echo => NetConfigsSO.Ins.firebaseDebuggable;

        /// <summary>
        /// The hook gets the same parameter array that went to analytics, not a copy, so a handler
        /// should only read it. Both have already been served when the echo is considered, so
        /// turning the echo off hides console lines only.
        /// </summary>
        public static void LogEvent(string eventName, params AnalyticsParameter[] parameters)
        {
            Platform.current?.analytics.LogEvent(eventName, parameters);
            EventLogHandler?.Invoke(new FirebaseEventLogInfo(eventName, parameters));
            if (!Echo) return;
            if (parameters.Length == 0)
            {
                Log.Info("<color=blue>FIREBASE EVENT:</color> " + eventName);
                return;
            }
            // Builds one multi-line console entry, so the parameters stay with their event. For an
            // ad request the first line is "ad_request: " and the fourth parameter reads "4.
            // ad_unit_id = " followed by the id.
            var sb = new StringBuilder(eventName).Append(": ").Append('\n');
            for (var i = 0; i < parameters.Length; i++)
            {
                if (i > 0) sb.Append('\n');
                // A name or value that the helper returns as null is formatted as empty text, so
                // the line still appears with its number.
                sb.Append(string.Format(CultureInfo.InvariantCulture, "{0}. {1} = {2}", i + 1, FirebaseHelper.GetParameterName(parameters[i]), FirebaseHelper.GetParameterValue(parameters[i])));
            }
            Log.Info("<color=blue>FIREBASE EVENT:</color> " + sb);
        }

        /// <summary>
        /// The explicit empty array selects the overload with parameters; calling with the name
        /// alone would come back to this method and recurse without end.
        /// </summary>
        public static void LogEvent(string eventName) => LogEvent(eventName, []);

        public static void SetUserProperty(string propertiesName, string value)
        {
            Platform.current?.analytics.SetUserProperty(propertiesName, value);
            PropertyChangedHandler?.Invoke(new FirebaseEventPropertyInfo(propertiesName, value));
            if (Echo) Log.Info("<color=yellow>FIREBASE USER PROPERTY:</color> " + propertiesName + ": " + value);
        }

        /// <summary>
        /// The flag and the time are sent as text, "1" or "0" and invariant digits, so the device's
        /// language can't change what is reported.
        /// </summary>
        public static void LogEventAdRequest(string adFormat, string adMediation, string adSource, string adUnitId, bool isLoad, int loadTime) =>
            LogEvent("ad_request",
                new AnalyticsParameter(AnalyticsService.ParameterAdFormat, adFormat),
                new AnalyticsParameter(AnalyticsService.ParameterAdPlatform, adMediation),
                new AnalyticsParameter(AnalyticsService.ParameterAdSource, adSource),
                new AnalyticsParameter("ad_unit_id", adUnitId),
                new AnalyticsParameter("is_load", isLoad ? "1" : "0"),
                new AnalyticsParameter("load_time", loadTime.ToString(CultureInfo.InvariantCulture)));

        public static void LogEventAdClick(string adFormat, string adMediation, string adSource, string adUnitId, string placement) =>
            LogPlacementEvent("ad_click", adFormat, adMediation, adSource, adUnitId, placement);

        public static void LogEventAdExpanded(string adFormat, string adMediation, string adSource, string adUnitId, string placement) =>
            LogPlacementEvent("ad_expanded", adFormat, adMediation, adSource, adUnitId, placement);

        public static void LogEventAdCollapsed(string adFormat, string adMediation, string adSource, string adUnitId, string placement) =>
            LogPlacementEvent("ad_collapsed", adFormat, adMediation, adSource, adUnitId, placement);

        /// <summary>
        /// Builds its own list because it adds the duration to the five parameters that
        /// LogPlacementEvent sends; a change to those shared names has to be made in both places.
        /// </summary>
        public static void LogEventAdComplete(string adFormat, string adMediation, string adSource, string adUnitId, string placement, int adDuration) =>
            LogEvent("ad_complete",
                new AnalyticsParameter(AnalyticsService.ParameterAdFormat, adFormat),
                new AnalyticsParameter(AnalyticsService.ParameterAdPlatform, adMediation),
                new AnalyticsParameter(AnalyticsService.ParameterAdSource, adSource),
                new AnalyticsParameter("ad_unit_id", adUnitId),
                new AnalyticsParameter("placement", placement),
                new AnalyticsParameter("ad_duration", adDuration.ToString(CultureInfo.InvariantCulture)));

        /// <summary>
        /// Unlike the counts and flags of the other ad events, the value is passed as a double and
        /// not as text. It must be in the unit of currencyCode, since the same pair is used for the
        /// event and for the revenue.
        /// </summary>
        public static void LogEventAdImpression(string adFormat, string adMediation, string adSource, string adUnitId, string placement, bool isShow, double adValue, string currencyCode)
        {
            LogEvent(AnalyticsService.EventAdImpression,
                new AnalyticsParameter(AnalyticsService.ParameterAdFormat, adFormat),
                new AnalyticsParameter(AnalyticsService.ParameterAdPlatform, adMediation),
                new AnalyticsParameter(AnalyticsService.ParameterAdSource, adSource),
                new AnalyticsParameter("ad_unit_id", adUnitId),
                new AnalyticsParameter("placement", placement),
                new AnalyticsParameter("is_show", isShow ? "1" : "0"),
                new AnalyticsParameter(AnalyticsService.ParameterValue, adValue),
                new AnalyticsParameter(AnalyticsService.ParameterCurrency, currencyCode));
            // The revenue record repeats the event's mediation, source, unit and placement, so the
            // two reports can be matched. The amount has to be set before the record is handed
            // over.
            var revenue = new AdRevenue(adMediation)
            {
                AdRevenueNetwork = adSource,
                AdRevenueUnit = adUnitId,
                AdRevenuePlacement = placement,
            };
            revenue.SetRevenue(adValue, currencyCode);
            Platform.current?.attribution.TrackAdRevenue(revenue);
        }

        /// <summary>
        /// The name is normalised so that spelling variants count as one screen: "Main Menu" and
        /// "main menu" are both reported as "main_menu". Lowering is culture-invariant, because a
        /// Turkish locale would otherwise turn "I" into a dotless letter.
        /// </summary>
        public static void TrackScene(string sceneName)
        {
            LogEvent(AnalyticsService.EventScreenView,
                new AnalyticsParameter(AnalyticsService.ParameterScreenName, sceneName.ToLowerInvariant().Replace(" ", "_")),
                new AnalyticsParameter(AnalyticsService.ParameterScreenClass, HostActivityClass()));
            if (Echo) Log.Info("<color=blue>FIREBASE LOG SCENE:</color> " + sceneName);
        }

        /// <summary>
        /// Shared by the click, expanded and collapsed events, so a parameter added here appears in
        /// all three.
        /// </summary>
        static void LogPlacementEvent(string name, string adFormat, string adMediation, string adSource, string adUnitId, string placement) =>
            LogEvent(name,
                new AnalyticsParameter(AnalyticsService.ParameterAdFormat, adFormat),
                new AnalyticsParameter(AnalyticsService.ParameterAdPlatform, adMediation),
                new AnalyticsParameter(AnalyticsService.ParameterAdSource, adSource),
                new AnalyticsParameter("ad_unit_id", adUnitId),
                new AnalyticsParameter("placement", placement));

        /// <summary>
        /// Gives empty text when no platform runs, when the activity or its name is null, or when
        /// the bridge throws, so a screen view is still logged without its class.
        /// </summary>
        static string HostActivityClass()
        {
            try { return HostActivity.Get()?.Call<string>("getClassName") ?? ""; }
            catch (ForeignException) { return ""; }
        }
    }

    /// <summary>Reads an analytics parameter's name and value for the console echo.</summary>
    public static class FirebaseHelper
    {
        /// <summary>
        /// Looks the property up by its name at run time, so renaming it compiles but makes this
        /// return null.
        /// </summary>
        public static string? GetParameterName(AnalyticsParameter parameter) =>
            typeof(AnalyticsParameter).GetProperty("Name")?.GetValue(parameter) as string;

        /// <summary>
        /// The cast yields null for a value that isn't a string, as well as for a missing property.
        /// </summary>
        public static string? GetParameterValue(AnalyticsParameter parameter) =>
            typeof(AnalyticsParameter).GetProperty("Value")?.GetValue(parameter) as string;
    }
}
