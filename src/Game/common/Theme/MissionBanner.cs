/*
 * Builds the mission display as a Panel that fits its height, holding a head row with flag, goal
 * and distance above a ProgressBar. The panel's object is returned as the banner's own root. Goal
 * and distance arrive as finished text, and nothing is updated after the build.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>The distance mission at the top centre of the driving screen: its goal, the distance left and a bar.</summary>
public sealed class MissionBanner : Widget
{
    public string goal;
    public string distance;
    public float progress;

    public MissionBanner(string goal, string distance, float progress)
    {
        this.goal = goal;
        this.distance = distance;
        this.progress = progress;
        at = Place.Top;
    }

    protected override Vec defaultSize => new(688, 0);

    protected override SceneObject Make(Transform parent)
    {
        var o = new Panel("Mission") { fit = true, padding = 24, spacing = 8, align = TextAnchor.UpperCenter }.Build(parent);
        var row = Theme.Node("Head", o.transform);
        Theme.Size(row.sceneObject, -1, 56);
        var flag = Theme.AddIcon(row.transform, "flag", 40, Theme.Amber);
        flag.rectTransform.anchorMin = flag.rectTransform.anchorMax = flag.rectTransform.pivot = new Vec(0, 0.5f);
        var g = Theme.FillLabel(row.transform, goal, 32, FontFace.Body, Theme.Text, TextAlign.Left);
        // Leaves 56 on the left for the 40 wide flag and a gap of 16, and 140 on the right for the
        // distance. At the default width of 688, less 24 of padding each side, the goal gets 640 -
        // 56 - 140 = 444.
        g.rectTransform.offsetMin = new Vec(56, 0);
        g.rectTransform.offsetMax = new Vec(-140, 0);
        g.wrap = false;
        g.overflow = TextOverflow.Ellipsis;
        var d = Theme.FillLabel(row.transform, distance, 40, FontFace.Heading, Theme.Amber, TextAlign.Right);
        // Moves the left anchor to the right edge, so the width is the 140 below, the same strip
        // the goal leaves free.
        d.rectTransform.anchorMin = new Vec(1, 0);
        d.rectTransform.pivot = new Vec(1, 0.5f);
        d.rectTransform.sizeDelta = new Vec(140, 0);
        d.wrap = false;
        new ProgressBar(progress) { size = new Vec(0, 16) }.Build(o.transform);
        return o;
    }
}
