using Kerbside.Engine;
using Kerbside.Kits.Markers;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>The map at the top left of the driving screen: a framed picture that a map camera draws into, which may turn under its window.</summary>
public sealed class MinimapFrame : Widget
{
    public Texture? picture;
    /// <summary>How many times wider than the window the picture is: a picture that turns under its window needs 1.42 to keep its corners out of sight.</summary>
    public float pictureScale = 1f;

    /// <summary>Canvas units of the frame round the picture.</summary>
    public const float Inset = 8;

    public MinimapFrame() => at = Place.TopLeft;

    protected override Vec defaultSize => new(320, 320);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Map", parent);
        rt.pivot = new Vec(0, 1);
        Theme.AddImage(rt.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = true;
        var view = Theme.Node("View", rt.transform);
        view.Stretch(Inset, Inset, Inset, Inset);
        view.sceneObject.AddComponent<RectMask2D>();
        var side = (size.X > 0 ? size.X : defaultSize.X) - 2 * Inset;
        var over = -side * (pictureScale - 1) / 2;
        var pictureRect = Theme.Node("Picture", view.transform);
        pictureRect.Stretch(over, over, over, over);
        // The picture turns when its object is turned, which a plain image would not show.
        if (picture is null) pictureRect.sceneObject.AddComponent<RawImage>().color = Theme.InkRaised;
        else pictureRect.sceneObject.AddComponent(new TurnedImage { texture = picture });
        // What the map marks lies over the picture and under the car's arrow.
        Theme.Node("Marks", view.transform).Stretch();
        var you = Theme.AddIcon(view.transform, "arrow_up", 40, Theme.Amber);
        you.name = "You";
        return rt.sceneObject;
    }
}
