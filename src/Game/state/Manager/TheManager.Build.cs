/*
 * Builds the player's car for the driving scene from templates, stored values and the catalogue,
 * and tunes its physics. CreateCarForGamePlay runs the steps in a fixed order, and they hand
 * results on through static fields of this partial class, such as carObject, vehicleController and
 * currentPartsPosition, rather than through parameters. Materials and camera come first, then the
 * model, its parts and its performance, and last camber and ride height, which rest on the wheel
 * positions left by the parts step. A missing model ends the build early, while missing physics or
 * a missing camera leave out the steps that need them.
 */
using System.Numerics;
using Kerbside.Engine;

public static partial class TheManager
{
    /// <summary>Suspension travel is kept within these metres on the road.</summary>
    const float MinSuspension = 0.06f, MaxSuspension = 0.5f;
    /// <summary>Newton seconds per metre of every wheel's damper once built.</summary>
    const float SuspensionDamper = 3000f;
    /// <summary>Brake torque of the strongest car at stock torque; every car's brakes scale from it.</summary>
    const float ReferenceBrakeTorque = 6000f;
    /// <summary>
    /// Local offsets from the parts' parent: one unit up and 4.5 units along Z, to either end of
    /// the car.
    /// </summary>
    static readonly Vector3 headLensPivotAt = new(0, 1, 4.5f), rearLensPivotAt = new(0, 1, -4.5f);

    /// <summary>The stored current car when the catalogue has it; the default car when none is stored or it is unknown.</summary>
    public static string StoredCarOrDefault() => GameStats.Ins.KnownCarOrDefault(Store.GetString(CurrentCarIdKey));

    /// <summary>
    /// Puts the current car into the driving scene: materials, chase camera, the model, its lights and points,
    /// its saved look, its performance, its start direction, and camber and ride height.
    /// </summary>
    public static void CreateCarForGamePlay(Transform carPrefabPosition, CustomizeUpdate customizeUpdate)
    {
        // An unknown id is replaced before anything else, since the template path, the stored keys
        // and the catalogue look-ups that follow are built from it.
        currentCarID = GameStats.Ins.KnownCarOrDefault(currentCarID);
        GetMaterials();
        GetCurrentCarValues(currentCarID);
        // The camera has to exist before the model, because InstantiateCarPrefab gives it its
        // target, distance and height.
        InstantiateVelkCamera();
        if (!InstantiateCarPrefab(carPrefabPosition)) return;
        InstantiateBodyParts(customizeUpdate);
        SetCarPerformance();
        // The model is made with identity rotation and its parts are added in that pose; it turns
        // to the start direction only now and takes its children along.
        carObject!.transform.rotation = carStartTransform!.rotation;
        if (chaseCamera is not null) chaseCamera.transform.rotation = carStartTransform.rotation;
        if (vehicleController is { wheels.Count: >= 4 } car)
        {
            // Read after InstantiateBodyParts, so that any widening for wide bodies is part of the
            // base from which SetSuspension measures. Wheels 1 and 3 are on the right; the left
            // side is derived by negating their X.
            stockFrontPositionX = car.wheels[1].transform.localPosition.X;
            stockRearPositionX = car.wheels[3].transform.localPosition.X;
        }
        // Both values are stored per car. The height is clamped here because SetSuspension applies
        // what it is given: a stored 0.02 becomes 0.06, and 0.9 becomes 0.5.
        SetSuspension(Store.GetFloat(currentCarID + "CurrentCamberValue"), ClampSuspension(Store.GetFloat(currentCarID + "CurrentSuspensionHeightValue")));
        if (carKeeper is not null && currentPartsPosition.Alive())
        {
            carKeeper.headLensPivot = Point("HeadLensPivot", currentPartsPosition.transform, headLensPivotAt);
            carKeeper.rearLensPivot = Point("RearLensPivot", currentPartsPosition.transform, rearLensPivotAt);
        }
    }

    public static float ClampSuspension(float height) => Math.Clamp(height, MinSuspension, MaxSuspension);

