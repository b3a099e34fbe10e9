/*
 * Opens the review popup in the garage and checks its window animation and what submitting a
 * rating does. The animation test stops game time, so only real time can move the window. The
 * submit test swaps in a remote configuration and reads the result from the log, the saved review
 * flag and the popup itself.
 */
using System.Numerics;
using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The review popup as the player sees it open.</summary>
[Collection("engine")]
public sealed class ReviewPopupTests : GarageTest
{
    [Fact]
    public void The_review_popup_pops_in_as_it_opens_and_stays_put_while_stars_are_chosen()
    {
        OpenPastFirstCar();
        var review = SceneObject.FindObjectOfType<IARPopup>()!;
        // Game time stands still, so an animation driven by it would never leave its first size.
        Time.timeScale = 0;
        review.Show();
        Frames(1);
        static Vector3 WindowScale() => SceneObject.Find("Review")!.transform.Find("Window")!.localScale;
        Assert.InRange(WindowScale().X, 0.5f, 0.8f);
        // Real time: it grows to full size within three tenths of a second even over a paused game.
        Seconds(0.35);
        Assert.Equal(Vector3.One, WindowScale());

        // Choosing a star redraws the popup, and the window must not start its pop-in over again.
        review.StarClick(4);
        Frames(1);
        Assert.Equal(Vector3.One, WindowScale());
    }

    /// <summary>
    /// Five stars outside a product build and three stars inside one both end without a review
    /// request; only the pairing of product build and five stars asks for it.
    /// </summary>
    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(true, 5, true)]
    [InlineData(true, 3, false)]
    public void Submit_reports_the_rating_and_only_a_good_one_in_a_product_build_asks_for_the_review(bool product, int stars, bool reviewed)
    {
        OpenPastFirstCar();
        CommonRemoteConfig.instance.commonConfig = new CommonConfig { isProduct = product };
        var review = SceneObject.FindObjectOfType<IARPopup>()!;
        review.Show();
        review.StarClick(stars);
        review.Submit();
        // The rating is tracked in all three cases, whether or not a review follows.
        Assert.Contains(lines, l => l.Contains("[TRACKING] game_rating"));
        Assert.Equal(reviewed, GlobalData.Reviewed);
        Assert.Equal(reviewed, review.reviewRequested);
        Assert.False(review.shown);
    }
}
