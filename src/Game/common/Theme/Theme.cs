using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The one look of every screen: colours, type sizes, the 8-unit grid, the margins and the one corner radius,
/// and the shapes that panels and buttons are cut from. Sizes are units of the 1920 x 1080 reference canvas.
/// </summary>
public static class Theme
{
    // ---- colour ----
    public static readonly Color Ink = Color.Hex("#10151F");
    public static readonly Color Panel = Ink.WithAlpha(0.85f);
    public static readonly Color InkRaised = Color.Hex("#1E2738");
    public static readonly Color Line = Color.Hex("#FFFFFF").WithAlpha(0.16f);
    public static readonly Color Text = Color.white;
    public static readonly Color TextDim = Color.Hex("#AEB6C6");
    public static readonly Color Amber = Color.Hex("#FFC708");
    public static readonly Color Cash = Color.Hex("#3DDC84");
    public static readonly Color Diamond = Color.Hex("#38C8FF");
    public static readonly Color Nitro = Diamond;
    public static readonly Color Danger = Color.Hex("#FF4D4D");
    /// <summary>Behind a popup: the game shows through, dimmed.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.6f);
    /// <summary>Under text that stands on the 3D view with no panel.</summary>
    public static readonly Color TextShadow = Ink.WithAlpha(0.6f);
    /// <summary>Driving controls: the road shows through them.</summary>
    public static readonly Color Translucent = Ink.WithAlpha(0.45f);

    // ---- grid and type, in units ----
    public const float Grid = 8;
    public const float Margin = 48;
    public const float Radius = 16;
    public const float Gap = 16;
    public const float PanelPadding = 32;
    public const float TitleSize = 64;
    public const float HeadingSize = 40;
    public const float BodySize = 28;
    /// <summary>The smallest text on any screen.</summary>
    public const float SmallSize = 24;
    public const float ButtonHeight = 88;
    public const float IconButtonSize = 88;
    public const float IconSize = 48;

    /// <summary>The rounded rectangle that panels, buttons and chips are cut from.</summary>
    public static Sprite Rounded => rounded ??= Shape($"<rect width=\"48\" height=\"48\" rx=\"{Radius}\" fill=\"#FFFFFF\"/>", 48, Radius);
    /// <summary>Its outline, for secondary buttons and key caps.</summary>
    public static Sprite RoundedOutline => roundedOutline ??= Shape($"<rect x=\"1.5\" y=\"1.5\" width=\"45\" height=\"45\" rx=\"{Radius - 1.5f}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"3\"/>", 48, Radius);
    /// <summary>Fully round ends: switches, dots, badges.</summary>
    public static Sprite Pill => pill ??= Shape("<rect width=\"48\" height=\"48\" rx=\"24\" fill=\"#FFFFFF\"/>", 48, 24);
    public static Sprite Circle => circle ??= Shape("<circle cx=\"24\" cy=\"24\" r=\"24\" fill=\"#FFFFFF\"/>", 48, 0);
    /// <summary>A thick ring, filled radially for charge and countdown meters.</summary>
    public static Sprite Ring => ring ??= Shape("<circle cx=\"24\" cy=\"24\" r=\"20\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>", 48, 0);
    /// <summary>A soft shadow under raised things.</summary>
    public static Sprite Shadow => shadow ??= ShadowShape();

    static Sprite? rounded, roundedOutline, pill, circle, ring, shadow;

    static Sprite Shape(string body, int size, float slice)
    {
        var attr = slice > 0 ? $" data-slice=\"{slice} {slice} {slice} {slice}\"" : "";
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {size} {size}\" width=\"{size}\" height=\"{size}\"{attr}>{body}</svg>";
        return SvgSprites.FromSvg(svg, "theme") ?? throw new InvalidOperationException("theme shape");
    }

    static Sprite ShadowShape()
    {
        const string body = "<defs><radialGradient id=\"g\"><stop offset=\"0.5\" stop-color=\"#000\" stop-opacity=\"0.5\"/><stop offset=\"1\" stop-color=\"#000\" stop-opacity=\"0\"/></radialGradient></defs><rect width=\"96\" height=\"96\" rx=\"40\" fill=\"url(#g)\"/>";
        return Shape(body, 96, 40);
    }

