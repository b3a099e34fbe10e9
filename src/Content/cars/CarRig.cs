using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Cars;

/// <summary>
/// The named parts and points of a built car model, the same on every car, so that the game can find what it
/// drives, lights, colours and follows: wheel mounts in the order front left, front right, rear left, rear right.
/// </summary>
public sealed class CarRig : Component
{
    /// <summary>Steering-wheel turns per degree of road-wheel lock.</summary>
    public const float SteeringRatio = 12f;

    public string carId = "";
    public CarDesign design = null!;
    public CarMaterials materials = null!;

    public MeshRenderer body = null!, glass = null!, lamps = null!, cockpit = null!;
    /// <summary>The parent of the added parts and camera points.</summary>
    public Transform partsParent = null!;
    /// <summary>Where rims and tyres hang: front left, front right, rear left, rear right.</summary>
    public Transform[] wheelPositions = [];
    public Transform steeringWheel = null!;
    /// <summary>The chase camera's target, named "c".</summary>
    public Transform chaseTarget = null!;
    public Transform hoodCamera = null!, insideCamera = null!, smoke = null!;
    /// <summary>Flare and effect points by group, each a holder whose children are the points.</summary>
    public Transform headLights = null!, brakeLights = null!, backLights = null!, reverseLights = null!, indicators = null!, exhausts = null!;
    /// <summary>Garage views: front quarter, side, rear, chase and interior camera places, each looking at the car.</summary>
    public Transform views = null!;

    Quaternion steeringRest = Quaternion.Identity;

    protected internal override void OnCreate() => steeringRest = steeringWheel.Alive() ? steeringWheel.localRotation : Quaternion.Identity;

    /// <summary>Turns the steering wheel for a road-wheel lock in degrees (positive to the right).</summary>
    public void SetSteer(float lockDegrees)
    {
        if (!steeringWheel.Alive()) return;
        steeringWheel.localRotation = steeringRest * Rotations.AngleAxis(-lockDegrees * SteeringRatio, Vector3.UnitZ);
    }

    /// <summary>
    /// Puts a rim model on all four wheels, the right ones turned to face out, each scaled to the car's tyre size.
    /// The caliper on each mount stays; a mount without one gets one.
    /// </summary>
    public void MountRims(int model)
    {
        var s = TyreModels.RimSize(design.tireSize);
        for (var i = 0; i < wheelPositions.Length; i++)
        {
            var mount = wheelPositions[i];
            for (var c = mount.childCount - 1; c >= 0; c--)
                if (mount.GetChild(c).name.StartsWith("Rim_", StringComparison.Ordinal)) SceneObject.DestroyNow(mount.GetChild(c).sceneObject);
            var rim = RimModels.Build(model, materials, mount).transform;
            rim.localScale = new Vector3(1, s, s);
            rim.localRotation = i % 2 == 1 ? Rotations.AngleAxis(180, Vector3.UnitY) : Quaternion.Identity;
            if (mount.Find("Caliper") is null) RimModels.BuildCaliper(materials, s, right: i % 2 == 1, mount);
        }
    }
}
