/*
 * Covers the paint picker, the sliders that feed it, the window tint setter and the stance setter,
 * by driving the components directly and reading back what they leave in shared materials, in
 * fields and in the store. The constructor points the static material slots of TheManager at two
 * test materials, so a paint shows up as a change of colour or gloss on one of those. Sliders act
 * on a picker through UpdateLabel once their fill is set. Stance tests run one frame before
 * reading, saving or restoring.
 */
using Kerbside.Engine;
using Kerbside.Kits.ColorPicker;

namespace Kerbside.Game.Tests.Workshop;

/// <summary>The tuning widgets: the paint picker, the percentage sliders that feed it, the tint and the stance.</summary>
[Collection("engine")]
public sealed class TuningTests : GameTest
{
    readonly Material body = new("Body"), glass = new("Glass");

    public TuningTests()
    {
        // Four body slots share one material and both window slots share the other, so a single
        // read of body or glass shows what a paint did, whichever slot it went through.
        TheManager.carMainMaterial = TheManager.hoodMat = TheManager.roofMat = TheManager.spoilerMat = body;
        TheManager.windowMat = TheManager.sideBackWindowMat = glass;
    }

    /// <summary>
    /// Hue 0 at full saturation and brightness is pure red, which is why the body is expected to
    /// become (1, 0, 0, 1).
    /// </summary>
    static TuningColorSetter Painter(string type) =>
        new SceneObject("Painter").AddComponent(new TuningColorSetter { paintingType = type, color = new HSBColor(0, 1, 1) });

    [Fact]
    public void ABodyPaintSetsColourAndGlossAndAWindowPaintKeepsItsTransparency()
    {
        var paint = Painter(TuningColorSetter.FullBody);
        paint.softness = 0.5f;
        paint.ApplyColor();
        Assert.Equal(new Color(1, 0, 0, 1), body.color);
        // Softness reaches the two gloss properties differently: _Glossiness is scaled by
        // softnessMultiplier, while _ReflectionGlossiness takes the 0.5 as it is.
        Assert.Equal(0.5f * TuningColorSetter.softnessMultiplier, body.GetFloat("_Glossiness"), 5);
        Assert.Equal(0.5f, body.GetFloat("_ReflectionGlossiness"), 5);

        paint.paintingType = TuningColorSetter.Windows;
        paint.transparency = 0.3f;
        paint.ApplyColor();
        Assert.Equal(0.3f, glass.color.a, 5);
        // The edited colour keeps that alpha for every later paint of this picker.
        paint.paintingType = TuningColorSetter.FullBody;
        paint.ApplyColor();
        Assert.Equal(0.3f, body.color.a, 5);
    }

    [Fact]
    public void AnUnknownPaintingTypePaintsNothingButStillTellsOfTheChange()
    {
        body.color = Color.white;
        var paint = Painter("chrome");
        var told = 0;
        // Starting from white and counting the event separates the two effects: the colour must
        // stay put while the listener is still called exactly once.
        paint.OnColorChange += _ => told++;
        paint.ApplyColor();
        Assert.Equal(Color.white, body.color);
        Assert.Equal(1, told);
    }

    /// <summary>
    /// On a track from 0 to 100, a pointer at 40 gives 0.4, while -3 and 250 stop at 0 and 1. A
    /// track of no length (5 to 5) gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(40f, 0, 100, 0.4f)]
    [InlineData(-3f, 0, 100, 0)]
    [InlineData(250f, 0, 100, 1)]
    [InlineData(5f, 5, 5, 0)]
    public void APointerIsAFractionOfTheTrackClampedToItsEnds(float at, float start, float end, float expected) =>
        Assert.Equal(expected, SliderPercentage.Fraction(at, start, end), 5);

