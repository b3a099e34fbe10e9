/*
 * Checks rich text parsing, label measuring, fitting and cutting, and which glyphs the fonts have.
 * The parsing tests go through Parse and need no scene. The measuring tests call
 * GetPreferredValues on a label with no canvas. The fitting test builds a canvas and runs frames,
 * because the rendered size and the vertices exist after a frame is drawn.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class LabelTests : EngineTest
{
    /// <summary>
    /// Gives one element per character or sprite, with its style already worked out. The base is
    /// white body text at size 40, which relative sizes build on.
    /// </summary>
    static List<RichElement> Parse(string text, float size = 40)
    {
        var list = new List<RichElement>();
        RichText.Parse(text, Color.white, size, FontFace.Body, list);
        return list;
    }

    [Fact]
    public void Colour_size_and_mspace_apply_until_closed_or_to_the_end()
    {
        // Colours nest: closing cyan goes back to the red around it, not to white. The mspace of
        // 0.5em is half the size of 40, so 20, and 0 means that none is set.
        var e = Parse("a<color=#FF4D4D>b<size=20>c</size>d<color=cyan>e</color>f</color>g<mspace=0.5em>h</mspace>");
        Assert.Equal("abcdefgh", string.Concat(e.Select(x => (char)x.codepoint)));
        Assert.Equal(Color.white, e[0].color);
        Assert.Equal(Color.Hex("#FF4D4D"), e[1].color);
        Assert.Equal(20, e[2].size);
        Assert.Equal(40, e[3].size);
        Assert.Equal(Color.cyan, e[4].color);
        Assert.Equal(Color.Hex("#FF4D4D"), e[5].color);
        Assert.Equal(Color.white, e[6].color);
        Assert.Equal(20, e[7].mspace);
        Assert.Equal(0, e[6].mspace);

        var unclosed = Parse("<color=#3DDC84>+500 <color=\"white\">cash");
        Assert.Equal(Color.Hex("#3DDC84"), unclosed[0].color);
        Assert.Equal(Color.white, unclosed[^1].color);
    }

    /// <summary>
    /// From the base of 40, 150% gives 60, +8 gives 48, a bare 30 replaces it, and bold leaves it
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("<size=150%>x", 60f)]
    [InlineData("<size=+8>x", 48f)]
    [InlineData("<size=30>x", 30f)]
    [InlineData("<b>x", 40f)]
    public void Sizes_read_as_units_percentages_or_steps(string text, float size) => Assert.Equal(size, Parse(text)[0].size);

    [Fact]
    public void Sprites_bold_and_italic_and_unknown_tags()
    {
        var seen = new List<string>();
        // The lookup is static, so it is put back in the finally block; otherwise a failed
        // assertion would leave the stub in place for later tests.
        var saved = RichText.spriteLookup;
        // Finds no sprite at all, yet the tags must still produce sprite elements. Element 1 is
        // the space between the first two tags.
        RichText.spriteLookup = n => { seen.Add(n); return null; };
        try
        {
            var e = Parse("<sprite name=\"cash\"> <sprite=arrow_up><sprite name=gift tint=1><b>B</b><i>I</i><blink>");
            Assert.Equal(["cash", "arrow_up", "gift"], seen);
            Assert.True(e[0].isSprite && e[2].isSprite && e[3].isSprite);
            Assert.Equal(FontFace.Bold, e.First(x => x.codepoint == 'B').face);
            Assert.Equal(FontFace.Italic, e.First(x => x.codepoint == 'I').face);
            // A tag the parser does not know stays in the text as written.
            Assert.EndsWith("<blink>", string.Concat(e.Where(x => !x.isSprite).Select(x => (char)x.codepoint)));
        }
        finally { RichText.spriteLookup = saved; }
        Assert.Equal("Get +500 cash now", RichText.Strip("Get <color=#3DDC84>+500 <sprite name=cash>cash</color> now"));
    }

    static Label Make(string text, float size = 32, bool wrap = true)
    {
        var l = new SceneObject("L").AddComponent<Label>();
        l.text = text;
        l.fontSize = size;
        l.wrap = wrap;
        return l;
    }

    [Fact]
    public void A_label_measures_with_no_window_linearly_in_size_and_wraps_within_a_width()
    {
        // A width of 0 means no limit, so the text is measured on one line. The second label
        // differs in font size, 64 against 32, and both measures must double.
        var small = Make("Drive to the harbour").GetPreferredValues("Drive to the harbour", 0);
        var large = Make("x", 64).GetPreferredValues("Drive to the harbour", 0);
        Assert.InRange(small.X, 200, 400);
        Assert.Equal(small.X * 2, large.X, 0.5f);
        Assert.Equal(small.Y * 2, large.Y, 0.5f);

        var label = Make("Drive to the harbour cranes before the sun goes down");
        var one = label.GetPreferredValues(label.text, 0);
        // At 1/2.5 of its length the text needs at least three lines, and breaking between words
        // may cost a fourth, so 2.9 to 4.1 line heights are accepted.
        var wrapped = label.GetPreferredValues(label.text, one.X / 2.5f);
        Assert.InRange(wrapped.Y / one.Y, 2.9f, 4.1f);
        Assert.True(wrapped.X <= one.X / 2.5f + 0.5f);
        Assert.Equal(one.Y * 2, label.GetPreferredValues("a\nb", 0).Y, 0.5f);

        var mono = Make("x");
        // With mspace each character advances 16 units, the colon too, so five make 80.
        Assert.Equal(5 * 16, mono.GetPreferredValues("<mspace=16>12:41</mspace>", 0).X, 0.01f);
    }

    [Fact]
    public void Auto_size_shrinks_to_fit_and_ellipsis_cuts_what_does_not()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        Screen.width = 1920;
        Screen.height = 1080;
        var o = new SceneObject("Caption", canvasObject.transform);
        var rt = o.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(200, 60);
        var fit = o.AddComponent<Label>();
        fit.text = "UPGRADE ENGINE";
        fit.wrap = false;
        fit.autoSize = true;
        fit.fontSizeMin = 12;
        fit.fontSizeMax = 72;
        Frames(1);
        // The upper bound is below fontSizeMax, so the text must really have shrunk to fit the box
        // of 200 by 60.
        Assert.InRange(fit.renderedFontSize, 12, 40);
        Assert.False(fit.overflows);

        fit.autoSize = false;
        fit.fontSize = 40;
        fit.overflow = TextOverflow.Ellipsis;
        Frames(1);
        // Reports that the full text does not fit, even though the ellipsis keeps what is drawn
        // inside the box.
        Assert.True(fit.overflows);
        Assert.True(UiDrawList.vertices.Max(v => v.position.X) <= rt.screenRect.xMax + 1);
    }

    [Fact]
    public void Vietnamese_has_glyphs_and_emoji_do_not()
    {
        foreach (var c in "Xe của bạn đã sẵn sàng Tiếng Việt ưởữ")
            Assert.True(Fonts.Has(FontFace.Body, c) && Fonts.Has(FontFace.Heading, c), $"'{c}'");
        // The emoji lies above 0xFFFF and does not fit in one char, so it is passed as a number.
        Assert.False(Fonts.Has(FontFace.Body, 0x1F697));
    }
}
