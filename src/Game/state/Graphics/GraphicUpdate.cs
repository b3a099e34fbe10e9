using Kerbside.Engine;

/// <summary>
/// Applies the graphics preset chosen in the settings to the engine's quality level, to the shadows of the scene's
/// directional lights and to its cameras' far plane, and again whenever the choice changes. One per scene.
/// </summary>
public sealed class GraphicUpdate : Component
{
    /// <summary>Fog ends this far short of the far plane, so that the edge of the world is never seen.</summary>
    const float FogMargin = 0.92f;

    public Light[] _directionalLights = [];
    public Camera[] _cameras = [];
    public GraphicData? _graphicData;
    public static GraphicUpdate? _graphicUpdate;

    // The lights the scene gave shadows: only they follow the presets, and they follow every one, so that shadows
    // come back after a preset without them.
    readonly HashSet<Light> sceneShadows = new();
    float sceneFogStart, sceneFogEnd;

    protected override void OnCreate()
    {
        _graphicUpdate = this;
        foreach (var light in _directionalLights)
            if (light.Alive() && light.shadows) sceneShadows.Add(light);
        sceneFogStart = RenderSettings.fogStart;
        sceneFogEnd = RenderSettings.fogEnd;
        InitializedQuality();
        UserSetting.OnGraphicChange += InitializedQuality;
    }

    protected override void OnDestroy()
    {
        UserSetting.OnGraphicChange -= InitializedQuality;
        if (_graphicUpdate == this) _graphicUpdate = null;
    }

    /// <summary>Adds a camera made after the scene started and gives it the preset's far plane.</summary>
    public static void RegisterCamera(Camera camera)
    {
        var current = _graphicUpdate;
        if (!current.Alive())
        {
            Log.Warning("[GraphicUpdate] a camera registered in a scene without graphics presets.");
            return;
        }
        current._cameras = [.. current._cameras, camera];
        if (current._graphicData is { } preset) camera.farClipPlane = preset.FarClipPlane;
    }

    /// <summary>Applies the preset named by the settings record.</summary>
    public void InitializedQuality()
    {
        var preset = ResourcesWarpper.GetGraphicData(UserSetting.GetGraphicID());
        if (preset is null)
        {
            Log.Error($"resources/qualitysettings/{UserSetting.GetGraphicID()}.json: the graphics preset is missing.");
            return;
        }
        _graphicData = preset;
        QualitySettings.SetQualityLevel(preset.QualityLevel);
        foreach (var light in _directionalLights)
            if (light.Alive() && sceneShadows.Contains(light)) light.shadows = preset.LightShadows != LightShadows.None;
        foreach (var camera in _cameras)
            if (camera.Alive()) camera.farClipPlane = preset.FarClipPlane;
        RenderSettings.fogEnd = MathF.Min(sceneFogEnd, preset.FarClipPlane * FogMargin);
        RenderSettings.fogStart = MathF.Min(sceneFogStart, RenderSettings.fogEnd * 0.5f);
    }

    /// <summary>Fills the two lists from the scene: every directional light and every camera.</summary>
    public void FindAllCameraAndLight()
    {
        var lights = new List<Light>();
        foreach (var light in SceneObject.FindObjectsOfType<Light>())
            if (light.type == LightType.Directional) lights.Add(light);
        _directionalLights = lights.ToArray();
        _cameras = SceneObject.FindObjectsOfType<Camera>();
    }
}
