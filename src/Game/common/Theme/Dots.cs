/*
 * Builds a row of page markers whose width follows their number; turning a page means building it
 * again with another current.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>Page markers under a carousel: one dot a page, the current one wide and amber.</summary>
public sealed class Dots : Widget
{
    public int count;
    public int current;

    public Dots(int count, int current = 0)
    {
        this.count = count;
        this.current = current;
    }

    protected override Vec defaultSize => new(0, 16);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Dots", parent);
        var g = rt.sceneObject.AddComponent<HorizontalLayoutGroup>();
        g.spacing = 12;
        g.childAlignment = TextAnchor.MiddleCenter;
        rt.sceneObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        // A count of zero gives an empty row, and a current outside 0 to count - 1 leaves every
        // dot small. Five dots with one current take 40 + 4 * 16 + 4 * 12 = 152 across, whichever
        // is current.
        for (var i = 0; i < count; i++)
        {
            var d = Theme.Node("Dot " + i, rt.transform);
            var on = i == current;
            Theme.AddImage(d.sceneObject, Theme.Pill, on ? Theme.Amber : Theme.Text.WithAlpha(0.35f)).raycastTarget = false;
            Theme.Size(d.sceneObject, on ? 40 : 16, 16);
        }
        return rt.sceneObject;
    }
}
