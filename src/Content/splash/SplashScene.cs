using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Splash;

/// <summary>The first scene: the Kerbside name over a dusk backdrop, the loading bar and its status line.</summary>
public sealed class SplashScene : SceneDefinition
{
    public override string Name => "Splash";

    public override IEnumerable<float> Build(Scene scene)
    {
        RenderSettings.skyZenith = Color.Hex("#10151F");
        RenderSettings.skyHorizon = Color.Hex("#3A2A3F");
        RenderSettings.cloudCover = 0.3f;
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 50;
        cam.transform.eulerAngles = new System.Numerics.Vector3(-12, 0, 0);
        var splash = new SceneObject("Splash").AddComponent(new BasicSplash { sceneName = "Garage" });
        splash.sceneObject.AddComponent(new SplashView { splash = splash });
        yield return 1f;
    }
}
