using System.Numerics;
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>The place kept for a medium rectangle in a screen: a faint outline, sized to the ad when it is shown, which the ad then covers.</summary>
public static class MrecSlotView
{
    public static MRECObject Build(Transform parent, Place at, string pos, bool anchorLeft = true)
    {
        var block = Theme.Node("Mrec block", parent);
        at.Apply(block, Vector2.Zero);
        var content = Theme.Node("Mrec placeholder", block.transform);
        // Beside its anchor from the start, on the side where the ad will hang.
        var size = new Vector2(300, 250);
        content.Place(new Vector2(0.5f, 0.5f), new Vector2(anchorLeft ? size.X / 2 : -size.X / 2, 0), size);
        // Only a mark of the place: it takes no touch from what lies under it.
        Theme.AddImage(content.sceneObject, Theme.RoundedOutline, Theme.Line).raycastTarget = false;
        Theme.FillLabel(content.transform, "AD SPACE", Theme.SmallSize, FontFace.Heading, Theme.Line).raycastTarget = false;
        return block.sceneObject.AddComponent(new MRECObject { content = content, parent = block, anchorLeft = anchorLeft, pos = pos });
    }
}
