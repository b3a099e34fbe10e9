using Kerbside.Engine;
using Skarn_Library.IAR;

namespace Kerbside.Game;

/// <summary>The star-rating popup: four or five stars lead to the store's in-app review; any rating closes it for good.</summary>
public sealed class RatePopup : Component
{
    public const int StarCount = 5;
    public bool open;
    public int stars;
    public event Action? changed;

    public void Open()
    {
        open = true;
        changed?.Invoke();
    }

    public void RateStar(int rate)
    {
        stars = rate;
        if (rate > 3) InAppReviewManager.ShowReview();
        Close();
        UserTracking.CompleteTrackRate();
    }

    public void ShowRateStore()
    {
        InAppReviewManager.ShowReview();
        Close();
    }

    public void Close()
    {
        open = false;
        changed?.Invoke();
    }
}