    /// <summary>The car's level and its part identifiers, from keys that only older saves hold.</summary>
    public static void GetCurrentCarValues(string carId)
    {
        // A car without a catalogue entry gets level 0.
        currentCarLevel = GameStats.Ins.GetCarPropertiesById(carId)?.requiredLevel ?? 0;
        currentRimType = Store.GetString(carId + "CurrentRimType");
        currentTireSizeID = Store.GetString(carId + "CurrentTireSizeID");
        currentTireType = Store.GetString(carId + "CurrentTireType");
        currentHoodID = Store.GetString(carId + "CurrentHoodID");
        currentRoofScoopID = Store.GetString(carId + "CurrentRoofScoopID");
        currentSpoilerID = Store.GetString(carId + "CurrentSpoilerID");
        // The key ends in Name although the field holds an ID; the spelling has to stay, or the
        // value in older saves is not found.
        currentVinylID = Store.GetString(carId + "CurrentVinylName");
        currentVinylType = Store.GetString(carId + "CurrentVinylType");
        currentWindowStickerID = Store.GetString(carId + "CurrentWindowStickerID");
        currentTireSideID = Store.GetString(carId + "CurrentTireSideID");
    }

    /// <summary>
    /// Leaves chaseCamera null when the template is missing or contains no chase camera, which is
    /// why its users test it first.
    /// </summary>
    public static void InstantiateVelkCamera() => chaseCamera = Make("VelkCamera")?.GetComponentInChildren<IChaseCamera>(true);

    /// <summary>Makes the car model at the start point and takes its parts; false when the model is missing.</summary>
    public static bool InstantiateCarPrefab(Transform carPosition)
    {
        var template = Resources.Load<Template>("CarPrefabs/" + currentCarID + "_Car");
        if (template is null)
        {
            Log.Error($"[TheManager] the car model \"CarPrefabs/{currentCarID}_Car\" is missing.");
            return false;
        }
        carObject = template.Instantiate(carPosition.position, Quaternion.Identity);
        carProperties = GameStats.Ins.GetCarPropertiesById(currentCarID);
        vehicleController = carObject.GetComponentInChildren<ICarPhysics>(true);
        // Drops what an earlier build may have left, as nothing here looks it up for the new
        // model.
        carCollision = null;
        carKeeper = carObject.GetComponentInChildren<CarKeeper>(true);
        currentPartKeeperSimple = carObject.GetComponentInChildren<PartKeeperSimple>(true);
        // The camera follows the child named "c" where the model has one, otherwise the model's
        // root.
        if (chaseCamera is not null) chaseCamera.target = carObject.transform.Find("c") ?? carObject.transform;

        var flares = carObject.GetComponentInChildren<LensFlaresArray>(true);
        // Sets each flare group to its starting state: the back lights begin lit, the others dark.
        // A model without flares leaves these fields null.
        brakeLensFlares = Switch(flares?.brakelights, false);
        backLensFlares = Switch(flares?.backlights, true);
        reverseLensFlares = Switch(flares?.reverselights, false);
        indicatorLensFlares = Switch(flares?.indicators, false);
        headLensFlares = Switch(flares?.headlights, false);
        carStartTransform = carPosition;

        if (chaseCamera is not null && carProperties is not null)
        {
            // The multiplier is neutral at 0.87 for the distance and at 0.97 for the height. With
            // 0.97 the camera stands at 1.15 times the stock distance and keeps its height. The
            // height is scaled in place, so a second run on the same camera would scale it again.
            var m = Store.GetFloat("CarViewDistanceMultiplier");
            chaseCamera.distance = carProperties.stockCarViewDistance * ((m - 0.87f) * 1.5f + 1f);
            chaseCamera.height *= (m - 0.97f) * 0.2f + 1f;
        }
        if (carKeeper?.hoodCameraTransform.Alive() == true) carKeeper.hoodCameraTransform.sceneObject.SetActive(true);
        // For the inside view it is the camera point's parent that is switched on, not the point
        // itself.
        if (carKeeper?.insideCameraTransform?.parent is { } inside) inside.sceneObject.SetActive(true);
        skidMat = Resources.Load<Material>("Misc/SkidMat");
        if (carKeeper is { updateEnginePitch: true } && vehicleController is not null)
            vehicleController.maxEngineSoundPitch = carKeeper.EnginePitchFor(currentEngineLevel);
        return true;
    }

