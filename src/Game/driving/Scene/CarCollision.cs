/*
 * Watches the wheels each physics step and turns contact into two events, take-off and landing,
 * which it reports to the scene controller and the chase camera. Trigger entries and exits are
 * sorted by tag: most values are read off the touched object's components and passed to the
 * controller, while boxes, explosives and boosters also act on the car's body or camera. The
 * grounded flag links the two halves, since a collision counts as a touch only in the air, and
 * landing clears both that touch and the controller's restart flags.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Game.Driving;

/// <summary>
/// On the player's car: tells take-off from landing for the camera and the scores, and hands each trigger the car
/// touches, chosen by its tag, to the scene controller.
/// </summary>
public sealed class CarCollision : Component
{
    /// <summary>Newtons: the push back from a box, and the blasts of the two kinds of TNT.</summary>
    const float BoxPush = 100000f, TntForce = 1000000f, BigTntForce = 3000000f, TntRadius = 100f;
    /// <summary>What a cash pickup pays.</summary>
    public const int CashPickup = 200;
    /// <summary>Degrees a speed booster widens the chase camera by.</summary>
    const float BoosterFov = 7f;

    public MenuController menuController = null!;
    public VehicleController vehicleController = null!;
    public SceneObject? boosterObject, destrucibleProp;
    /// <summary>
    /// With grounded at its default of false, the car's first settling on four wheels runs the
    /// whole landing branch, Landed() included.
    /// </summary>
    public bool grounded, firstTimeGrounded;
    /// <summary>The car hit something while airborne, or entered a restart zone; cleared on landing.</summary>
    public bool touched;
    /// <summary>
    /// Loaded on the first box of each kind and kept for later ones.
    /// </summary>
    Template? pointBoxRigidbody, antiBoxRigidbody;

    protected override void OnPhysicsStep()
    {
        var car = vehicleController;
        if (!car.Alive() || car.wheels.Length < 4) return;
        var down = car.WheelsOnGround();
        if (!grounded)
        {
            // Landing needs all four wheels down and take-off needs none, so one to three wheels
            // leave the state as it was. A car that tips from 4 to 2 and back to 4 reports
            // nothing; 4, 0, 2, 4 reports one take-off and one landing.
            if (down < 4) return;
            grounded = firstTimeGrounded = true;
            touched = false;
            // Clearing restartingCar here lets the next restart zone work again.
            menuController.resetingCar = menuController.restartingCar = false;
            if (car.chaseCamera.Alive()) car.chaseCamera!.grounded = true;
            menuController.Landed();
            return;
        }
        if (down > 0) return;
        menuController.jumpedPoint = car.transform.position;
        grounded = false;
        if (car.chaseCamera.Alive()) car.chaseCamera!.grounded = false;
        // Drops whatever spin the car had as its last wheel left the ground.
        car.rigid.angularVelocity = Vector3.Zero;
        menuController.TookOff();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (TheManager.menu || collision.sceneObject.tag == "destructibleProp" || grounded) return;
        touched = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.sceneObject;
        var at = other.transform;
        var m = menuController;
        switch (o.tag)
        {
            case "eventInfoTrigger":
                m.EventInfo(at.parent?.sceneObject);
                break;
            case "interactiveTrigger":
                // The trigger carries the names of the controller methods to call: one on entry
                // here, the other in OnTriggerExit.
                if (o.GetComponent<InteractiveTrigger>() is { } enter) m.CallByName(enter.voidEnterName, o);
                break;
            case "destructibleProp":
                if (o.GetComponent<DestructibleProp>()?.objectToInstantiate is { } debris)
                    destrucibleProp = debris.Instantiate(at.position, at.rotation);
                // The prop goes even when it has no debris to leave behind.
                SceneObject.Destroy(o);
                break;
            case "pointbox":
            case "antibox":
                Box(o, o.tag == "pointbox");
                break;
            case "event":
                o.GetComponent<GameEventBase>()?.ActiveEventPopup();
                break;
            case "speedCamera":
                // SpeedCamera() takes no arguments, so these fields are filled before the call; a
                // missing component gives no rotation, a required speed of 0 or a reward of 0.
                m.eventProperties = o.GetComponent<EventProperties>();
                m.speedCameraRot = o.GetComponentInChildren<EventIconRotator>()?.transform.rotation ?? Quaternion.Identity;
                m.requiredSpeed = o.GetComponent<SpeedCameraKeeper>()?.requiredSpeed ?? 0;
                m.currentReward = m.eventProperties?.cashReward ?? 0;
                m.SpeedCamera();
                break;
            case "checkpoint":
                m.MoveCheckpointCollider();
                break;
            case "speedBoost":
                Booster();
                break;
            case "tnt":
            case "bigTnt":
                var big = o.tag == "bigTnt";
                // Only the smaller charge reports a crash; the bigger one just pushes three times
                // as hard.
                if (!big) m.CrashedCar(50);
                vehicleController.rigid.AddExplosionForce(big ? BigTntForce : TntForce, at.position, TntRadius);
                Resources.Load<Template>("Misc/TntEffect")?.Instantiate(at.position, Quaternion.Identity);
                SceneObject.Destroy(o);
                break;
            // Once a restart has begun, further zones match no case and do nothing until a landing
            // clears the flag.
            case "restartZone" when !m.restartingCar:
                touched = true;
                m.FinishedScore();
                m.RestartZone(Nearest(o.GetComponent<RestartCarPositions>()?.restartPositions ?? []));
                m.restartingCar = true;
                break;
            case "cash":
                SceneObject.Destroy(o);
                m.GeneralCash(CashPickup);
                break;
            case "item":
                // The item is handed over before it is destroyed, and one without properties is
                // removed unpaid.
                if (o.GetComponent<ItemProperties>() is { } item) m.GeneralItem(item.itemType, item.itemID, o);
                SceneObject.Destroy(o);
                break;
            case "diamond":
                m.DiamondCollect(o.GetComponent<DiamondProperties>()?.diamondID ?? "");
                SceneObject.Destroy(o);
                break;
            case "detailArea":
                // The first child is shown while the car is inside the area; OnTriggerExit hides
                // it again.
                if (at.childCount > 0) at.GetChild(0).sceneObject.SetActive(true);
                break;
            case "lockedMap":
                m.LockedMapInfo(o.GetComponent<LockedMapKeeper>()?.mapName ?? "");
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var o = other.sceneObject;
        switch (o.tag)
        {
            case "detailArea":
                if (other.transform.childCount > 0) other.transform.GetChild(0).sceneObject.SetActive(false);
                break;
            case "interactiveTrigger":
                if (o.GetComponent<InteractiveTrigger>() is { } exit) menuController.CallByName(exit.voidExitName, o);
                break;
            case "lockedMap":
                menuController.DisableLockedMapInfo();
                break;
            case "event":
                o.GetComponent<GameEventBase>()?.DeActiveEventPopup();
                break;
        }
    }

    void Box(SceneObject box, bool point)
    {
        var car = vehicleController;
        var template = point
            ? pointBoxRigidbody ??= Resources.Load<Template>("Misc/PointBoxRigidbody")
            : antiBoxRigidbody ??= Resources.Load<Template>("Misc/AntiBoxRigidbody");
        var f = car.transform.forward;
        // Keeps only the car's heading, so the thrown box stands upright even if the car is
        // pitched or rolled: a forward of (1, 0, 0) gives atan2(1, 0), a yaw of 90 degrees.
        var yaw = Rotations.AngleAxis(MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg, Vector3.UnitY);
        if (template is not null)
        {
            destrucibleProp = template.Instantiate(box.transform.position, yaw);
            destrucibleProp.transform.localScale = box.transform.localScale;
            destrucibleProp.GetComponent<IThrownBySpeed>()?.TakeCarSpeed(car.speed);
        }
        SceneObject.Destroy(box);
        // The push runs along the car's own negative Z, backwards whichever side met the box, and
        // is the same for both kinds.
        car.rigid.AddRelativeForce(new Vector3(0, 0, -BoxPush));
        menuController.boxImpactSound?.Play();
    }

    void Booster()
    {
        var car = vehicleController;
        var template = Resources.Load<Template>("Misc/SpeedBooster");
        // Without the template a bare object stands in, and the component is added if absent, so a
        // booster always receives the car's body.
        boosterObject = template?.Instantiate(car.transform.position, car.transform.rotation) ?? new SceneObject("SpeedBooster");
        var booster = boosterObject.GetComponent<SpeedBooster>() ?? boosterObject.AddComponent<SpeedBooster>();
        booster.carRigidbody = car.rigid;
        if (car.chaseCamera.Alive())
        {
            // Raising both limits equally shifts the zoom range without changing its width: 60 to
            // 80 becomes 67 to 87.
            car.chaseCamera!.minFOV += BoosterFov;
            car.chaseCamera.maxFOV += BoosterFov;
        }
    }

    /// <summary>The restart position nearest the car; the earlier of equals, and the first when none is nearer than a kilometre squared.</summary>
    Transform? Nearest(Transform[] positions)
    {
        // With no positions the controller's RestartZone receives null.
        if (positions.Length == 0) return null;
        var at = transform.position;
        var best = positions[0];
        var closest = 1000000f;
        foreach (var p in positions)
        {
            var d = Vector3.Distance(at, p.position);
            if (d < closest) { closest = d; best = p; }
        }
        return best;
    }
}
