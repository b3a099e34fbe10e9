/*
 * Checks the conversion between hue, saturation and brightness and red, green and blue, first one
 * way against known colours and then there and back. All parts run from 0 to 1, and alpha passes
 * through unchanged.
 */
using Kerbside.Engine;
using Kerbside.Kits.ColorPicker;

namespace Kerbside.Kits.Tests.ColorPicker;

/// <summary>The picker's colour: hue, saturation and brightness to red, green and blue and back.</summary>
public sealed class HSBColorTests
{
    /// <summary>
    /// Hue 1 is the same red as hue 0. With saturation 0 the hue has no effect and the brightness
    /// alone gives a grey.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1 / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2 / 3f, 1f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.4f, 0f, 0.25f, 0.25f, 0.25f, 0.25f)]
    public void HueSaturationAndBrightnessGiveTheirColour(float h, float s, float b, float r, float g, float bl)
    {
        var c = new HSBColor(h, s, b, 0.5f).ToColor();
        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(bl, c.b, 4);
        Assert.Equal(0.5f, c.a, 4);
    }

    [Theory]
    [InlineData(1f, 0.78f, 0.03f)]
    [InlineData(0.22f, 0.86f, 1f)]
    [InlineData(0.06f, 0.08f, 0.12f)]
    [InlineData(0.9f, 0.1f, 0.6f)]
    public void AColourComesBackThroughItsHue(float r, float g, float b)
    {
        var back = HSBColor.FromColor(new Color(r, g, b, 0.7f)).ToColor();
        Assert.Equal(r, back.r, 4);
        Assert.Equal(g, back.g, 4);
        Assert.Equal(b, back.b, 4);
        Assert.Equal(0.7f, back.a, 4);
    }
}
