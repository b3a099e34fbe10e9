namespace Kerbside.LocalServices;

/// <summary>
/// The store's in-app review flow: a request, then a launch that shows the review sheet over the game. There is no
/// store here, so the sheet thanks the player and says that nothing is sent. Steps complete on the service's own thread.
/// </summary>
public sealed class ReviewService : IDisposable
{
    public const string sheetTitle = "Enjoying Kerbside?";
    public const string sheetBody = "Thank you for wanting to rate the game. This copy has no store to send a rating to, so nothing leaves this computer.";
    public static readonly IReadOnlyList<string> sheetButtons = ["Close"];

    readonly ServiceWorker worker = new("review");
    readonly ServiceFaults faults;
    readonly ScreenCover cover;
    readonly Func<IAdPresenter?> presenter;
    readonly TimeSpan delay;

    internal ReviewService(ServiceFaults faults, ScreenCover cover, TimeSpan answerDelay, Func<IAdPresenter?> presenter)
    {
        this.faults = faults;
        this.cover = cover;
        this.presenter = presenter;
        delay = answerDelay;
    }

    /// <summary>Asks for a review flow (Fail: no store is found; Stall: never done).</summary>
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var op = new ReviewOperation<ReviewInfo>();
        worker.Post(delay, () =>
        {
            switch (faults.review.Take())
            {
                case Fault.Stall: return;
                case Fault.Fail: op.Complete(ReviewErrorCode.StoreNotFound, null); return;
                default: op.Complete(ReviewErrorCode.NoError, new ReviewInfo()); return;
            }
        });
        return op;
    }

    /// <summary>Shows the review sheet; done when the player has closed it. A review info serves one launch.</summary>
    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var op = new ReviewOperation<bool>();
        worker.Post(delay, () =>
        {
            var fault = faults.review.Take();
            if (fault == Fault.Stall) return;
            if (Interlocked.Exchange(ref info.used, 1) != 0 || fault == Fault.Fail)
            {
                op.Complete(ReviewErrorCode.ErrorLaunchingFlow, false);
                return;
            }
            if (presenter() is not { } p)
            {
                op.Complete(ReviewErrorCode.NoError, true);
                return;
            }
            cover.Push();
            var sheet = new SystemSheet(sheetTitle, sheetBody, sheetButtons, _ => worker.Post(() =>
            {
                cover.Pop();
                op.Complete(ReviewErrorCode.NoError, true);
            }));
            try { p.ShowSheet(sheet); }
            catch (Exception e)
            {
                Engine.Log.Exception(e, "review sheet");
                sheet.Answer(0);
            }
        });
        return op;
    }

    public void Dispose() => worker.Dispose();
}