    /// <summary>Adds the nitro glow, the head light and the camera points, applies the saved look and fits the calipers.</summary>
    public static void InstantiateBodyParts(CustomizeUpdate customizeUpdate)
    {
        currentPartsPosition = currentPartKeeperSimple?.partsParentPosition;
        currentWheelPositions = currentPartKeeperSimple?.wheelPositions ?? [];
        // Without car physics the model's root carries the nitro glow and the head light instead
        // of the chassis.
        var chassis = vehicleController?.chassis ?? carObject?.transform;
        if (chassis is not null)
        {
            nosLightEffectParent = new SceneObject("NosLightEffectParent", chassis);
            nosLightEffectParent.transform.position = Vector3.Zero;
            nosLightEffectParent.SetActive(false);
            nosLightEffectParent.transform.localPosition += new Vector3(0, 0, 0.2f);
            // One glow for each child of the brake flare group; without that group or the template
            // the array ends up empty rather than null.
            var glows = new List<SceneObject>();
            if (brakeLensFlares.Alive() && Resources.Load<Template>("Misc/NosLightEffect") is { } glow)
                foreach (var point in brakeLensFlares.transform.Children)
                    glows.Add(glow.Instantiate(point.position, Quaternion.Identity, nosLightEffectParent.transform));
            nosLights = glows.ToArray();
            MakeHeadLight(chassis);
        }
        if (currentPartsPosition.Alive() && currentWheelPositions.Length > 0)
        {
            var parts = currentPartsPosition.transform;
            // X and Z come from the parts' parent, but the height is half a unit above the first
            // wheel mount.
            var at = new Vector3(parts.position.X, currentWheelPositions[0].transform.position.Y + 0.5f, parts.position.Z);
            cinematicCameraPositionsParent = Resources.Load<Template>("Misc/CinematicCameraPositions")?.Instantiate(at, parts.rotation, parts);
        }

        customizeUpdate.UpdateCarCustomize(currentPartKeeperSimple);
        if (carProperties is not null)
            for (var i = 0; i < 4; i++)
            {
                // Both catalogue lists need at least four entries; a shorter one throws here.
                rims[i] = carProperties.rimsFirst[i];
                tires[i] = carProperties.tiresFirst[i];
            }
        calipers = CalipersOf(currentWheelPositions);
        var widen = currentWideBodyWidth * widthFactorForWideBodies;
        if (!menu && vehicleController is { wheels.Count: >= 4 } car)
            for (var i = 0; i < 4; i++)
            {
                // Even indices are left wheels and move towards negative X, odd ones towards
                // positive: a widen of 0.05 shifts wheel 0 by -0.05 and wheel 1 by +0.05. The
                // shift adds to the present position, so it may run only once for each model made.
                var wheel = car.wheels[i];
                var left = i % 2 == 0;
                wheel.transform.localPosition += new Vector3(left ? -widen : widen, 0, 0);
                if (i < calipers.Length)
                {
                    wheel.caliper = calipers[i];
                    wheel.caliperIsLeft = left;
                    wheel.useCaliper = true;
                    // Mirrors the right-hand caliper. The scale is assigned, not multiplied, so
                    // repeating it does not flip the caliper back, but any other scale it had is
                    // lost.
                    if (!left) calipers[i].transform.localScale = new Vector3(-1, 1, 1);
                }
            }
        if (vehicleController is not null)
            foreach (var wheel in vehicleController.wheels) wheel.suspensionDamper = SuspensionDamper;
        // The rims and tyres just mounted come from templates of their own: they join the rest of the car on its layer,
        // which is kept apart from the traffic's.
        if (carObject is not null) carObject.AddComponent(new LayerEditor { callManually = true, layerNo = carObject.layer }).EditLayers();
        // Set once parts, calipers and layers are done; performance and suspension still follow in
        // CreateCarForGamePlay.
        carInstantiated = true;
    }

    /// <summary>Performance from the catalogue and the stored levels, brakes, nitro tank and engine sound.</summary>
    public static void SetCarPerformance()
    {
        GetStockPerformanceValues();
        GetPerformanceValues();
        // Comes before the physics check, so the tank gets its size even when the car has no
        // physics.
        maxNosTank = NosTankFor(currentNitroLevel);
        var car = vehicleController;
        if (car is null)
        {
            Log.Warning($"[TheManager] the car \"{currentCarID}\" has no car physics; its performance is not applied.");
            return;
        }
        car.engineTorque = engineTorqueToSet;
        car.maxSpeed = maxSpeedToSet;
        car.boostMaxSpeed = nitroMaxSpeedToSet;
        car.boostEngineTorque = nitroMaxEngineTorqueToSet;
        car.gearShiftingDelay = gearDelayToSet;
        // The three helper strengths here and the rear-wheel drive below are the same for every
        // car and replace whatever the template carries.
        car.steerHelperLinearStrength = 1f;
        car.steerHelperAngularStrength = 1f;
        car.tractionHelperStrength = 1f;
        car.turboMultiplier = turboToSet;
        car.brakeTorque = BrakeTorqueFor(engineTorqueToSet);
        car.useTurbo = currentTurboLevel > 0;
        // Level 0 already gives nitro, and only a negative level turns it off, whereas turbo needs
        // at least level 1.
        car.useNitro = currentNitroLevel >= 0;
        if (carKeeper is { updateEnginePitch: true }) car.maxEngineSoundPitch = carKeeper.EnginePitchFor(currentEngineLevel);
        car.maxEngineSoundVolume = 1f;
        car.drivenWheels = DrivenWheels.Rear;
    }

