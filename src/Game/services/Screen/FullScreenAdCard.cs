/*
 * Runs a full-screen ad session from its opening until the game is let go. Open holds the game,
 * builds the canvas and draws the first state; after that OnFrame adds up the time and Refresh
 * derives the bar, the texts and the close control from it. Closing goes through the session: the
 * close control only calls session.Close, and the next frame that finds the session closed calls
 * End, so a close from elsewhere takes the same path. Open takes one GameHold, and the ended flag
 * makes End and OnDestroy give it back once between them.
 */
using System.Globalization;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Kerbside.Game.Services;

/// <summary>
/// One full-screen house ad on screen: its picture, words and call to action, the "Ad" mark, and the close control
/// after its countdown. A rewarded video runs its countdown as a short animation and earns the reward at its end;
/// closing it sooner pays nothing. An end card follows the ad when the session brings one. It runs on real time.
/// </summary>
sealed class FullScreenAdCard : Component
{
    const float PictureWidth = 1200, PictureHeight = 675;
    /// <summary>How far the picture drifts and grows over a video.</summary>
    const float VideoZoom = 0.12f, VideoDrift = 60f;

    FullScreenAdSession session = null!;
    RectTransform picture = null!;
    Image pictureImage = null!;
    Label headline = null!, body = null!, countdown = null!;
    Image progress = null!;
    SceneObject close = null!;
    float elapsed;
    /// <summary>
    /// Set once when the ad's own seconds are over and not cleared again, so the end card's picture
    /// is loaded a single time.
    /// </summary>
    bool onEndCard;
    /// <summary>
    /// True once the hold has been given back; it stops further frames and a second release.
    /// </summary>
    bool ended;

    public static void Open(FullScreenAdSession session)
    {
        // Open is posted to the main thread, so the session may have closed in the meantime;
        // leaving before GameHold.Begin means there is no hold to give back.
        if (session.isClosed) return;
        GameHold.Begin();
        var root = AdScreen.Overlay("Full-screen ad", AdScreen.FullScreenOrder);
        var card = root.AddComponent<FullScreenAdCard>();
        // Must come before Build and Refresh, which both read the session.
        card.session = session;
        card.Build(root.transform);
        // Draws the starting state at once, so the texts and the close control are right before
        // the first OnFrame.
        card.Refresh();
    }

    void Build(Transform root)
    {
        var creative = session.creative;
        // The scrim takes every click: nothing reaches the game under the ad.
        var scrim = Theme.Node("Scrim", root);
        scrim.Stretch();
        Theme.AddImage(scrim.sceneObject, null, Theme.Ink).raycastTarget = true;

        var frame = Theme.Node("Picture frame", root);
        frame.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(PictureWidth, PictureHeight));
        Theme.AddImage(frame.sceneObject, Theme.Rounded, creative.accent.WithAlpha(0.25f));
        frame.sceneObject.AddComponent<RectMask2D>();
        picture = Theme.Node("Picture", frame.transform);
        picture.Stretch();
        pictureImage = Theme.AddImage(picture.sceneObject, AdScreen.Picture(creative.imageSprite), Color.white, sliced: false);
        pictureImage.raycastTarget = true;
        picture.sceneObject.AddComponent<Button>().onClick.AddListener(session.Click);

        var words = Theme.Node("Words", root);
        // The words span -600 to 200 about the middle, flush with the picture's left edge; the
        // button below ends at 600 and is 360 wide, so it starts at 240 and leaves a gap of 40.
        words.Place(new Vector2(0.5f, 0), new Vector2(-200, 150), new Vector2(PictureWidth - 400, 190));
        headline = Theme.AddLabel(Theme.Node("Headline", words.transform).sceneObject, "", Theme.TitleSize, FontFace.Heading, Theme.Text);
        headline.rectTransform.Place(new Vector2(0, 1), new Vector2(0, -36), new Vector2(PictureWidth - 400, 72));
        headline.rectTransform.pivot = new Vector2(0, 0.5f);
        body = Theme.AddLabel(Theme.Node("Body", words.transform).sceneObject, "", Theme.BodySize, FontFace.Body, Theme.TextDim);
        body.rectTransform.Place(new Vector2(0, 0), new Vector2(0, 50), new Vector2(PictureWidth - 400, 100));
        body.rectTransform.pivot = new Vector2(0, 0.5f);

