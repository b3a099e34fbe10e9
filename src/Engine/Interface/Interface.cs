using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Where a control stands on screen, for a test driver that clicks it as a player would.</summary>
public readonly record struct ControlLookup(bool found, Vector2 screenPosition, string? problem);

/// <summary>Canvases, layout and pointer events. (Being built.)</summary>
public static class Interface
{
    internal static void ProcessInput() { }

    /// <summary>Lays out every canvas and fills <see cref="UiDrawList"/>.</summary>
    internal static void Layout() { }

    internal static void Reset() { }

    /// <summary>The text of every label that a player can see now, rich-text tags removed.</summary>
    public static IReadOnlyList<string> VisibleTexts() => [];

    /// <summary>Captions (or object names) of the controls that can be pressed now.</summary>
    public static IReadOnlyList<string> PressableControls() => [];

    /// <summary>The visible control with this caption or object name; problem says why it cannot be pressed (hidden, covered, disabled).</summary>
    public static ControlLookup FindControl(string captionOrName) => new(false, default, "no interface yet");
}
