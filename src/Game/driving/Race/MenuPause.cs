using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>
/// The pause toggle: switched on, it holds the game clock and silences the sound, remembering the volume; switched
/// off, it lets the clock go and gives the volume back. Its hit test counts only the opaque part of its picture.
/// </summary>
public sealed class MenuPause : Component, IHitFilter
{
    const float HitAlpha = 0.1f;

    public Toggle menuToggle = null!;
    public float volumeRef = 1f;
    public bool paused;
    public Image? image;

    protected override void OnCreate() => menuToggle = GetComponent<Toggle>()!;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        if (image?.sprite is { } s && s.RegionFor(1f, out _).page.pixels is null)
        {
            Log.Error("The pause button's texture cannot be read.");
            Log.Error("The pause button needs a readable texture for its hit test.");
        }
    }

    public void MenuOn()
    {
        volumeRef = ListenerVolume;
        TimeHolds.Hold(TimeHolds.Pause);
        ListenerVolume = 0f;
        paused = true;
    }

    public void MenuOff()
    {
        if (!paused) return;
        TimeHolds.Release(TimeHolds.Pause);
        ListenerVolume = volumeRef;
        paused = false;
    }

    /// <summary>A race left or restarted while paused gives the clock and the sound back.</summary>
    protected override void OnDestroy() => MenuOff();

    /// <summary>The toggle changed.</summary>
    public void OnMenuStatusChange()
    {
        if (menuToggle.isOn && !paused) MenuOn();
        else if (!menuToggle.isOn && paused) MenuOff();
    }

    /// <summary>The volume everything is heard at, 0..1: the master group's level.</summary>
    public static float ListenerVolume
    {
        get => MathF.Pow(10f, Mixer.master.volumeDb / 20f);
        set => Mixer.master.volumeDb = MixerGroup.ToDecibels(value);
    }

    /// <summary>Whether a screen point falls on the opaque part of the button's picture, sampled between its pixels.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (image?.sprite is not { } sprite) return false;
        var rt = image.rectTransform;
        var r = rt.rect;
        var local = rt.FromScreen(screenPoint);
        var t = (local - r.min) / Vector2.Max(r.size, new Vector2(1e-3f));
        if (t.X < 0 || t.X > 1 || t.Y < 0 || t.Y > 1) return false;
        var region = sprite.RegionFor(1f, out _);
        var pixels = region.page.pixels;
        if (pixels is null) return false;
        var fx = region.x + t.X * (region.width - 1);
        var fy = region.y + t.Y * (region.height - 1);
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var x1 = Math.Min(x0 + 1, region.x + region.width - 1);
        var y1 = Math.Min(y0 + 1, region.y + region.height - 1);
        var ax = fx - x0;
        var ay = fy - y0;
        var w = region.page.width;
        float A(int x, int y) => (pixels[y * w + x] >> 24) / 255f;
        var top = A(x0, y0) + (A(x1, y0) - A(x0, y0)) * ax;
        var bottom = A(x0, y1) + (A(x1, y1) - A(x0, y1)) * ax;
        return top + (bottom - top) * ay > HitAlpha;
    }
}
