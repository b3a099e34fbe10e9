using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;

namespace Kerbside.Content.Garage;

/// <summary>
/// The pictures of the garage's lists, rendered from the models: each car stands once in a studio far below the
/// showroom, in its own catalogue paint, with a camera at its front quarter drawing into a render texture; each rim
/// model stands on a tyre, with its disc and caliper, before a camera of its own. After a few frames the studio is
/// put away and the textures keep their pictures.
/// </summary>
public sealed class Thumbnails : Component
{
    // ---- tuning ----
    const int Width = 320, Height = 200;
    /// <summary>A rim's picture is square; an option cell shows it at about 80 canvas units.</summary>
    const int RimPixels = 160;
    const int FramesToDraw = 3;
    static readonly Vector3 StudioAt = new(0, -400, 0);
    const float Spacing = 30f;
    /// <summary>The rims stand in a row of their own, beyond the far plane of the cars' cameras.</summary>
    static readonly Vector3 RimRowAt = StudioAt + new Vector3(0, 0, -60);
    const float RimSpacing = 4f;
    /// <summary>The rim camera turns this far off the wheel's axis, so that the spokes show their depth.</summary>
    const float RimYaw = 18f, RimPitch = 8f;
    const float RimFov = 30f, RimDistance = 1.45f;
    const string RimTyreSize = "040", RimTyreType = "Road";
    const string RimFolder = "Rims/";
    static readonly Color Backdrop = Color.Hex("#1C2230");

    static readonly Dictionary<string, RenderTexture> textures = new();
    readonly List<SceneObject> studio = new();
    int frames;

    /// <summary>The picture of a car (by id) or of a rim (by its template's path), or null before the garage has made it.</summary>
    public static RenderTexture? Of(string id) => textures.GetValueOrDefault(id);

    /// <summary>The picture of a customization part by its resource path: a rim's rendered here, a decal's own texture.</summary>
    public static Texture? Part(string path) => Of(path) ?? (path.StartsWith(RimFolder, StringComparison.OrdinalIgnoreCase) ? null : Resources.Load<Texture>(path));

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
            var cam = Shoot(id, Width, Height, Backdrop);
            cam.transform.SetPositionAndRotation(view.position, view.rotation);
            cam.fieldOfView = 36;
            cam.farClipPlane = 20f;
            studio.Add(car);
        }
        var rims = GameStats.Ins.rimModelPrefabs;
        for (var k = 0; k < rims.Length && k < RimModels.Count; k++) StandRim(k, rims[k]);
    }

    /// <summary>
    /// Rim model k on a tyre, its outer face to the camera, on a clear backdrop so that the cell's own colour shows
    /// round the tyre. The rim keeps the catalogue's silver whatever colour the car's rims are painted.
    /// </summary>
    void StandRim(int k, string path)
    {
        var materials = CarMaterials.Of(CarModels.all[0].id, CarModels.all[0].paint);
        var wheel = new SceneObject("Thumbnail Rim " + path, transform);
        var at = RimRowAt + new Vector3(k * RimSpacing, 0, 0);
        wheel.transform.position = at;
        var size = TyreModels.RimSize(RimTyreSize);
        RimModels.Build(k, materials, wheel.transform).transform.localScale = new Vector3(1, size, size);
        RimModels.BuildCaliper(materials, size, false, wheel.transform);
        TyreModels.Build(RimTyreSize, RimTyreType, materials, wheel.transform);
        // The rim's face (its -x) turns to the sun, and the camera stands a little aside and above it.
        var face = FaceToSun();
        wheel.transform.rotation = Rotations.FromToRotation(-Vector3.UnitX, face);
        var aside = Vector3.Transform(face, Rotations.AngleAxis(RimYaw, Vector3.UnitY));
        var toCamera = Vector3.Normalize(aside + Vector3.UnitY * MathF.Tan(RimPitch * MathF.PI / 180));
        var cam = Shoot(path, RimPixels, RimPixels, Backdrop.WithAlpha(0));
        cam.transform.SetPositionAndRotation(at + toCamera * RimDistance, Rotations.LookRotation(-toCamera));
        cam.fieldOfView = RimFov;
        cam.farClipPlane = 4f;
        studio.Add(wheel);
    }

    /// <summary>The level direction toward the scene's sun, so that a face turned that way is lit; -x without one.</summary>
    static Vector3 FaceToSun()
    {
        if (Light.sun is not { } sun) return -Vector3.UnitX;
        var back = -sun.transform.forward;
        back.Y = 0;
        return back.LengthSquared() > 1e-4f ? Vector3.Normalize(back) : -Vector3.UnitX;
    }

    /// <summary>A camera that draws into the named picture, made at its size the first time.</summary>
    Camera Shoot(string id, int width, int height, Color backdrop)
    {
        var rt = textures.TryGetValue(id, out var t) ? t : textures[id] = new RenderTexture(width, height) { name = "thumbnail " + id };
        var cam = new SceneObject("Thumbnail Camera " + id, transform).AddComponent<Camera>();
        cam.nearClipPlane = 0.1f;
        cam.clearFlags = CameraClear.SolidColor;
        cam.backgroundColor = backdrop;
        cam.drawShadows = false;
        cam.targetTexture = rt;
        studio.Add(cam.sceneObject);
        return cam;
    }

    protected internal override void OnLateFrame()
    {
        if (studio.Count == 0 || ++frames < FramesToDraw) return;
        foreach (var o in studio) SceneObject.Destroy(o);
        studio.Clear();
    }
}
