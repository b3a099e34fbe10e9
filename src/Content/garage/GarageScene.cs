using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The scene "Garage": the showroom, every car on the turntable, the camera and the screens.</summary>
public sealed class GarageScene : SceneDefinition
{
    static readonly Vector3 CameraPosition = new(4.4f, 1.45f, 5.2f);
    static readonly Vector3 CameraTarget = new(0, 0.45f, 0);
    const float CameraFov = 40f;

    public override string Name => "Garage";

    public override IEnumerable<float> Build(Scene scene)
    {
        var spot = Showroom.Build();
        yield return 0.2f;

        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = CameraPosition;
        cam.transform.forward = Vector3.Normalize(CameraTarget - CameraPosition);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = CameraFov;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
        yield return 0.3f;

        new SceneObject("Thumbnail Studio").AddComponent<Thumbnails>();
        var controller = new SceneObject("HomeGarage");
        var calendar = new DailyLoginManager();
        var look = controller.AddComponent<CustomizeUpdate>();
        var garage = new HomeGarage { carPosition = spot, DailyLoginManager = calendar, CustomizeUpdate = look };
        calendar._homeGarage = garage;
        controller.AddComponent(calendar);
        controller.AddComponent(garage);
        controller.AddComponent(new GarageScreens { garage = garage });
        yield return 1f;
    }
}
