using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Pause;

/// <summary>
/// Shrinks a panel that is taller than the room its parent has, as when a banner along the bottom edge takes part of
/// the window: the whole panel, its ways on included, stays on screen and can be pressed.
/// </summary>
public sealed class FitInParent : Component
{
    /// <summary>The share of the parent's height that the panel may take at most.</summary>
    public float share = 0.98f;

    protected internal override void OnLateFrame()
    {
        if (GetComponent<RectTransform>() is not { } rt || rt.parentRect is not { } parent) return;
        var height = rt.rect.height;
        var room = parent.rect.height * share;
        var scale = height > room && height > 0 ? room / height : 1f;
        if (MathF.Abs(transform.localScale.X - scale) > 0.001f) transform.localScale = new Vector3(scale, scale, 1);
    }
}
