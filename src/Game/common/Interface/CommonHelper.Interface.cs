using System.Numerics;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Common;

public static partial class CommonHelper
{
    const float PopSeconds = 0.2f;

    /// <summary>Canvas group on: interactable, blocking pointer rays, opaque.</summary>
    public static void ActiveCvg(object? obj) => SetGroup(obj, true);

    /// <summary>Canvas group off: not interactable, letting pointer rays through, clear.</summary>
    public static void HideCvg(object? obj) => SetGroup(obj, false);

    static void SetGroup(object? obj, bool on)
    {
        if (obj is not CanvasGroup g) g = ObjectOf(obj)?.GetComponent<CanvasGroup>()!;
        if (g is null) return;
        g.interactable = on;
        g.blocksRaycasts = on;
        g.alpha = on ? 1 : 0;
    }

    /// <summary>Activates the object and pops its scale from 0 to 1 in real time.</summary>
    public static void ShowButtonTween(object? obj, float time = PopSeconds)
    {
        if (obj is not (Component or Transform) || ObjectOf(obj) is not { } o) return;
        o.SetActive(true);
        o.transform.localScale = Vector3.Zero;
        Motions.Scale(o.transform, Vector3.One, time).SetUpdate(true);
    }

    /// <summary>Shrinks the object's scale to 0 over 0.2 s of game time; it stays active.</summary>
    public static void HideButtonTween(object? obj)
    {
        if (obj is not (Component or Transform) || ObjectOf(obj) is not { } o) return;
        Motions.Scale(o.transform, Vector3.Zero, PopSeconds);
    }
}
