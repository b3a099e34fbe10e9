using System.Numerics;
using System.Text;
using Kerbside.Engine;
using Kerbside.Game;

namespace Skarn_Library.Common;

/// <summary>
/// The in-game console of a debug build: the latest log lines on a translucent panel over the game, toggled with the
/// backquote key or F1. Lines written on any thread are queued and shown on the next frame.
/// </summary>
public sealed class DebugConsole : Component
{
    const int MaxLines = 18;
    const int OrderAboveEverything = 2000;
    // The frame-time and speed readouts of the developer tools hold the top-left corner; the console starts below them.
    const float BelowReadouts = 72;
    static readonly Color warningColor = Theme.Amber;
    static readonly Color errorColor = Theme.Danger;

    static DebugConsole? ins;
    readonly Queue<(LogLevel level, string line)> incoming = new();
    readonly (LogLevel level, string line)[] lines = new (LogLevel, string)[MaxLines];
    readonly StringBuilder text = new(4096);
    int count, head;
    bool dirty;
    SceneObject panel = null!;
    Label label = null!;

    public static DebugConsole? Ins => ins.Alive() ? ins : null;
    public bool IsShown => panel.activeSelf;

    /// <summary>Makes the console, once, kept across scenes.</summary>
    public static DebugConsole Open()
    {
        if (ins.Alive()) return ins;
        var root = new UiCanvas("Debug console") { sortingOrder = OrderAboveEverything }.Build();
        SceneObject.KeepAcrossScenes(root);
        ins = root.AddComponent<DebugConsole>();
        return ins;
    }

    protected override void OnCreate()
    {
        var rt = Theme.Node("Console", transform);
        rt.anchorMin = new Vector2(0, 0.45f);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-48, -BelowReadouts - 12);
        rt.anchoredPosition = new Vector2(0, -BelowReadouts);
        panel = rt.sceneObject;
        // A readout, not a control: the pointer goes through to the game beneath it.
        Theme.AddImage(panel, Theme.Rounded, Theme.Ink.WithAlpha(0.82f)).raycastTarget = false;
        var body = Theme.Node("Lines", rt.transform);
        body.Stretch(24, 16, 24, 56);
        label = Theme.AddLabel(body.sceneObject, "", Theme.SmallSize, FontFace.Body, Theme.Text);
        label.raycastTarget = false;
        label.verticalAlignment = TextVerticalAlign.Bottom;
        label.overflow = TextOverflow.Truncate;
        var title = Theme.Node("Title", rt.transform);
        title.anchorMin = new Vector2(0, 1);
        title.anchorMax = Vector2.One;
        title.pivot = new Vector2(0.5f, 1);
        title.sizeDelta = new Vector2(-48, 48);
        title.anchoredPosition = new Vector2(0, -8);
        Theme.AddLabel(title.sceneObject, "Console  <color=#AEB6C6>` to hide", Theme.SmallSize, FontFace.Heading, Theme.Amber).raycastTarget = false;
        Log.lineWritten += Queue;
        // Out of the way until asked for.
        panel.SetActive(false);
    }

    protected override void OnDestroy() => Log.lineWritten -= Queue;

    void Queue(LogLevel level, string line)
    {
        lock (incoming) incoming.Enqueue((level, line));
    }

    public void Toggle() => panel.SetActive(!panel.activeSelf);

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Backquote) || Input.GetKeyDown(Key.F1)) Toggle();
        lock (incoming)
        {
            while (incoming.Count > 0)
            {
                lines[(head + count) % MaxLines] = incoming.Dequeue();
                if (count < MaxLines) count++;
                else head = (head + 1) % MaxLines;
                dirty = true;
            }
        }
        if (!dirty || !panel.activeSelf) return;
        dirty = false;
        text.Clear();
        for (var i = 0; i < count; i++)
        {
            var (level, line) = lines[(head + i) % MaxLines];
            if (i > 0) text.Append('\n');
            var tint = level switch { LogLevel.Warning => warningColor, LogLevel.Info => Theme.Text, _ => errorColor };
            text.Append("<color=").Append(_0.VorlinLib.Scripts.Common.CommonHelper.ColorToHex(tint)).Append('>');
            text.Append(line.Length > 160 ? line[..160] : line);
        }
        label.text = text.ToString();
    }

    /// <summary>The lines now held, oldest first.</summary>
    public IEnumerable<string> Lines
    {
        get { for (var i = 0; i < count; i++) yield return lines[(head + i) % MaxLines].line; }
    }
}