        new PrimaryButton(creative.callToAction, session.Click)
        {
            name = "Ad call to action",
            at = new Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1, 0.5f), new Vector2(PictureWidth / 2, 150)),
            size = new Vector2(360, Theme.ButtonHeight),
        }.Build(root);

        var mark = Theme.Node("Ad mark", root);
        mark.Place(new Vector2(0, 1), new Vector2(Theme.Margin + 48, -Theme.Margin - 24), new Vector2(96, 48));
        Theme.AddImage(mark.sceneObject, Theme.Pill, Theme.Amber);
        Theme.FillLabel(mark.transform, HouseCreative.adMark, Theme.SmallSize, FontFace.Heading, Theme.Ink);

        var bar = Theme.Node("Countdown bar", root);
        bar.Place(new Vector2(0.5f, 1), new Vector2(0, -Theme.Margin - 8), new Vector2(720, 12));
        Theme.AddImage(bar.sceneObject, Theme.Pill, Theme.Line);
        var fill = Theme.Node("Fill", bar.transform);
        fill.Stretch();
        progress = Theme.AddImage(fill.sceneObject, null, creative.accent, sliced: false);
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Horizontal;
        countdown = Theme.AddLabel(Theme.Node("Countdown", root).sceneObject, "", Theme.BodySize, FontFace.Bold, Theme.Text, TextAlign.Center);
        countdown.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -Theme.Margin - 40), new Vector2(900, 48));

        close = new IconButton("close", Close)
        {
            name = "Close ad",
            at = Place.TopRight,
            key = Key.Escape,
        }.Build(root);
    }

    bool isVideo => session.isRewarded;
    float adSeconds => session.countdownSeconds;
    /// <summary>
    /// An ad of 15 s with an end card of 5 s gives 20: the end card comes up at 15, and an ad
    /// without a reward can be closed at 20.
    /// </summary>
    float totalSeconds => adSeconds + (session.endCard is null ? 0 : session.endCardSeconds);

    protected override void OnFrame()
    {
        if (ended) return;
        if (session.isClosed)
        {
            End();
            return;
        }
        // The hold stops the game's clock while the ad is up, so scaled time would leave the
        // countdown standing.
        elapsed += Time.unscaledDeltaTime;
        // Reached only while the session is open, so a video closed at 14.9 of 15 s earns nothing
        // here. The call repeats on each later frame until the close, so EarnReward has to bear
        // that.
        if (isVideo && elapsed >= adSeconds) session.EarnReward();
        if (!onEndCard && session.endCard is not null && elapsed >= adSeconds)
        {
            onEndCard = true;
            pictureImage.sprite = AdScreen.Picture(session.endCard.imageSprite);
        }
        Refresh();
    }

    void Refresh()
    {
        var creative = onEndCard ? session.endCard! : session.creative;
        headline.text = creative.headline;
        body.text = creative.body;
        var total = totalSeconds;
        var left = MathF.Max(0, total - elapsed);
        // With no countdown the division would be by zero; such an ad counts as done at once, and
        // its bar is hidden below.
        var done = total <= 0 ? 1 : Math.Clamp(elapsed / total, 0, 1);
        progress.fillAmount = done;
        progress.sceneObject.transform.parent!.sceneObject.SetActive(total > 0);
        if (isVideo)
        {
            // The video: the picture drifts and grows a little over its run.
            var t = Math.Clamp(elapsed / MathF.Max(adSeconds, 0.01f), 0, 1);
            // t runs over the ad's own seconds and stops at 1, so the picture rests during an end
            // card. Halfway, the scale is 1.06 and the shift -30.
            picture.sceneObject.transform.localScale = new Vector3(1 + VideoZoom * t);
            picture.anchoredPosition = new Vector2(-VideoDrift * t, 0);
            // Rounded up, so the last 0.2 s still reads 1 and the number does not show 0 while
            // time is left.
            countdown.text = left > 0
                ? string.Format(CultureInfo.InvariantCulture, "Reward in {0} s · closing now gives no reward", (int)MathF.Ceiling(left))
                : "Reward earned";
            // A rewarded ad can be closed from its first moment, at the cost of the reward; the
            // other kind shows the control only when no time is left.
            close.SetActive(true);
        }
        else
        {
            countdown.text = left > 0 ? string.Format(CultureInfo.InvariantCulture, "You can close this in {0} s", (int)MathF.Ceiling(left)) : "";
            close.SetActive(left <= 0);
        }
    }

    void Close() => session.Close();

    void End()
    {
        // Set before Destroy, so the OnDestroy that follows returns early. A second GameHold.End
        // would take away a hold that belongs to another cover.
        ended = true;
        GameHold.End();
        SceneObject.Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (ended) return;
        // Taken away by a scene change or the end of the game: the ad ends with it, and the game is let go.
        ended = true;
        GameHold.End();
        session.Close();
    }
}
