using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;

namespace Kerbside.Content;

/// <summary>
/// Puts the car models into the resources folder under the paths the game loads: each car as "CarPrefabs/{id}_Car"
/// with its part holders, the rims as "Rims/{name}", the tyres as "Wheels/Tires/{type}/{size}_Tire", the shared car
/// materials under "CarMaterials/" and the skins under "CarSkins/". The player's car and every rim and tyre draw with
/// the shared paint, glass, rim and caliper materials, so that the look applier changes what is on screen.
/// </summary>
public static class CarResources
{
    static readonly string[] tyreTypes = ["Road", "Sport", "OffRoad"];
    static readonly string[] tyreSizes = ["010", "020", "030", "040", "050", "060", "070"];

    sealed class Shared
    {
        public readonly Material body, spoiler, windows, sideBack, rim, caliper, tyreSide, disk, diskDiffuse, wheelsLod, led;

        public Shared(CarMaterials from)
        {
            body = new Material(from.paint) { name = "car_body", mainTextureScale = Vector2.One / SkinPainter.TileMetres };
            spoiler = new Material(from.paint) { name = "carpaint_spoiler" };
            windows = new Material(from.glass) { name = "carpaint_windows" };
            sideBack = new Material(from.glass) { name = "carpaint_windows_sideback" };
            rim = new Material(from.rim) { name = "rim" };
            caliper = new Material(from.caliper) { name = "caliper" };
            tyreSide = new Material(from.tyreSide) { name = "tire_side" };
            disk = new Material(from.disc) { name = "disk" };
            diskDiffuse = new Material(from.disc) { name = "diskDiffuse" };
            wheelsLod = new Material(from.rubber) { name = "WheelsLOD" };
            led = new Material("carled", ShaderKind.Additive) { color = Color.Hex("#38C8FF") };
        }
    }

    static Shared? shared;
    static Shared Materials => shared ??= new Shared(CarMaterials.Of(CarModels.all[0].id, CarModels.all[0].paint));

    public static void Register()
    {
        Register("CarMaterials/car_body", () => Materials.body);
        Register("CarMaterials/carpaint_spoiler", () => Materials.spoiler);
        Register("CarMaterials/carpaint_windows", () => Materials.windows);
        Register("CarMaterials/carpaint_windows_sideback", () => Materials.sideBack);
        Register("CarMaterials/rim", () => Materials.rim);
        Register("CarMaterials/caliper", () => Materials.caliper);
        Register("CarMaterials/tire_side", () => Materials.tyreSide);
        Register("CarMaterials/disk", () => Materials.disk);
        Register("CarMaterials/diskDiffuse", () => Materials.diskDiffuse);
        Register("CarMaterials/WheelsLOD", () => Materials.wheelsLod);
        Register("CarMaterials/carled", () => Materials.led);
        foreach (var design in CarModels.all)
        {
            var id = design.id;
            Register("CarPrefabs/" + id + "_Car", () => new Template(id + "_Car", () => BuildCar(id)));
            Register("BrakeLightMaterials/" + id, () => CarMaterials.Of(id, design.paint).brakeLight);
        }
        for (var k = 0; k < RimModels.Count; k++)
        {
            var model = k;
            Register("Rims/" + RimModels.names[k], () => new Template("Rim_" + RimModels.names[model], () => Shade(RimModels.Build(model, Default))));
        }
        foreach (var type in tyreTypes)
            foreach (var size in tyreSizes)
            {
                var (t, s) = (type, size);
                Register($"Wheels/Tires/{t}/{s}_Tire", () => new Template(s + "_Tire", () => Shade(TyreModels.Build(s, t, Default))));
            }
        SkinPainter.Register();
        Vehicles.CarLamps.Register();
    }

    static CarMaterials Default => CarMaterials.Of(CarModels.all[0].id, CarModels.all[0].paint);

    static void Register(string path, Func<object?> make) => Resources.Register(path, make);

    /// <summary>A player's car: the model in the shared materials, with the holders the game reads.</summary>
    public static SceneObject BuildCar(string carId) => Dress(CarModels.Build(carId));

    /// <summary>Gives a built car model the shared materials and the holders the game reads; the driving car is dressed so too.</summary>
    public static SceneObject Dress(SceneObject root)
    {
        var rig = root.GetComponent<CarRig>()!;
        Shade(root, rig.materials);
        var wheels = new SceneObject[rig.wheelPositions.Length];
        for (var i = 0; i < wheels.Length; i++) wheels[i] = rig.wheelPositions[i].sceneObject;
        root.AddComponent(new PartKeeperSimple { partsParentPosition = rig.partsParent.sceneObject, wheelPositions = wheels });
        var keeper = root.AddComponent(new CarKeeper { hoodCameraTransform = rig.hoodCamera, insideCameraTransform = rig.insideCamera });
        CarComponents.Fit(root, rig, keeper);
        root.AddComponent(new LensFlaresArray
        {
            brakelights = rig.brakeLights.sceneObject,
            headlights = rig.headLights.sceneObject,
            reverselights = rig.reverseLights.sceneObject,
            indicators = rig.indicators.sceneObject,
            backlights = rig.backLights.sceneObject,
        });
        return root;
    }

    static SceneObject Shade(SceneObject root) => Shade(root, Default);

    /// <summary>Swaps a model's own paint, glass, rim, caliper, disc and tyre-wall materials for the shared ones.</summary>
    static SceneObject Shade(SceneObject root, CarMaterials own)
    {
        var m = Materials;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var list = (Material[])r.sharedMaterials.Clone();
            for (var i = 0; i < list.Length; i++)
                list[i] = list[i] == own.paint ? m.body
                    : list[i] == own.glass ? m.windows
                    : list[i] == own.rim ? m.rim
                    : list[i] == own.caliper ? m.caliper
                    : list[i] == own.disc ? m.disk
                    : list[i] == own.tyreSide ? m.tyreSide
                    : list[i];
            r.sharedMaterials = list;
        }
        return root;
    }
}
