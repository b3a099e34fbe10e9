using System.Runtime.CompilerServices;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The driving scene's screens stepped aside for overlays that can stand over one another (the pause, the big map, a
/// capture's shot): a screen shows again only once the last of them lets it go, as it stood before the first. Each
/// overlay giving back what it alone found would leave the screen hidden for good after two of them crossed.
/// </summary>
public static class ScreenHolds
{
    sealed class Held
    {
        public float alpha;
        public bool blocks;
        public readonly List<object> by = [];
    }

    static readonly ConditionalWeakTable<CanvasGroup, Held> held = new();

    /// <summary>The driving screen: speed, pedals, minimap.</summary>
    public static CanvasGroup? DrivingScreen => GameEventManager.Ins.Alive() && GameEventManager.Ins._gamePlayParent.Alive() ? GameEventManager.Ins._gamePlayParent : null;

    /// <summary>Hides the group for this holder; a second hide by the same holder changes nothing.</summary>
    public static void Hide(CanvasGroup? group, object by)
    {
        if (!group.Alive()) return;
        if (!held.TryGetValue(group, out var h))
        {
            h = new Held { alpha = group.alpha, blocks = group.blocksRaycasts };
            held.Add(group, h);
        }
        if (!h.by.Contains(by)) h.by.Add(by);
        group.alpha = 0;
        group.blocksRaycasts = false;
    }

    /// <summary>This holder lets the group go; the last one gives it back.</summary>
    public static void Show(CanvasGroup? group, object by)
    {
        if (!group.Alive() || !held.TryGetValue(group, out var h) || !h.by.Remove(by) || h.by.Count > 0) return;
        held.Remove(group);
        group.alpha = h.alpha;
        group.blocksRaycasts = h.blocks;
    }

    /// <summary>Shows or hides the group for good: at once when nothing holds it, else once the last holder lets it go.</summary>
    public static void Set(CanvasGroup group, bool visible)
    {
        var (alpha, blocks) = visible ? (1f, true) : (0f, false);
        if (held.TryGetValue(group, out var h))
        {
            h.alpha = alpha;
            h.blocks = blocks;
            return;
        }
        group.alpha = alpha;
        group.blocksRaycasts = blocks;
    }
}
