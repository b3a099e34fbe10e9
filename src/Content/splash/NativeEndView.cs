using System.Globalization;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Services;

namespace Kerbside.Content.Splash;

/// <summary>The end of the onboarding: its full-screen native ads on an ink backdrop, with the close control top right.</summary>
public sealed class NativeEndView : Component
{
    public NativeInterManager ads = null!;
    SceneObject? backdrop, dynamic;
    bool dirty = true;
    int shownSecond = -1;

    /// <summary>Builds the backdrop and one view for each position; the views stay hidden until they have an ad.</summary>
    public void Build(Transform canvas, int count)
    {
        backdrop = new Panel("Native End") { at = Place.Fill(), color = Theme.Ink, stack = Stack.None, padding = 0 }.Build(canvas);
        backdrop.SetActive(false);
        for (var i = 0; i < count; i++) ads.views.Add(NativeAdView.Build(canvas, new Vector2(1200, 900), Place.Center));
        ads.changed += () => dirty = true;
    }

    protected internal override void OnLateFrame()
    {
        var second = (int)MathF.Ceiling(ads.closeLeft);
        if (ads.showing && second != shownSecond) dirty = true;
        if (!dirty) return;
        dirty = false;
        shownSecond = second;
        if (backdrop is not null && backdrop.activeSelf != ads.showing) backdrop.SetActive(ads.showing);
        SceneObject.DestroyNow(dynamic);
        dynamic = null;
        if (!ads.showing || backdrop is null) return;
        var close = new Column { name = "Close", at = Place.TopRight, size = new Vector2(Theme.IconButtonSize, Theme.IconButtonSize) };
        if (ads.closeShown) close.Add(new IconButton("close", ads.Close) { name = "Close ad", key = Key.Escape });
        else close.Add(new Badge(second.ToString(CultureInfo.InvariantCulture)));
        dynamic = close.Build(backdrop.transform.parent!);
    }
}