    /// <summary>An icon of the family in resources/icons, by name; null (and logged) when there is none.</summary>
    public static Sprite? Icon(string name)
    {
        SvgSprites.Register();
        var s = Resources.Load<Sprite>("icons/" + name);
        if (s is null) Log.Warning($"no icon '{name}'");
        return s;
    }

    /// <summary>The colour of an amount of a currency.</summary>
    public static Color Of(Currency c) => c == Currency.Diamonds ? Diamond : Cash;
    public static string IconOf(Currency c) => c == Currency.Diamonds ? "diamond" : "cash";

    /// <summary>How a key is written on a control.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Escape => "ESC",
        Key.Enter => "ENTER",
        Key.Space => "SPACE",
        Key.LeftShift or Key.RightShift => "SHIFT",
        // The font has no arrows; the icon family does.
        Key.Up => "<sprite name=arrow_up>",
        Key.Down => "<sprite name=arrow_down>",
        Key.Left => "<sprite name=arrow_left>",
        Key.Right => "<sprite name=arrow_right>",
        _ => key.ToString().ToUpperInvariant(),
    };

    // ---- building blocks for widgets ----

    /// <summary>A child object with a rectangle.</summary>
    public static RectTransform Node(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<RectTransform>();
    }

    public static Image AddImage(SceneObject o, Sprite? sprite, Color color, bool sliced = true)
    {
        var image = o.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.type = sliced && sprite is { hasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    public static Label AddLabel(SceneObject o, string text, float size, FontFace face, Color color, TextAlign align = TextAlign.Left)
    {
        var label = o.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.face = face;
        label.color = color;
        label.alignment = align;
        label.allCaps = face == FontFace.Heading;
        return label;
    }

    /// <summary>A label stretched over its parent.</summary>
    public static Label FillLabel(Transform parent, string text, float size, FontFace face, Color color, TextAlign align = TextAlign.Center)
    {
        var rt = Node("Label", parent);
        rt.Stretch();
        return AddLabel(rt.sceneObject, text, size, face, color, align);
    }

    /// <summary>An icon of a fixed size in its parent.</summary>
    public static Image AddIcon(Transform parent, string icon, float size, Color color)
    {
        var rt = Node("Icon " + icon, parent);
        rt.sizeDelta = new Vector2(size);
        var image = AddImage(rt.sceneObject, Icon(icon), color, sliced: false);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A small icon on a dark disc (a swatch's padlock or tick), which reads on the palest swatch as on the darkest.</summary>
    public static RectTransform IconDisc(Transform parent, string icon, Color color)
    {
        var disc = Node("Disc " + icon, parent);
        disc.sizeDelta = new Vector2(36);
        AddImage(disc.sceneObject, Circle, Ink.WithAlpha(0.85f), sliced: false).raycastTarget = false;
        AddIcon(disc.transform, icon, 22, color);
        return disc;
    }

    /// <summary>Fixes the size that a layout group gives an object.</summary>
    public static LayoutElement Size(SceneObject o, float width = -1, float height = -1, float flexibleWidth = -1)
    {
        var le = o.GetComponent<LayoutElement>() ?? o.AddComponent<LayoutElement>();
        if (width >= 0) { le.preferredWidth = width; le.minWidth = width; }
        if (height >= 0) { le.preferredHeight = height; le.minHeight = height; }
        if (flexibleWidth >= 0) le.flexibleWidth = flexibleWidth;
        return le;
    }

    /// <summary>Hover, press and disabled tints for a control on its background.</summary>
    public static ColorBlock Tints(Color baseColor) => new()
    {
        normalColor = baseColor,
        highlightedColor = Color.Lerp(baseColor, Color.white, 0.18f) with { a = baseColor.a },
        pressedColor = Color.Lerp(baseColor, Color.black, 0.22f) with { a = baseColor.a },
        disabledColor = Color.Lerp(baseColor, new Color(0.45f, 0.47f, 0.5f, baseColor.a), 0.8f),
    };
}

/// <summary>The two currencies of the game.</summary>
public enum Currency { Cash, Diamonds }
