/*
 * Checks that choosing a graphics preset through UserSetting reaches the quality level, the
 * cameras' far plane and the lights. The constructor adds a GraphicUpdate holding two lights and a
 * camera, so each test just sets a preset and reads the results. A camera made later is not in
 * that list and joins through CameraRegisterGraphic.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class GraphicsTests : CarContentTest
{
    readonly Light sun, lamp;
    readonly Camera camera;

    public GraphicsTests()
    {
        // One light starts with shadows and one without, which shows whether a preset respects a
        // light's own setting or switches shadows on for all.
        sun = new SceneObject("Sun").AddComponent(new Light { type = LightType.Directional, shadows = true });
        lamp = new SceneObject("Fill").AddComponent(new Light { type = LightType.Directional, shadows = false });
        camera = new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Graphics").AddComponent(new GraphicUpdate { _directionalLights = [sun, lamp], _cameras = [camera] });
    }

    [Theory]
    [InlineData(EGrapgicType.Low, 0, 350f, false)]
    [InlineData(EGrapgicType.Medium, 1, 600f, true)]
    [InlineData(EGrapgicType.High, 2, 900f, true)]
    [InlineData(EGrapgicType.Ultra, 3, 1400f, true)]
    public void Each_preset_sets_quality_far_plane_and_sun_shadows(EGrapgicType preset, int quality, float far, bool shadows)
    {
        UserSetting.SetGraphic(preset);
        Assert.Equal(quality, QualitySettings.GetQualityLevel());
        Assert.Equal(far, camera.farClipPlane);
        Assert.Equal(shadows, sun.shadows);
        Assert.False(lamp.shadows);
        // Fog must be complete before the far plane, or distant objects would be seen being cut
        // off.
        Assert.True(RenderSettings.fogEnd < far);
    }

    [Fact]
    public void Shadows_come_back_after_a_preset_without_them()
    {
        UserSetting.SetGraphic(EGrapgicType.Low);
        Assert.False(sun.shadows);
        UserSetting.SetGraphic(EGrapgicType.High);
        // Low has cleared the flag on the light, so the original setting must have been remembered
        // elsewhere to come back.
        Assert.True(sun.shadows);
        Assert.False(lamp.shadows);
    }

    [Fact]
    public void A_camera_made_later_takes_the_preset_in_force()
    {
        UserSetting.SetGraphic(EGrapgicType.Ultra);
        var late = new SceneObject("Late camera");
        var lateCamera = late.AddComponent<Camera>();
        late.AddComponent<CameraRegisterGraphic>();
        Frames(1);
        Assert.Equal(1400f, lateCamera.farClipPlane);
    }
}
