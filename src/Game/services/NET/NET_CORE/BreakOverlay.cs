using System.Collections;
using System.Globalization;
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Services;

/// <summary>
/// What the two break overlays share: while one exists the break countdown runs, and a few seconds before the break
/// it counts down on real time with a shrinking ring and the whole seconds left.
/// </summary>
public abstract class BreakOverlay : Component
{
    public Image? _fillCountDown;
    public Label? _timeTxt;
    Routine? display;

    /// <summary>
    /// The warning both overlays draw, hidden: a pill under the map at the left edge, clear of the mission at the top
    /// and of the road ahead, with the countdown ring, its seconds and "AD BREAK SOON".
    /// </summary>
    protected static (SceneObject host, SceneObject pill, Image fill, Label seconds) Pill(Transform canvas)
    {
        var host = Theme.Node("Ad break", canvas);
        host.Stretch();
        var pill = Theme.Node("Ad break warning", host.transform);
        pill.Place(new Vector2(0, 1), new Vector2(48 + 200, -400), new Vector2(400, 88));
        Theme.AddImage(pill.sceneObject, Theme.Pill, Theme.Panel).raycastTarget = false;
        var ring = Theme.Node("Ring", pill.transform);
        ring.Place(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(64, 64));
        var track = Theme.AddImage(ring.sceneObject, Theme.Ring, Theme.Line, sliced: false);
        track.raycastTarget = false;
        var fillNode = Theme.Node("Fill", ring.transform);
        fillNode.Stretch();
        var fill = Theme.AddImage(fillNode.sceneObject, Theme.Ring, Theme.Amber, sliced: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.raycastTarget = false;
        var seconds = Theme.FillLabel(ring.transform, "5", Theme.BodySize, FontFace.Heading, Theme.Text);
        var caption = Theme.Node("Caption", pill.transform);
        caption.Place(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(280, 64));
        caption.pivot = new Vector2(0, 0.5f);
        Theme.AddLabel(caption.sceneObject, "AD BREAK SOON", Theme.BodySize, FontFace.Heading, Theme.Text);
        pill.sceneObject.SetActive(false);
        // Its ring and figures go into the interface's atlas with the scene, not in the frame that warns of the break.
        Interface.Prepare(pill.sceneObject);
        return (host.sceneObject, pill.sceneObject, fill, seconds);
    }

    protected abstract void ShowOverlay();
    protected abstract void HideOverlay();

    protected override void OnCreate()
    {
        if (BreakAdsInterstitial.Ins is { } driver && driver.Alive()) driver.IsPause = false;
        BreakAdsInterstitial.OnBreakAdsFAComing += Warning;
        BreakAdsInterstitial.OnStartCountdown += ResetOverlay;
        BreakAdsInterstitial.OnPause += ResetOverlay;
        BreakAdsInterstitial.OnResume += Resume;
    }

    protected override void OnDestroy()
    {
        BreakAdsInterstitial.OnBreakAdsFAComing -= Warning;
        BreakAdsInterstitial.OnStartCountdown -= ResetOverlay;
        BreakAdsInterstitial.OnPause -= ResetOverlay;
        BreakAdsInterstitial.OnResume -= Resume;
        if (BreakAdsInterstitial.Ins is { } driver && driver.Alive()) driver.IsPause = true;
    }

    void Warning(int seconds) => Display(seconds);

    void Resume(bool given, float seconds)
    {
        if (given) Display(seconds);
    }

    void ResetOverlay()
    {
        display?.Stop();
        display = null;
        HideOverlay();
    }

    void Display(float seconds)
    {
        display?.Stop();
        display = StartRoutine(Countdown(seconds));
    }

    IEnumerator Countdown(float seconds)
    {
        ShowOverlay();
        var end = Time.realtimeSinceStartup + seconds;
        var shown = -1;
        while (true)
        {
            var left = end - Time.realtimeSinceStartup;
            if (left <= 0)
            {
                HideOverlay();
                yield break;
            }
            if (_fillCountDown is not null) _fillCountDown.fillAmount = seconds <= 0 ? 0 : left / seconds;
            // The seconds change once a second; the ring moves every frame.
            if (_timeTxt is not null && (int)left != shown)
            {
                shown = (int)left;
                _timeTxt.text = shown.ToString(CultureInfo.InvariantCulture);
            }
            yield return null;
        }
    }
}
