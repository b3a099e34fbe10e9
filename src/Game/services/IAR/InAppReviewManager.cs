/*
 * Runs the store review as a coroutine with two waits, each polling its operation once a frame so
 * the game keeps running. ShowReview starts the routine on the DDOL object. The routine takes the
 * review service from the current platform, requests a review info and passes it to the launch. A
 * missing service, a request error or an empty result is logged and ends it before anything is
 * launched.
 */
using System.Collections;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;

namespace Skarn_Library.IAR;

/// <summary>Opens the store's review sheet over the game.</summary>
public static class InAppReviewManager
{
    public static void ShowReview() => AppReviewAndroid.ShowReview();
}

/// <summary>The review flow: request, then launch, with the next return from the background marked as the rating's.</summary>
public static class AppReviewAndroid
{
    static ReviewService? _reviewManager;
    static ReviewInfo? _playReviewInfo;

    public static void ShowReview()
    {
        Skarn_SETUP.OpenAdAction = EOAAction.RATE;
        DDOL.Instance.StartRoutine(RequestReviewPlayStore());
    }

    static IEnumerator RequestReviewPlayStore()
    {
        _reviewManager = Platform.current?.review;
        if (_reviewManager is null)
        {
            Log.Error(ReviewErrorCode.StoreNotFound.ToString());
            yield break;
        }
        var request = _reviewManager.RequestReviewFlow();
        while (!request.isDone) yield return null;
        if (request.error != ReviewErrorCode.NoError || request.result is null)
        {
            Log.Error(request.error.ToString());
            yield break;
        }
        _playReviewInfo = request.result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        while (!launch.isDone) yield return null;
        // Dropped whether the launch succeeded or not; each run requests its own info.
        _playReviewInfo = null;
        if (launch.error != ReviewErrorCode.NoError) Log.Error(launch.error.ToString());
        else Log.Info("Complete review!");
    }
}
