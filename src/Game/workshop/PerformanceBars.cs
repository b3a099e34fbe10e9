namespace Kerbside.Game;

/// <summary>The three bars beside the upgrade tab: acceleration, handling and off-road, each a fill of 0 to 1.</summary>
public sealed class PerformanceBars
{
    public bool performanceBarsParent;
    public float accelerationBar, handlingBar, offroadBar;

    public void UpdateDetail()
    {
        TheManager.GetNormalizedPerformanceValues(true);
        accelerationBar = Math.Clamp(TheManager.normalizedTorque, 0, 1);
        handlingBar = Math.Clamp(TheManager.normalizedHandling, 0, 1);
        offroadBar = Math.Clamp(TheManager.normalizedOffroad, 0, 1);
    }
}
