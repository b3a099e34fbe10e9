/*
 * Assembles the garage in stages, yielding rising values up to 1 between them. The showroom comes
 * first because its car spot and key light are needed later, then the orbit camera with its named
 * views, then the controller object that carries the game logic and the screens. Components are
 * wired by hand through their fields, so the order of creation in the last stage follows who needs
 * whom.
 */
using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Game;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Content.Garage;

/// <summary>The scene "Garage": the showroom, every car on the turntable, the camera and the screens.</summary>
public sealed class GarageScene : SceneDefinition
{
    /// <summary>
    /// HomeView serves both as the camera's starting offset and as its Home entry, so the two
    /// agree; the Garage and Drag entries share GarageViewAt.
    /// </summary>
    static readonly Vector3 HomeView = new(0, 0, -6.4f), GarageViewAt = new(0, 0, -6.6f);
    const float CameraFov = 40f;
    /// <summary>The side views of the wheels stand off to the left, so the whole car clears the item panel.</summary>
    const float SideViewOffset = -0.7f;

    public override string Name => "Garage";

    /// <summary>
    /// Shifts a view sideways by the shared offset: SideView(-6.4f) gives (-0.7, 0, -6.4). The rim,
    /// rim color and caliper views use it.
    /// </summary>
    static Vector3 SideView(float distance) => new(SideViewOffset, 0, distance);

    public override IEnumerable<float> Build(Scene scene)
    {
        new SceneObject("AutoSpawnUserDataSave").AddComponent<AutoSpawnUserDataSave>();
        var spot = Showroom.Build(out var keyLight);
        yield return 0.2f;

        // The starting rotation (12, 220, 0) repeats that of the Home entry below, so the opening
        // view matches it; change them together. The Drag entry sets no rotation and leaves
        // IsRotation off, unlike the other three.
        var (pivot, orbit, camera, dragScreen) = Showroom.OrbitCamera(new Vector3(12, 220, 0), HomeView, CameraFov);
        pivot.AddComponent(new CameraControl
        {
            cam = camera,
            rotateAroundPivot = orbit,
            dragScreenArea = dragScreen,
            cameraPositions =
            [
                new() { PositionType = CameraControl.EPositionType.Home, Position = HomeView, Rotation = new(12, 220, 0), IsRotation = true },
                new() { PositionType = CameraControl.EPositionType.Garage, Position = GarageViewAt, Rotation = new(10, 235, 0), IsRotation = true },
                new() { PositionType = CameraControl.EPositionType.Drag, Position = GarageViewAt },
                new() { PositionType = CameraControl.EPositionType.Unlock, Position = new(0, 0, -6.2f), Rotation = new(8, 200, 0), IsRotation = true },
            ],
            customizePositions =
            [
                new() { OptionType = EOptionType.MainColor, Position = new(0, 0, -7f), Rotation = new(14, 225, 0) },
                new() { OptionType = EOptionType.Rim, Position = SideView(-6.8f), Rotation = new(6, 260, 0) },
                new() { OptionType = EOptionType.RimColor, Position = SideView(-6.8f), Rotation = new(6, 245, 0) },
                new() { OptionType = EOptionType.WindowColor, Position = new(0, 0, -5.6f), Rotation = new(12, 200, 0) },
                new() { OptionType = EOptionType.Skin, Position = new(0, 0, -7f), Rotation = new(16, 240, 0) },
                new() { OptionType = EOptionType.CaliperColor, Position = SideView(-6.4f), Rotation = new(4, 280, 0) },
            ],
        });
        yield return 0.3f;

        // The graphics presets follow the settings: the key light's shadows and the showroom camera.
        new SceneObject("GraphicUpdate").AddComponent(new GraphicUpdate { _directionalLights = [keyLight], _cameras = [camera] });
        StillView.Build(camera);
        new SceneObject("Thumbnail Studio").AddComponent<Thumbnails>();
        var controller = new SceneObject("HomeGarage");
        // The calendar and the garage refer to each other, so the calendar is created first
        // without being attached, passed to the garage, and given its own reference afterwards.
        var calendar = new DailyLoginManager();
        var look = controller.AddComponent<CustomizeUpdate>();
        // Null when the sound channels or the clip are missing, so both music fields of the garage
        // may be null; they share this one object. The two effects below can be null in the same
        // way.
        var song = GarageSounds.Song();
        var garage = new HomeGarage
        {
            carPosition = spot,
            dentedParts = car => car.GetComponent<CarRig>() is { } rig ? [rig.body, rig.glass, rig.lamps] : [],
            DailyLoginManager = calendar,
            CustomizeUpdate = look,
            MainCamera = camera,
            VideoCameraManager = PresentationShots.Build(spot),
            bgMusic = song,
            bgUnlockFirstCarMusic = song,
            clickSound = GarageSounds.Effect(SoundLibrary.Click),
            buyCarSound = GarageSounds.Effect(SoundLibrary.Confirm),
        };
        // Closes the loop between the two before either is attached, so that neither component
        // joins the scene with its reference to the other unset.
        calendar._homeGarage = garage;
        controller.AddComponent(calendar);
        controller.AddComponent(garage);
        var setting = controller.AddComponent(new GarageSetting { mainGarage = garage });
        var review = controller.AddComponent<IARPopup>();
        var offer = controller.AddComponent<AutoDiamondReward>();
        // GarageScreens reads the garage's Customize and DailyLoginManager in its OnCreate and
        // subscribes to events of the garage, the setting and the review, so all three are created
        // earlier and passed in the initializer.
        controller.AddComponent(new GarageScreens { garage = garage, setting = setting, review = review });
        controller.AddComponent(new DiamondOfferView { offer = offer, garage = garage });
        yield return 1f;
    }
}
