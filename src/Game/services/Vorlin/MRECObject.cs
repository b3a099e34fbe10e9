using System.Numerics;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>
/// A placeholder in a canvas, sized to the medium rectangle, over which the medium-rectangle ad is placed; the
/// buttons beside it and the rectangles listed in <see cref="resizedObjects"/> follow its width.
/// </summary>
public sealed class MRECObject : Component
{
    /// <summary>The width of the block of buttons beside the ad in its default layout, and its height.</summary>
    static readonly Vector2 ButtonBlockSize = new(540, 450);

    /// <summary>The placeholder hangs to the right of its anchor (true) or to the left.</summary>
    public bool anchorLeft;
    public int spaceTop;
    public int spaceRight;
    public RectTransform content = null!;
    public RectTransform? parent;
    public RectTransform? buttonAnchorParent;
    public List<RectTransform> resizedObjects = new();
    /// <summary>The placement reported with the ad.</summary>
    public string pos = "";

    /// <summary>Sizes the placeholder and shows the ad over it, placed through the camera. The limit flag has no effect.</summary>
    public void ShowMREC(Camera? camera, bool ignoreDpiLimit)
    {
        Layout();
        CallAdsManager.ShowMREC(content.sceneObject, camera, pos);
    }

    public void UpdateMREC(Camera? camera)
    {
        Layout();
        CallAdsManager.UpdateMRECPosition(content.sceneObject, camera, pos);
    }

    /// <summary>With the camera on this object, or none: the placeholder's position is then taken in screen pixels.</summary>
    public void ShowMREC(bool ignoreDpiLimit) => ShowMREC(GetComponent<Camera>(), ignoreDpiLimit);

    public void UpdateMREC() => UpdateMREC(GetComponent<Camera>());

    void Layout()
    {
        CallAdsManager.ResizeMREC(content);
        var half = content.sizeDelta.X / 2;
        content.anchoredPosition = new Vector2(anchorLeft ? half : -half, content.anchoredPosition.Y);
        ResizeObjects();
        // The ad is placed from the placeholder's place on screen, which the next layout would only give a frame late.
        Interface.ForceLayout();
    }

    /// <summary>The layout before any ad: the block at its offsets, the buttons beside a hidden placeholder.</summary>
    public void SetDefault()
    {
        if (parent is not null) parent.anchoredPosition = new Vector2(spaceRight, spaceTop);
        if (buttonAnchorParent is not null)
        {
            buttonAnchorParent.sizeDelta = ButtonBlockSize;
            buttonAnchorParent.anchoredPosition = new Vector2(-content.sizeDelta.X / 2, content.anchoredPosition.Y);
        }
        content.sceneObject.SetActive(false);
        ResizeObjects();
    }

    void ResizeObjects()
    {
        foreach (var r in resizedObjects) r.sizeDelta = new Vector2(content.sizeDelta.X, r.sizeDelta.Y);
    }
}
