using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Workshop;

/// <summary>
/// The diamond shop's card icons, one template a trade under "Misc/": a pile of gems on a soft glow that grows with
/// the trade, one gem for the smallest and three for the largest.
/// </summary>
public static class ShopIcons
{
    public const string Prefix = "ShopDiamonds";
    public static readonly Vector2 Size = new(168, 96);
    const float GlowSize = 92;

    /// <summary>Each gem of a pile: its place from the icon's centre and its size, the back ones first.</summary>
    static readonly (Vector2 at, float size)[][] piles =
    [
        [(new(0, 0), 76)],
        [(new(-22, 4), 52), (new(22, -4), 52)],
        [(new(-30, 6), 46), (new(30, 6), 46), (new(0, -6), 56)],
    ];

    public static string Name(int trade) => Prefix + (trade + 1);

    public static void Register()
    {
        for (var i = 0; i < piles.Length; i++)
        {
            var name = Name(i);
            var pile = piles[i];
            if (!Resources.Exists(ShopIconSpawner.Folder + name)) Resources.Register(ShopIconSpawner.Folder + name, () => new Template(name, () => Build(name, pile)));
        }
    }

    static SceneObject Build(string name, (Vector2 at, float size)[] pile)
    {
        var root = new SceneObject(name);
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = Size;
        var glow = Theme.Node("Glow", rt.transform);
        glow.sizeDelta = new Vector2(GlowSize * (1 + 0.25f * (pile.Length - 1)), GlowSize);
        Theme.AddImage(glow.sceneObject, Theme.Circle, Theme.Diamond.WithAlpha(0.16f), sliced: false).raycastTarget = false;
        foreach (var (at, size) in pile)
            Theme.AddIcon(rt.transform, "diamond", size, Theme.Diamond).rectTransform.anchoredPosition = at;
        return root;
    }
}
