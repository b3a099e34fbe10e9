/*
 * Resizes a centred rectangle to sampleRatio, measured against sampleRect, once at start if
 * playAwake is set and again whenever Resize is called. It does not follow later changes of the
 * sample by itself.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Sizes its rectangle to a fixed aspect ratio against a sample rectangle: covering it, fitting in it, or by one side.</summary>
public sealed class KeepRatio : Component
{
    public enum Mode { FullSample = 0, FullObject = 1, FullWidth = 2, FullHeight = 3 }

    public RectTransform? sampleRect;
    public Mode mode = Mode.FullObject;
    public Vector2 sampleRatio = new(16, 9);
    public bool playAwake = true;
    RectTransform? rectTrans;

    public RectTransform? SampleRect { get => sampleRect; set => sampleRect = value; }
    public Mode Mode1 { get => mode; set => mode = value; }
    public Vector2 SampleRatio { get => sampleRatio; set => sampleRatio = value; }
    public bool PlayAwake { get => playAwake; set => playAwake = value; }
    public RectTransform RectTrans => rectTrans ??= GetComponent<RectTransform>()!;

    protected override void OnStart()
    {
        if (playAwake) Resize();
    }

    public void Resize()
    {
        var rt = RectTrans;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        // The sample must be assigned before Resize runs.
        var sample = sampleRect!.sizeDelta;
        // The two comparing modes reduce to a side to match. For 16:9 against a 1000 by 1000
        // sample, FullSample matches the height and gives about 1778 by 1000, while FullObject
        // matches the width and gives 1000 by 562.5.
        var m = mode switch
        {
            Mode.FullSample => sampleRatio.Y / sampleRatio.X > sample.Y / sample.X ? Mode.FullWidth : Mode.FullHeight,
            Mode.FullObject => sampleRatio.X / sampleRatio.Y > sample.X / sample.Y ? Mode.FullWidth : Mode.FullHeight,
            _ => mode,
        };
        rt.sizeDelta = m == Mode.FullWidth
            ? new Vector2(sample.X, sample.X / sampleRatio.X * sampleRatio.Y)
            : new Vector2(sample.Y / sampleRatio.Y * sampleRatio.X, sample.Y);
    }
}
