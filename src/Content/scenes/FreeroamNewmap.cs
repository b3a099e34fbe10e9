using System.Numerics;
using Kerbside.Content.Driving;
using Kerbside.Content.Map;
using Kerbside.Engine;

namespace Kerbside.Content.Scenes;

/// <summary>
/// The open map under a late-afternoon sun: downtown, the port, the airport, the hills and the stunt park on a ring
/// road, with the player's car at the start point, its chase camera and the driving screen.
/// </summary>
public sealed class FreeroamNewmap : SceneDefinition
{
    public override string Name => "Freeroam_Newmap";

    public override IEnumerable<float> Build(Scene scene)
    {
        new SceneObject("AutoSpawnUserDataSave").AddComponent<AutoSpawnUserDataSave>();
        // The graphics presets follow the settings: the sun's shadows here, the chase camera once the car is built.
        new SceneObject("GraphicUpdate").AddComponent(new GraphicUpdate { _directionalLights = [Sky()] });
        var builder = new NewMapBuilder();
        foreach (var p in builder.Build()) yield return p * 0.95f;
        // Kept in the build alone: a definition lives as long as the game, the map only as long as its scene.
        var map = builder.result;

        map.viewpoints["Start"] = map.carStartPositionMain;
        // Each part in a frame of its own, so that the loading screen keeps moving between them.
        var traffic = Traffic.MapTraffic.Add(map, null, null);
        yield return 0.96f;
        var play = DrivingScene.Build(map);
        play.trafficPlayerLink = traffic;
        play.trafficManager = traffic.sceneObject;
        yield return 0.98f;
        // Challenges, missions, pickups and the pause panel.
        Challenges.ChallengeScene.Build(play);
        yield return 1f;
    }

    static Light Sky()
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
        return sun;
    }
}
