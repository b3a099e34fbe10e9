using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;

namespace Kerbside.Content.Scenes;

/// <summary>
/// The open map under a late-afternoon sun: downtown, the port, the airport, the hills and the stunt park on a ring
/// road. The driving controllers, HUD and traffic are added on top of what this builds; until then a free camera
/// flies over it, with the number keys jumping between the areas' viewpoints.
/// </summary>
public sealed class FreeroamNewmap : SceneDefinition
{
    public override string Name => "Freeroam_Newmap";

    /// <summary>The map that the last build made, for the driving scene's own set-up.</summary>
    public NewMap? map { get; private set; }

    public override IEnumerable<float> Build(Scene scene)
    {
        Sky();
        var builder = new NewMapBuilder();
        foreach (var p in builder.Build()) yield return p * 0.95f;
        map = builder.result;

        var cam = new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.fieldOfView = 60;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 1700;
        var fly = cam.sceneObject.AddComponent<Camera_Flyby>();
        fly.viewpoints = [.. map.viewpoints.Values];
        map.viewpoints["Start"] = map.carStartPositionMain;
        Traffic.MapTraffic.Add(map, cam.transform, cam);
        yield return 1f;
    }

    static void Sky()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFDDB0");
        sun.intensity = 1.3f;
        sun.shadows = true;
        sun.transform.eulerAngles = new Vector3(30, 235, 0);
        RenderSettings.skyZenith = Color.Hex("#3E7FCC");
        RenderSettings.skyHorizon = Color.Hex("#D3DEE6");
        RenderSettings.groundColor = Color.Hex("#6E6A5E");
        RenderSettings.fogColor = Color.Hex("#D3DEE6");
        RenderSettings.fogStart = 320f;
        RenderSettings.fogEnd = 1600f;
        RenderSettings.ambientIntensity = 1f;
        RenderSettings.cloudCover = 0.3f;
    }
}
