using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// Rich text in a rectangle: tags for colour, size, inline sprites, fixed advance, bold and italic; alignment, word
/// wrapping, overflow and auto-size. It measures from font metrics alone, so layout and tests need no window.
/// </summary>
public sealed class Label : Graphic
{
    public string text = "";
    public float fontSize = 32f;
    public FontFace face = FontFace.Body;
    public TextAlign alignment = TextAlign.Left;
    public TextVerticalAlign verticalAlignment = TextVerticalAlign.Middle;
    public bool wrap = true;
    public TextOverflow overflow = TextOverflow.Overflow;
    /// <summary>Shrinks the size, down to <see cref="fontSizeMin"/>, until the text fits its rectangle.</summary>
    public bool autoSize;
    public float fontSizeMin = 24f;
    public float fontSizeMax = 72f;
    public float lineSpacing = 1f;
    /// <summary>Extra advance between characters, in units.</summary>
    public float characterSpacing;
    public bool allCaps;
    /// <summary>A drop shadow under the glyphs, for text over the 3D view; clear draws none.</summary>
    public Color shadowColor = Color.clear;
    /// <summary>Where the shadow falls, in units (y up).</summary>
    public Vector2 shadowOffset = new(0, -3);
    /// <summary>Whether a control above names itself by this label (a key cap or a badge does not).</summary>
    public bool isCaption = true;

    /// <summary>Marks elements whose colour the label's own colour gives, so a colour change needs no new parse.</summary>
    static readonly Color Inherit = new(-1, -1, -1, 1);

    /// <summary>Parsed elements at one size, kept until the text or style changes.</summary>
    sealed class Parsed
    {
        public readonly List<RichElement> elements = new(32);
        public string? text;
        public float size;
        public FontFace face;
        public bool caps;
        /// <summary>Made only when asked for, so that a readout changing every frame makes no string for it.</summary>
        public string? plain;
    }

    readonly Parsed measured = new();
    readonly Parsed drawn = new();
    readonly TextLayout layout = new();
    readonly TextLayout measure = new();
    /// <summary>Everything the cached layout depends on.</summary>
    readonly record struct LayKey(Vector2 box, string text, float size, FontFace face, bool caps, bool auto, float min, float max, bool wrap, TextOverflow overflow, float lineSpacing, float characterSpacing);

    LayKey laid;
    float laidSize;

    public Label() => raycastTarget = false;

    /// <summary>The text as a player reads it: tags removed, capitals when asked.</summary>
    public string plainText
    {
        get
        {
            var elements = Parse(measured, fontSize);
            if (measured.plain is not null) return measured.plain;
            var sb = new System.Text.StringBuilder(elements.Count);
            foreach (var e in elements)
                if (!e.isSprite) sb.Append(char.ConvertFromUtf32(e.codepoint));
            return measured.plain = sb.ToString();
        }
    }

    /// <summary>The size the text was drawn at after auto-size.</summary>
    public float renderedFontSize => laidSize > 0 ? laidSize : fontSize;

    public float preferredWidth => GetPreferredValues(text, 0).X;
    public float preferredHeight => GetPreferredValues(text, rectTransform.rect.width).Y;

    /// <summary>The size that text would take at this label's style: unwrapped width, and height when wrapped at the width given (none when zero).</summary>
    public Vector2 GetPreferredValues(string value, float width)
    {
        var saved = text;
        text = value;
        var elements = Parse(measured, fontSize);
        measure.Run(elements, width, wrap && width > 0, lineSpacing, characterSpacing, fontSize, face);
        var result = new Vector2(measure.width, measure.height);
        text = saved;
        return result;
    }

    protected internal override Vector2 PreferredSize(float widthHint)
    {
        // Groups ask several times a frame; the answer only changes with the text, the style or the width.
        var key = new LayKey(Vector2.Zero, text, fontSize, face, allCaps, false, 0, 0, wrap, TextOverflow.Overflow, lineSpacing, characterSpacing);
        if (key != measuredKey)
        {
            measuredKey = key;
            var elements = Parse(measured, fontSize);
            measure.Run(elements, 0, false, lineSpacing, characterSpacing, fontSize, face);
            unwrapped = new Vector2(measure.width, measure.height);
            wrappedHint = -1;
        }
        if (!wrap || widthHint <= 0 || widthHint >= unwrapped.X) return unwrapped;
        if (widthHint != wrappedHint)
        {
            measure.Run(Parse(measured, fontSize), widthHint, true, lineSpacing, characterSpacing, fontSize, face);
            wrappedHint = widthHint;
            wrapped = new Vector2(unwrapped.X, measure.height);
        }
        return wrapped;
    }

    LayKey measuredKey;
    Vector2 unwrapped, wrapped;
    float wrappedHint = -1;

    List<RichElement> Parse(Parsed p, float size)
    {
        if (string.Equals(p.text, text, StringComparison.Ordinal) && p.size == size && p.face == face && p.caps == allCaps) return p.elements;
        p.text = text;
        p.size = size;
        p.face = face;
        p.caps = allCaps;
        p.elements.Clear();
        RichText.Parse(allCaps ? UpperOutsideTags(text) : text, Inherit, size, face, p.elements);
        p.plain = null;
        return p.elements;
    }

