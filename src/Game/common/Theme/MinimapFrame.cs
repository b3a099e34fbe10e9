using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>The map at the top left of the driving screen: a framed picture that a map camera draws into, with its key.</summary>
public sealed class MinimapFrame : Widget
{
    public Texture? picture;

    public MinimapFrame() => at = Place.TopLeft;

    protected override Vec defaultSize => new(320, 320);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Map", parent);
        rt.pivot = new Vec(0, 1);
        Theme.AddImage(rt.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = true;
        var view = Theme.Node("View", rt.transform);
        view.Stretch(8, 8, 8, 8);
        view.sceneObject.AddComponent<RectMask2D>();
        var raw = view.sceneObject.AddComponent<RawImage>();
        raw.texture = picture;
        raw.color = picture is null ? Theme.InkRaised : Color.white;
        raw.raycastTarget = false;
        var you = Theme.AddIcon(view.transform, "arrow_up", 40, Theme.Amber);
        you.name = "You";
        return rt.sceneObject;
    }
}
