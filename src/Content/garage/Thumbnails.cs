using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;

namespace Kerbside.Content.Garage;

/// <summary>
/// The car list's thumbnails, rendered from the models: each car stands once in a studio far below the showroom,
/// in its own catalogue paint, with a camera at its front quarter drawing into a render texture. After a few frames
/// the studio is put away and the textures keep their pictures.
/// </summary>
public sealed class Thumbnails : Component
{
    // ---- tuning ----
    const int Width = 320, Height = 200;
    const int FramesToDraw = 3;
    static readonly Vector3 StudioAt = new(0, -400, 0);
    const float Spacing = 30f;
    static readonly Color Backdrop = Color.Hex("#1C2230");

    static readonly Dictionary<string, RenderTexture> textures = new();
    readonly List<SceneObject> studio = new();
    int frames;

    /// <summary>The car's thumbnail, or null before the garage has made it.</summary>
    public static RenderTexture? Of(string carId) => textures.GetValueOrDefault(carId);

    protected internal override void OnCreate()
    {
        var ids = GameStats.Ins.ListCarProperties;
        for (var i = 0; i < ids.Length; i++)
        {
            var id = ids[i].carID;
            if (!CarModels.Has(id)) continue;
            var car = CarModels.Build(id, transform);
            car.transform.position = StudioAt + new Vector3(i * Spacing, 0, 0);
            var view = car.GetComponent<CarRig>()?.views.Find("FrontQuarter");
            if (view is null) continue;
            var rt = textures.TryGetValue(id, out var t) ? t : textures[id] = new RenderTexture(Width, Height) { name = "thumbnail " + id };
            var cam = new SceneObject("Thumbnail Camera " + id, transform).AddComponent<Camera>();
            cam.transform.SetPositionAndRotation(view.position, view.rotation);
            cam.fieldOfView = 36;
            cam.nearClipPlane = 0.1f;
            cam.farClipPlane = 20f;
            cam.clearFlags = CameraClear.SolidColor;
            cam.backgroundColor = Backdrop;
            cam.drawShadows = false;
            cam.targetTexture = rt;
            studio.Add(car);
            studio.Add(cam.sceneObject);
        }
    }

    protected internal override void OnLateFrame()
    {
        if (studio.Count == 0 || ++frames < FramesToDraw) return;
        foreach (var o in studio) SceneObject.Destroy(o);
        studio.Clear();
    }
}