    static string UpperOutsideTags(string s)
    {
        if (!HasLowerOutsideTags(s)) return s;
        var chars = s.ToCharArray();
        var inTag = false;
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] == '<') inTag = true;
            else if (chars[i] == '>') inTag = false;
            else if (!inTag) chars[i] = char.ToUpperInvariant(chars[i]);
        }
        return new string(chars);
    }

    /// <summary>Digits and capitals need no copy.</summary>
    static bool HasLowerOutsideTags(string s)
    {
        var inTag = false;
        foreach (var c in s)
        {
            if (c == '<') inTag = true;
            else if (c == '>') inTag = false;
            else if (!inTag && char.ToUpperInvariant(c) != c) return true;
        }
        return false;
    }

    void Lay(Vector2 box)
    {
        var key = new LayKey(box, text, fontSize, face, allCaps, autoSize, fontSizeMin, fontSizeMax, wrap, overflow, lineSpacing, characterSpacing);
        if (key == laid) return;
        laid = key;
        var size = fontSize;
        if (autoSize)
        {
            // The largest whole size that fits, found by halving.
            int lo = (int)MathF.Ceiling(fontSizeMin), hi = (int)MathF.Floor(MathF.Max(fontSizeMin, fontSizeMax));
            while (lo < hi)
            {
                var mid = (lo + hi + 1) / 2;
                if (Fits(mid, box)) lo = mid; else hi = mid - 1;
            }
            size = lo;
        }
        var elements = Parse(drawn, size);
        layout.Run(elements, box.X, wrap, lineSpacing, characterSpacing, size, face);
        if (overflow != TextOverflow.Overflow) layout.Clip(elements, box.Y, box.X, overflow == TextOverflow.Ellipsis, characterSpacing);
        laidSize = size;
    }

    bool Fits(float size, Vector2 box)
    {
        var elements = Parse(measured, size);
        measure.Run(elements, box.X, wrap, lineSpacing, characterSpacing, size, face);
        return measure.height <= box.Y + 0.5f && measure.width <= box.X + 0.5f;
    }

    /// <summary>Whether the text as laid out in its rectangle was cut or runs past it.</summary>
    public bool overflows
    {
        get
        {
            var box = rectTransform.rect.size;
            Lay(box);
            return layout.truncated || layout.height > box.Y + 0.5f || layout.width > box.X + 0.5f;
        }
    }

    protected internal override void Populate(UiMesh mesh)
    {
        var r = rectTransform.rect;
        Lay(r.size);
        if (layout.placed.Count == 0) return;
        var top = verticalAlignment switch
        {
            TextVerticalAlign.Top => r.yMax,
            TextVerticalAlign.Bottom => r.yMin + layout.height,
            _ => r.yMax - (r.height - layout.height) * 0.5f,
        };
        var along = alignment switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };
        var scale = mesh.pixelsPerUnit;
        var canvasScale = mesh.canvasPixelsPerUnit;
        var k = scale / canvasScale;
        var snap = MathF.Abs(k - 1f) < 1e-3f;
        if (shadowColor.a > 0) DrawGlyphs(mesh, r, top, along, scale, canvasScale, k, snap, shadowOffset, shadowColor);
        DrawGlyphs(mesh, r, top, along, scale, canvasScale, k, snap, Vector2.Zero, null);
    }

    void DrawGlyphs(UiMesh mesh, Rect r, float top, float along, float scale, float canvasScale, float k, bool snap, Vector2 offset, Color? only)
    {
        foreach (var line in layout.lines)
        {
            var x0 = r.xMin + (r.width - line.width) * along + offset.X;
            var baseline = top + line.baseline + offset.Y;
            for (var p = line.first; p < line.first + line.count; p++)
            {
                var placed = layout.placed[p];
                var e = placed.element >= 0 ? drawn.elements[placed.element] : layout.ellipsis;
                var tint = e.color.r < 0 ? color : e.color with { a = e.color.a * color.a };
                if (only is { } shade) tint = shade with { a = shade.a * tint.a };
                var pen = new Vector2(x0 + placed.pen.X, baseline);
                if (e.isSprite)
                {
                    if (e.sprite is null) continue;
                    var h = TextLayout.SpriteHeight(e);
                    var w = TextLayout.SpriteWidth(e);
                    var lift = -e.size * 0.1f;
                    var region = e.sprite.RegionFor(mesh.rasterPixelsPerUnit * h / e.sprite.size.Y, out _);
                    mesh.Quad(pen + new Vector2(characterSpacing * 0.5f, lift), pen + new Vector2(characterSpacing * 0.5f + w, lift + h), region.uvMin, region.uvMax, tint, region.page);
                    continue;
                }
                if (e.isSpace || e.isNewline) continue;
                var px = Math.Max(1, (int)MathF.Round(e.size * canvasScale));
                var glyph = Fonts.GlyphAt(e.face, px, e.codepoint);
                if (!glyph.region.valid) continue;
                var sp = mesh.rectTransform.ToScreen(pen);
                if (e.mspace > 0) sp.X += (e.mspace - Fonts.Advance(e.face, e.codepoint) * e.size) * 0.5f * scale;
                if (snap) sp = new Vector2(MathF.Round(sp.X), MathF.Round(sp.Y));
                var a = sp + new Vector2(glyph.left, glyph.bottom) * k;
                var b = a + new Vector2(glyph.region.width, glyph.region.height) * k;
                mesh.QuadScreen(a, b, glyph.region.uvMin, glyph.region.uvMax, tint, glyph.region.page);
            }
        }
    }
}
