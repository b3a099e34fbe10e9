/*
 * Draws the review popup from the state IARPopup holds at the time of the call. The tints, the
 * answering line and the submit button take their values once, so a new choice shows when Build
 * runs again.
 */
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The review popup: five stars, a line that answers them, and the submit button once a star is chosen.</summary>
public static class ReviewView
{
    public static Widget Build(IARPopup review, Action onClosed)
    {
        var stars = new Row { align = TextAnchor.MiddleCenter, spacing = 8 };
        for (var i = 0; i < IARPopup.Stars; i++)
        {
            // Ratings start at 1 while i starts at 0: with currentStar at 3, indexes 0 to 2 are
            // amber. The copy also gives each lambda its own number.
            var rate = i + 1;
            stars.Add(new IconButton("star", () => review.StarClick(rate))
            {
                name = "Star " + rate,
                tint = i < review.currentStar ? Theme.Amber : Theme.Text.WithAlpha(0.3f),
                size = new(104, 104),
            });
        }
        var face = review.currentCvg switch
        {
            IARPopup.Face.Good => "Thank you! We are glad you enjoy the ride.",
            IARPopup.Face.Bad => "Sorry to hear that. Tell us what to make better.",
            _ => "How do you like Kerbside?",
        };
        // Closing hides without submitting; on both ways out onClosed runs last.
        return new Popup("RATE US", () => { review.Hide(); onClosed(); })
        {
            name = "Review",
            children =
            {
                new Body(face) { align = TextAlign.Center, size = new(784, 48) },
                stars,
                new PrimaryButton("SUBMIT", () => { review.Submit(); onClosed(); }) { name = "Submit", interactable = review.submitEnabled, size = new(360, Theme.ButtonHeight) },
            },
        };
    }
}
