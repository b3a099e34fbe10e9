using System.Numerics;

namespace Kerbside.Engine;

public enum TextAlign { Left, Center, Right }
public enum TextVerticalAlign { Top, Middle, Bottom }
public enum TextOverflow { Overflow, Truncate, Ellipsis }

/// <summary>
/// Breaks parsed elements into lines within a width and places each on its baseline, in units, with the origin at
/// the top left of the text box and y up. Pure arithmetic on font metrics, so it runs with no window.
/// </summary>
public sealed class TextLayout
{
    public struct Placed
    {
        public int element;
        public Vector2 pen;
        public float advance;
    }

    public struct Line
    {
        public int first, count;
        public float width, ascent, descent, height;
        public float baseline;
    }

    public readonly List<Placed> placed = new(64);
    public readonly List<Line> lines = new(4);
    public float width { get; private set; }
    public float height { get; private set; }
    /// <summary>Whether the text overflowed the box and was cut (truncate or ellipsis).</summary>
    public bool truncated { get; private set; }

    /// <summary>The style of the ellipsis that <see cref="Clip"/> adds (placed with element -1).</summary>
    public RichElement ellipsis;

    public static float Advance(in RichElement e, float characterSpacing)
    {
        if (e.isNewline) return 0;
        if (e.mspace > 0) return e.mspace;
        if (e.isSprite) return SpriteWidth(e) + characterSpacing;
        return Fonts.Advance(e.face, e.codepoint) * e.size + characterSpacing;
    }

    /// <summary>Inline sprites stand on the baseline, as tall as the face's capitals and a little more.</summary>
    public static float SpriteHeight(in RichElement e) => e.size * 0.92f;

    public static float SpriteWidth(in RichElement e)
    {
        var h = SpriteHeight(e);
        return e.sprite is { } s && s.size.Y > 0 ? h * s.size.X / s.size.Y : h;
    }

    /// <summary>Lays out elements; a width of zero or less, or wrap off, keeps each paragraph on one line.</summary>
    public void Run(List<RichElement> elements, float maxWidth, bool wrap, float lineSpacing, float characterSpacing, float defaultSize, FontFace defaultFace)
    {
        placed.Clear();
        lines.Clear();
        truncated = false;
        var wrapWidth = wrap && maxWidth > 0 ? maxWidth : float.PositiveInfinity;
        var i = 0;
        while (true)
        {
            // One line: take elements until a newline, the end, or a break that no longer fits.
            var start = i;
            var x = 0f;
            var lastBreak = -1;
            var end = start;
            while (end < elements.Count)
            {
                var e = elements[end];
                if (e.isNewline) break;
                var adv = Advance(e, characterSpacing);
                if (x + adv > wrapWidth + 0.01f && end > start && !e.isSpace)
                {
                    if (lastBreak >= start) end = lastBreak + 1;
                    break;
                }
                if (e.isSpace) lastBreak = end;
                x += adv;
                end++;
            }
            AddLine(elements, start, end, characterSpacing, lineSpacing, defaultSize, defaultFace);
            if (end >= elements.Count) break;
            i = elements[end].isNewline ? end + 1 : end;
            if (i == elements.Count)
            {
                AddLine(elements, i, i, characterSpacing, lineSpacing, defaultSize, defaultFace);
                break;
            }
        }
        Finish();
    }

    void AddLine(List<RichElement> elements, int start, int end, float characterSpacing, float lineSpacing, float defaultSize, FontFace defaultFace)
    {
        var line = new Line { first = placed.Count };
        var x = 0f;
        var any = false;
        for (var k = start; k < end; k++)
        {
            var e = elements[k];
            var adv = Advance(e, characterSpacing);
            placed.Add(new Placed { element = k, pen = new Vector2(x, 0), advance = adv });
            x += adv;
            var face = e.face;
            line.ascent = MathF.Max(line.ascent, Fonts.Ascent(face) * e.size);
            line.descent = MathF.Max(line.descent, Fonts.Descent(face) * e.size);
            line.height = MathF.Max(line.height, Fonts.LineHeight(face) * e.size * lineSpacing);
            any = true;
        }
        if (!any)
        {
            line.ascent = Fonts.Ascent(defaultFace) * defaultSize;
            line.descent = Fonts.Descent(defaultFace) * defaultSize;
            line.height = Fonts.LineHeight(defaultFace) * defaultSize * lineSpacing;
        }
        // Trailing spaces take no width.
        var width = x;
        for (var k = end - 1; k >= start && elements[k].isSpace; k--) width -= Advance(elements[k], characterSpacing);
        line.width = MathF.Max(0, width);
        line.count = placed.Count - line.first;
        lines.Add(line);
    }

    void Finish()
    {
        var y = 0f;
        var w = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Baselines sit so that the gap between lines is shared above and below.
            var extra = line.height - (line.ascent + line.descent);
            line.baseline = y - extra * 0.5f - line.ascent;
            y -= line.height;
            w = MathF.Max(w, line.width);
            lines[l] = line;
        }
        width = w;
        height = -y;
    }

    /// <summary>Cuts lines that fall below the box; with an ellipsis, the last kept line ends in "…".</summary>
    public void Clip(List<RichElement> elements, float boxHeight, float boxWidth, bool ellipsis, float characterSpacing)
    {
        var y = 0f;
        var keep = 0;
        for (; keep < lines.Count; keep++)
        {
            if (y + lines[keep].height > boxHeight + 0.5f && keep > 0) break;
            y += lines[keep].height;
        }
        var lastLine = keep - 1;
        var cutWidth = ellipsis && lastLine >= 0 && lines[lastLine].width > boxWidth + 0.5f;
        if (keep == lines.Count && !cutWidth) return;
        truncated = true;
        lines.RemoveRange(keep, lines.Count - keep);
        if (lastLine < 0) { placed.Clear(); height = 0; return; }
        var last = lines[lastLine];
        placed.RemoveRange(last.first + last.count, placed.Count - (last.first + last.count));
        if (!ellipsis) { height = y; return; }
        // Drop characters until the ellipsis fits.
        var template = last.count > 0 ? elements[placed[last.first + last.count - 1].element] : default;
        var dotWidth = Fonts.Advance(template.face, '…') * template.size;
        while (last.count > 0)
        {
            var p = placed[last.first + last.count - 1];
            if (p.pen.X + p.advance + dotWidth <= boxWidth && !elements[p.element].isSpace) break;
            placed.RemoveAt(last.first + last.count - 1);
            last.count--;
        }
        var penX = last.count > 0 ? placed[last.first + last.count - 1].pen.X + placed[last.first + last.count - 1].advance : 0;
        this.ellipsis = template with { codepoint = '…', spriteName = null, sprite = null, mspace = 0 };
        placed.Add(new Placed { element = -1, pen = new Vector2(penX, 0), advance = dotWidth });
        last.count++;
        last.width = penX + dotWidth;
        lines[lastLine] = last;
        height = y;
    }
}
