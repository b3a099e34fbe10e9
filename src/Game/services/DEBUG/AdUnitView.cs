/*
 * Keeps the numbers of one ad source next to the display strings built from them.
 * AdFormatViewManager writes the row and must raise its own `changed` afterwards, since nothing
 * here notifies.
 */
namespace Skarn_Library.DEBUG;

/// <summary>One ad source's row of a format view: load status, the last event and its details, paid impressions and revenue.</summary>
public sealed class AdUnitView
{
    /// <summary>
    /// Empty until SetDefault or the first paid event fills them.
    /// </summary>
    public string impressionText = "", revenueText = "";
    public int totalImpression;
    public double totalRevenue;
    public string statusText = "----", eventNameText = "----", eventInfoText = "----";

    public void SetDefault()
    {
        totalImpression = 0;
        totalRevenue = 0;
        impressionText = string.Format("Paid rev count: {0}", 0);
        revenueText = string.Format("Total revenue: {0}$", 0);
        statusText = eventNameText = eventInfoText = "----";
    }

    public void UpdateStatusText(Common.AdStatus status) => statusText = status.ToString();

    public void UpdateEventText(string name, string info)
    {
        eventNameText = name;
        eventInfoText = info;
    }

    /// <summary>
    /// Each number is updated before its text is rebuilt from it: after SetDefault, payments of 1
    /// and 2 give "Paid rev count: 2" and "Total revenue: 3$".
    /// </summary>
    public void RecordRevAndImpression(double revenue)
    {
        totalImpression++;
        impressionText = string.Format("Paid rev count: {0}", totalImpression);
        totalRevenue += revenue;
        revenueText = string.Format("Total revenue: {0}$", totalRevenue);
    }
}
