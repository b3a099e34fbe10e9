/*
 * Checks the two steps of the review flow: a request yields a result, and a launch uses that
 * result to show a sheet over the game. Both report through isDone and error, which the tests poll
 * while a service thread does the work.
 */
namespace Kerbside.LocalServices.Tests;

public sealed class ReviewTests : ServicesTest
{
    [Fact]
    public void The_review_flow_shows_its_sheet_over_the_game_and_completes_once_closed()
    {
        // With no answer set, the sheet stays up until Answer is called, leaving time to check the
        // cover.
        presenter.sheetAnswer = null;
        var request = platform.review.RequestReviewFlow();
        WaitFor(() => request.isDone, "the request");
        Assert.Equal(ReviewErrorCode.NoError, request.error);

        var launch = platform.review.LaunchReviewFlow(request.result!);
        WaitFor(() => presenter.sheet is not null, "the sheet");
        Assert.True(platform.cover.isCovered);
        Assert.False(launch.isDone);
        Assert.Contains("nothing leaves this computer", presenter.sheet!.body);

        presenter.sheet.Answer(0);
        WaitFor(() => launch.isDone, "the launch");
        Assert.Equal(ReviewErrorCode.NoError, launch.error);
        Assert.False(platform.cover.isCovered);

        // A result is good for one launch; using it again completes with an error.
        var twice = platform.review.LaunchReviewFlow(request.result!);
        WaitFor(() => twice.isDone, "the second launch");
        Assert.Equal(ReviewErrorCode.ErrorLaunchingFlow, twice.error);
    }

    [Fact]
    public void Without_a_store_the_request_fails()
    {
        platform.faults.review.Set(Fault.Fail);
        var request = platform.review.RequestReviewFlow();
        WaitFor(() => request.isDone, "the request");
        Assert.Equal(ReviewErrorCode.StoreNotFound, request.error);
        Assert.Null(request.result);
    }
}
