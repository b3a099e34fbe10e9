using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Pause;

/// <summary>
/// Shows an image's fill amount as its width within its parent, so that a rounded bar keeps its round ends where a
/// filled image would cut them.
/// </summary>
public sealed class FillByWidth : Component
{
    Image? image;
    float shown = -1;

    protected internal override void OnLateFrame()
    {
        image ??= GetComponent<Image>();
        if (image is null || image.fillAmount == shown) return;
        shown = Math.Clamp(image.fillAmount, 0, 1);
        var rt = image.rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(shown, 1);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        image.enabled = shown > 0.001f;
    }
}
