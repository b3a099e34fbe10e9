using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The frame time and rate, smoothed, in red at the top left.</summary>
public sealed class FPSDisplay : Component
{
    const float Smoothing = 0.1f, RefreshSeconds = 0.25f;

    public float deltaTime;
    public Label? label;
    float sinceRefresh;
    int shown = -1;

    protected override void OnFrame()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * Smoothing;
        sinceRefresh += Time.unscaledDeltaTime;
        // The text is made four times a second, not every frame.
        if (label is null || sinceRefresh < RefreshSeconds || deltaTime <= 0) return;
        sinceRefresh = 0;
        // A steady rate keeps its text: nothing is made while nothing changes.
        var key = (int)(deltaTime * 100_000);
        if (key == shown) return;
        shown = key;
        label.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);
    }
}
