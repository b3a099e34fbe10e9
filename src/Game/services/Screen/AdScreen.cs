using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Kerbside.Game.Services;

/// <summary>
/// Draws the local ad network's house ads above the game: full-screen ads that hold the game still and silent and
/// let no click or key through, banners and medium rectangles where the game placed them, and the system sheets.
/// The network calls it on its own threads; everything it draws is built on the main thread.
/// </summary>
public sealed class AdScreen : IAdPresenter
{
    /// <summary>Above every screen of the game.</summary>
    public const int FullScreenOrder = 30000;
    public const int ViewOrder = 29000;

    readonly Dictionary<AdViewSlot, AdViewCard> views = new();
    static SceneObject? viewCanvas;

    public void ShowFullScreen(FullScreenAdSession session) => MainThread.Post(() => FullScreenAdCard.Open(session));

    public void ShowSheet(SystemSheet sheet) => MainThread.Post(() => SheetCard.Open(sheet));

    public void PlaceView(AdViewSlot slot)
    {
        // The slot is changed on the network's thread: take what it says now.
        var creative = slot.creative;
        var pixels = slot.pixels;
        var visible = slot.visible;
        MainThread.Post(() =>
        {
            if (!views.TryGetValue(slot, out var card) || !card.Alive())
            {
                card = AdViewCard.Make(ViewCanvas(), slot);
                views[slot] = card;
            }
            card.Show(creative, pixels, visible);
        });
    }

    public void RemoveView(AdViewSlot slot) => MainThread.Post(() =>
    {
        if (views.Remove(slot, out var card) && card.Alive()) SceneObject.Destroy(card.sceneObject);
    });

    /// <summary>Banners and rectangles step aside while a full-screen ad or a sheet is up.</summary>
    internal static void ShowViews(bool visible)
    {
        if (viewCanvas.Alive()) viewCanvas.SetActive(visible);
    }

    /// <summary>A canvas in screen pixels, as the network places its views.</summary>
    static Transform ViewCanvas()
    {
        if (viewCanvas.Alive()) return viewCanvas.transform;
        viewCanvas = new SceneObject("Ad views");
        var rt = viewCanvas.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        viewCanvas.AddComponent<Canvas>().sortingOrder = ViewOrder;
        viewCanvas.GetComponent<Canvas>()!.ignoresInset = true;
        SceneObject.KeepAcrossScenes(viewCanvas);
        return viewCanvas.transform;
    }

    /// <summary>A root canvas scaled from 1920 x 1080 above the game, kept across scenes.</summary>
    internal static SceneObject Overlay(string name, int order)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        canvas.ignoresInset = true;
        o.AddComponent<CanvasScaler>();
        SceneObject.KeepAcrossScenes(o);
        return o;
    }

    /// <summary>A house ad's picture or icon among the resources; null when it has none.</summary>
    internal static Sprite? Picture(string path)
    {
        if (path.Length == 0) return null;
        SvgSprites.Register();
        return Resources.Load<Sprite>(path);
    }
}
