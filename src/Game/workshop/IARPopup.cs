using _0.FerrowLib.Scripts.Common;
using _0.FerrowLib.Splash;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.IAR;

namespace Kerbside.Game;

/// <summary>The review popup: five stars and a face that follows them; a good rating in a product build leads to the store's review.</summary>
public sealed class IARPopup : Component
{
    public const int Stars = 5;
    /// <summary>Ratings above this are good.</summary>
    const int GoodFrom = 4;

    public enum Face { Start, Bad, Good }

    public bool shown;
    public int currentStar;
    public Face currentCvg = Face.Start;
    public bool submitEnabled;
    /// <summary>Set when the review was asked for, for a screen that shows it.</summary>
    public bool reviewRequested;
    public event Action? changed;

    static bool IsProduct => CommonRemoteConfig.instance.commonConfig?.isProduct == true;

    public void Show()
    {
        if (GlobalData.Reviewed) return;
        shown = true;
        currentStar = 0;
        currentCvg = Face.Start;
        submitEnabled = false;
        StarClick(0);
    }

    public void StarClick(int starRate)
    {
        currentStar = Math.Clamp(starRate, 0, Stars);
        if (currentStar > 0)
        {
            UiSounds.Play(UiSounds.Click);
            currentCvg = currentStar >= GoodFrom ? Face.Good : Face.Bad;
        }
        submitEnabled = currentStar > 0;
        changed?.Invoke();
    }

    public void Submit()
    {
        if (!submitEnabled) return;
        SplashTracking.Rating(currentStar);
        if (IsProduct && currentStar >= GoodFrom)
        {
            GlobalData.Reviewed = true;
            reviewRequested = true;
            InAppReviewManager.ShowReview();
        }
        Hide();
    }

    public void Hide()
    {
        UiSounds.Play(UiSounds.Click);
        shown = false;
        changed?.Invoke();
    }
}
