using Kerbside.Engine;
using Kerbside.Game;
using Skarn_Library.Common;

namespace Kerbside.Content.Ui;

/// <summary>
/// The default scene transition: an ink curtain fades in over the old scene, a bar fills with the load, and the curtain
/// lifts over the new one. Real time, so it also plays from a paused game.
/// </summary>
public sealed class LoadSceneCurtain : AnimLoadSceneBase
{
    const float FadeSeconds = 0.3f;
    const float HoldSeconds = 0.15f;
    const float BarCornerScale = 2f;

    public CanvasGroup group = null!;
    public BarFill bar = null!;
    public Label percent = null!;
    public Label title = null!;

    public override void BeforeLoad(string sceneName, Action? onComplete)
    {
        sceneObject.SetActive(true);
        Tweens.Kill(group);
        group.alpha = 0;
        bar.value = 0;
        percent.text = "0%";
        // It comes in already saying where the player is going.
        title.text = Destinations.TitleOf(sceneName);
        Fade(1).OnComplete(onComplete);
    }

    public override void StartLoad(string sceneName)
    {
        sceneObject.SetActive(true);
        group.alpha = 1;
    }

    public override void UpdateLoad(float progress)
    {
        bar.value = progress;
        percent.text = Percent(progress);
    }

    public override void EndLoad(string sceneName, Action onComplete)
    {
        bar.value = 1;
        percent.text = "100%";
        Fade(0).SetDelay(HoldSeconds).OnComplete(() =>
        {
            sceneObject.SetActive(false);
            onComplete();
        });
    }

    Tween Fade(float to) => Tweens.To(() => group.alpha, v => group.alpha = v, to, FadeSeconds).SetTarget(group).SetUpdate(true);

    static readonly string[] percents = MakePercents();
    static string Percent(float progress) => percents[Math.Clamp((int)(progress * 100), 0, 100)];

    static string[] MakePercents()
    {
        var p = new string[101];
        for (var i = 0; i <= 100; i++) p[i] = i + "%";
        return p;
    }

    /// <summary>The curtain's objects: full screen, centred title, a bar and its percentage.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Load scene curtain");
        var rt = root.AddComponent<RectTransform>();
        rt.Stretch();
        var curtain = root.AddComponent<LoadSceneCurtain>();
        curtain.group = root.AddComponent<CanvasGroup>();
        Theme.AddImage(root, null, Theme.Ink).raycastTarget = true;

        var titleRt = Theme.Node("Title", root.transform);
        titleRt.sizeDelta = new System.Numerics.Vector2(1200, 96);
        titleRt.anchoredPosition = new System.Numerics.Vector2(0, 70);
        curtain.title = Theme.AddLabel(titleRt.sceneObject, "", Theme.HeadingSize, FontFace.Heading, Theme.Text, TextAlign.Center);

        var track = Theme.Node("Bar", root.transform);
        track.sizeDelta = new System.Numerics.Vector2(720, 14);
        // A thin bar: the pill's corners are drawn at half size so that its ends stay round. The fill is cut by width.
        Theme.AddImage(track.sceneObject, Theme.Pill, Theme.InkRaised).pixelsPerUnitMultiplier = BarCornerScale;
        var fill = Theme.Node("Fill", track.transform);
        Theme.AddImage(fill.sceneObject, Theme.Pill, Theme.Amber).pixelsPerUnitMultiplier = BarCornerScale;
        curtain.bar = track.sceneObject.AddComponent<BarFill>();
        curtain.bar.Set(fill, 0);

        var pctRt = Theme.Node("Percent", root.transform);
        pctRt.sizeDelta = new System.Numerics.Vector2(400, 48);
        pctRt.anchoredPosition = new System.Numerics.Vector2(0, -48);
        curtain.percent = Theme.AddLabel(pctRt.sceneObject, "0%", Theme.BodySize, FontFace.Heading, Theme.TextDim, TextAlign.Center);
        return root;
    }
}
