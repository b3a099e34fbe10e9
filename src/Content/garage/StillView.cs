using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>
/// The still of the showroom that a full-screen screen rests on: a camera riding on the live one takes one picture
/// when the screen opens, and a full-screen image behind the interface shows it while the live camera rests.
/// </summary>
public static class StillView
{
    /// <summary>Below the drag area's canvas, so that every screen draws over the still.</summary>
    const int StillOrder = -2;

    public static CameraBake Build(Camera live)
    {
        var o = new SceneObject("Bake Camera", live.transform);
        var bake = o.AddComponent(new Camera
        {
            fieldOfView = live.fieldOfView,
            nearClipPlane = live.nearClipPlane,
            farClipPlane = live.farClipPlane,
            depth = live.depth,
        });
        bake.enabled = false;
        // The showroom lens widens the live view on narrow screens; the still takes the same view.
        o.AddComponent(new FollowFieldOfView { _follow = live, _camera = bake });

        var canvas = new UiCanvas("Still") { sortingOrder = StillOrder }.Build();
        var picture = Theme.Node("Picture", canvas.transform);
        picture.Stretch();
        var image = picture.sceneObject.AddComponent<RawImage>();
        image.raycastTarget = false;
        return canvas.AddComponent(new CameraBake { _bakeCamera = bake, _renderCamera = live, _bakeRenderer = image });
    }
}
