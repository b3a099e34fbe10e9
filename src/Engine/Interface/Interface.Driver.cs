using System.Numerics;

namespace Kerbside.Engine;

// What a test driver reads: the labels a player sees and the controls a player can press, found through the same hit test.
public static partial class Interface
{
    /// <summary>The text of every label that a player can see now, rich-text tags removed.</summary>
    public static IReadOnlyList<string> VisibleTexts()
    {
        var list = new List<string>(drawnLabels.Count);
        foreach (var l in drawnLabels)
            if (l.Alive() && l.plainText.Length > 0) list.Add(l.plainText);
        return list;
    }

    /// <summary>Captions (or object names) of the controls that can be pressed now.</summary>
    public static IReadOnlyList<string> PressableControls()
    {
        var list = new List<string>();
        foreach (var s in selectables)
            if (Problem(s, out _) is null) list.Add(s.caption);
        return list;
    }

    /// <summary>The visible control with this caption or object name; problem says why it cannot be pressed (hidden, covered, disabled).</summary>
    public static ControlLookup FindControl(string captionOrName)
    {
        ControlLookup? fallback = null;
        foreach (var s in selectables)
        {
            if (!Matches(s, captionOrName)) continue;
            var problem = Problem(s, out var centre);
            if (problem is null) return new ControlLookup(true, centre, null);
            fallback ??= new ControlLookup(true, centre, problem);
        }
        // Scroll views are found by name, for dragging.
        foreach (var s in scrollRects)
        {
            if (!string.Equals(s.name, captionOrName, StringComparison.OrdinalIgnoreCase)) continue;
            var rt = s.GetComponent<RectTransform>();
            if (rt is null || !s.isActiveAndEnabled || rt.laidOutFrame != frame) { fallback ??= new ControlLookup(true, default, $"\"{s.name}\" is hidden"); continue; }
            var centre = rt.screenRect.center;
            var index = HitIndex(centre);
            if (index >= 0 && Within(hits[index].graphic, s)) return new ControlLookup(true, centre, null);
            fallback ??= new ControlLookup(true, centre, index < 0 ? $"\"{s.name}\" takes no pointer" : $"\"{s.name}\" is covered by \"{hits[index].graphic.name}\"");
        }
        return fallback ?? new ControlLookup(false, default, $"no control \"{captionOrName}\" on screen");
    }

    static bool Matches(Selectable s, string captionOrName) =>
        string.Equals(s.name, captionOrName, StringComparison.OrdinalIgnoreCase)
        || string.Equals(s.caption.Trim(), captionOrName.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>Why a player could not press this control now, or null when they could.</summary>
    static string? Problem(Selectable s, out Vector2 centre)
    {
        centre = default;
        if (!s.Alive() || !s.isActiveAndEnabled || s.drawnFrame != frame) return $"\"{s.caption}\" is hidden";
        var rt = s.GetComponent<RectTransform>();
        if (rt is null) return $"\"{s.caption}\" is hidden";
        centre = Selectable.Centre(rt);
        if (s.drawnAlpha <= 0.01f) return $"\"{s.caption}\" is hidden (transparent)";
        if (centre.X < 0 || centre.Y < 0 || centre.X > Screen.width || centre.Y > Screen.height) return $"\"{s.caption}\" is hidden (off screen)";
        if (!s.IsInteractable()) return $"\"{s.caption}\" is disabled";
        var index = HitIndex(centre);
        if (index < 0) return $"\"{s.caption}\" is hidden (clipped or takes no pointer)";
        var top = hits[index].graphic;
        if (!Within(top, s)) return $"\"{s.caption}\" is covered by \"{top.name}\"";
        return null;
    }
}
