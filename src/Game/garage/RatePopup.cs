using Skarn_Library.IAR;

namespace Kerbside.Game;

/// <summary>The star-rating popup: four or five stars lead to the store's in-app review; any rating closes it for good.</summary>
public sealed class RatePopup : PopupBase
{
    public const int StarCount = 5;
    public bool open;
    public int stars;
    public event Action? changed;

    protected override void OnPopupOpen()
    {
        open = true;
        changed?.Invoke();
    }

    protected override void OnPopupClose()
    {
        if (!open) return;
        open = false;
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
}