    [Theory]
    [InlineData(typeOfSlider.Softness, true)]
    [InlineData(typeOfSlider.Tint, true)]
    [InlineData(typeOfSlider.viewDistance, false)]
    [InlineData(typeOfSlider.music, false)]
    public void APercentageSliderFeedsWhatItDrives(typeOfSlider type, bool offersInstall)
    {
        var paint = Painter(TuningColorSetter.Windows);
        var distance = 0;
        var slider = new SceneObject("Slider").AddComponent(new SliderPercentage { _typeOfSlider = type, tuningColorSetter = paint, viewDistance = () => distance++ });
        slider.label = new SceneObject("Label").AddComponent<Label>();
        // One press, one release and one label update together must call viewDistance exactly once
        // for that slider type, and not at all for the others.
        slider.OnEventDown();
        slider.OnEventUp();
        slider.fill = 0.254f;
        slider.UpdateLabel();
        // Only the text is rounded: a fill of 0.254 reads 25%, yet the picker receives the full
        // 0.254. A slider of another type must leave the picker at its starting softness of 0.5
        // and transparency of 1.
        Assert.Equal("25%", slider.label.text);
        Assert.Equal(offersInstall, slider.installButton);
        Assert.Equal(type == typeOfSlider.Softness ? 0.254f : 0.5f, paint.softness, 5);
        Assert.Equal(type == typeOfSlider.Tint ? 0.254f : 1f, paint.transparency, 5);
        if (type == typeOfSlider.Tint) Assert.Equal(0.254f, glass.color.a, 5);
        Assert.Equal(type == typeOfSlider.viewDistance ? 1 : 0, distance);
    }

    [Fact]
    public void ATintSliderWithItsSetterPaintsTheGlassOneOverOnePointOneAtItsEnd()
    {
        var paint = Painter(TuningColorSetter.Windows);
        var o = new SceneObject("Tint");
        // The object stays inactive while both components are added, so they are both in place
        // when it is switched on.
        o.SetActive(false);
        o.AddComponent(new WindowTransparencySetter { tcs = paint });
        var slider = o.AddComponent(new SliderPercentage { _typeOfSlider = typeOfSlider.Tint, tuningColorSetter = paint });
        o.SetActive(true);
        slider.fill = 1;
        slider.UpdateLabel();
        Assert.Equal(1 / 1.1f, paint.transparency, 5);
        Assert.Equal(1 / 1.1f, glass.color.a, 5);
        // SliderFor is the way back from transparency to slider: 1 / 1.1 is about 0.909, and that
        // must return a slider at its end, 1.
        Assert.Equal(1f, WindowTransparencySetter.SliderFor(paint.transparency), 5);
    }

    /// <summary>
    /// Both values are linear in their slider: camber is 15 degrees times the slider, and travel is
    /// 0.02 plus 0.2 times the slider. A height slider of 0.25 thus gives 0.02 + 0.05 = 0.07.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0.02f)]
    [InlineData(1, 1, 15, 0.22f)]
    [InlineData(0.5f, 0.25f, 7.5f, 0.07f)]
    public void StanceSlidersGiveCamberAndTravel(float camber, float height, float degrees, float travel)
    {
        var stance = new SceneObject("Stance").AddComponent(new TuningStanceSetter { camberSlider = camber, heightSlider = height });
        Frames(1);
        Assert.Equal(degrees, stance.Camber, 4);
        Assert.Equal(travel, stance.Height, 4);
    }

    [Fact]
    public void ASavedStanceComesBackOnTheSliders()
    {
        var stance = new SceneObject("Stance").AddComponent(new TuningStanceSetter { camberSlider = 0.5f, heightSlider = 0.25f });
        Frames(1);
        stance.Save();
        // -1 lies outside the slider range, so the old values can only reappear if UpdateSliders
        // derives them from what Save stored.
        stance.camberSlider = stance.heightSlider = -1;
        stance.UpdateSliders();
        Assert.Equal(0.5f, stance.camberSlider, 4);
        Assert.Equal(0.25f, stance.heightSlider, 4);
    }

    /// <summary>
    /// By the linear rule a slider of 0.1 would give 0.04, but 0.06 is what gets saved; 0.5 gives
    /// 0.12 unchanged. The wheel mounts must follow the saved figure, so they move by 0.03 in the
    /// first case and by 0 in the second.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.06f)]
    [InlineData(0.5f, 0.12f)]
    public void ThePreviewShowsTheRideHeightThatSavingKeeps(float slider, float kept)
    {
        var wheels = new SceneObject[4];
        for (var i = 0; i < 4; i++) wheels[i] = new SceneObject("Wheel " + i);
        var car = new SceneObject("Car").AddComponent(new PartKeeperSimple { wheelPositions = wheels });
        var stance = new SceneObject("Stance").AddComponent(new TuningStanceSetter { heightSlider = slider, preview = car });
        Frames(1);
        stance.Save();
        Assert.Equal(kept, Store.GetFloat(TheManager.currentCarID + "CurrentSuspensionHeightValue"), 4);
        // The mounts drop half of what the travel falls short of 0.12 m.
        Assert.Equal((0.12f - kept) * 0.5f, wheels[0].transform.localPosition.Y, 4);
    }
}