    /// <summary>Brakes in proportion to torque, measured against the last car of the catalogue.</summary>
    public static float BrakeTorqueFor(float torque)
    {
        var cars = GameStats.Ins.ListCarProperties;
        // The order of the catalogue matters: a different car in last place rescales the brakes of
        // them all.
        var reference = cars.Length > 0 ? cars[^1].stockTorque : 0f;
        // With a reference torque of 500, a torque of 250 gives 3000 and 500 gives 6000. An empty
        // catalogue or a reference of zero gives 6000 and avoids the division.
        return reference > 0 ? torque / reference * ReferenceBrakeTorque : ReferenceBrakeTorque;
    }

    /// <summary>Camber on all four wheels, which also moves them out from their built places; ride height as suspension travel.</summary>
    public static void SetSuspension(float camberValue, float heightValue)
    {
        if (vehicleController is not { wheels.Count: >= 4 } car) return;
        // In the order front left, front right, rear left, rear right. A camber of 4 with stock
        // positions of 0.8 puts the front wheels at -0.81 and 0.81 and the rear at -0.82 and 0.82.
        // Starting from the recorded stock positions keeps repeated calls from adding up, but
        // these must be recorded first.
        float[] x = [-camberValue / 400f - stockFrontPositionX, camberValue / 400f + stockFrontPositionX, -camberValue / 200f - stockRearPositionX, camberValue / 200f + stockRearPositionX];
        for (var i = 0; i < 4; i++)
        {
            var wheel = car.wheels[i];
            wheel.camber = camberValue;
            wheel.transform.localPosition = wheel.transform.localPosition with { X = x[i] };
            wheel.suspensionDistance = heightValue;
        }
    }

    /// <summary>
    /// Places the light at the first head flare, or at the chassis when there is none. Without the
    /// template, headLight and headLightsParent keep their earlier values.
    /// </summary>
    static void MakeHeadLight(Transform chassis)
    {
        var first = headLensFlares.Alive() && headLensFlares.transform.childCount > 0 ? headLensFlares.transform.GetChild(0).position : chassis.position;
        var made = Resources.Load<Template>("Misc/HeadLight")?.Instantiate(first, Quaternion.Identity, chassis);
        if (made is null) return;
        made.name = "HeadLight";
        // Centred across the car, so that one light serves both lamps; the flare's height and
        // forward position are kept.
        made.transform.localPosition = made.transform.localPosition with { X = 0 };
        made.transform.localRotation = Rotations.FromEuler(new Vector3(10, 0, 0));
        headLightsParent = made;
        headLight = made.GetComponentInChildren<Light>(true);
    }

    /// <summary>The caliper under each wheel mount, in wheel order; a car of the scene's other cars never lends one.</summary>
    static SceneObject[] CalipersOf(SceneObject[] wheelPositions)
    {
        // Mounts that are gone or have no tagged object beneath them are left out, so the result
        // can be shorter than the list of mounts.
        var found = new List<SceneObject>(4);
        foreach (var wheel in wheelPositions)
            if (wheel.Alive() && FirstTagged(wheel.transform, "caliper") is { } caliper) found.Add(caliper);
        return found.ToArray();
    }

    /// <summary>
    /// Searches depth first, beginning with the given transform itself, and returns the first match
    /// in child order or null.
    /// </summary>
    static SceneObject? FirstTagged(Transform t, string tag)
    {
        if (t.sceneObject.CompareTag(tag)) return t.sceneObject;
        foreach (var child in t.Children)
            if (FirstTagged(child, tag) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Hands the group back unchanged, even when null, so that a caller can set its state and store
    /// it in one expression.
    /// </summary>
    static SceneObject? Switch(SceneObject? group, bool on)
    {
        if (group.Alive()) group.SetActive(on);
        return group;
    }

    static SceneObject? Make(string path)
    {
        var template = Resources.Load<Template>(path);
        if (template is null) Log.Warning($"[TheManager] the resource \"{path}\" is missing.");
        return template?.Instantiate();
    }

    /// <summary>
    /// The position is relative to the parent, so the point moves and turns with the car.
    /// </summary>
    static Transform Point(string name, Transform parent, Vector3 local)
    {
        var t = new SceneObject(name, parent).transform;
        t.localPosition = local;
        return t;
    }
}
