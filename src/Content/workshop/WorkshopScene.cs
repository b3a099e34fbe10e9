using System.Numerics;
using Kerbside.Content.Garage;
using Kerbside.Engine;
using Kerbside.Game;
using Skarn_Library.Audio;

namespace Kerbside.Content.Workshop;

/// <summary>
/// The scene "Workshop": the garage's showroom and car, with the panels that the garage itself does not open: the
/// eight-tab customization, the paint picker, the stance sliders, the diamond shop, the car offer, the first-car
/// choice and the review popup.
/// </summary>
public sealed class WorkshopScene : SceneDefinition
{
    static readonly Vector3 View = new(0, 0, -6.6f);
    const float CameraFov = 40f;

    public override string Name => "Workshop";

    /// <summary>The buy button's caption names its cash icon by number, as the first inline sprite.</summary>
    public WorkshopScene()
    {
        if (!Resources.Exists("icons/0")) Resources.Register("icons/0", () => Resources.Load<Sprite>("icons/cash"));
        ShopIcons.Register();
    }

    public override IEnumerable<float> Build(Scene scene)
    {
        var spot = Showroom.Build();
        yield return 0.2f;

        var (pivot, _, camera, dragScreen) = Showroom.OrbitCamera(new Vector3(10, 235, 0), View, CameraFov);
        yield return 0.4f;

        new SceneObject("Thumbnail Studio").AddComponent<Thumbnails>();
        var controller = new SceneObject("HomeGarage");
        var calendar = new DailyLoginManager();
        var look = controller.AddComponent<CustomizeUpdate>();
        var garage = new HomeGarage { carPosition = spot, DailyLoginManager = calendar, CustomizeUpdate = look };
        calendar._homeGarage = garage;
        controller.AddComponent(calendar);
        controller.AddComponent(garage);

        var workshop = new SceneObject("Workshop");
        var panel = workshop.AddComponent(new CustomizeCar
        {
            homeGarage = garage,
            paintSound = Resources.Load<PlayAudioChannelSO>(UiSounds.Folder + UiSounds.Confirm),
            tireSound = Resources.Load<PlayAudioChannelSO>(UiSounds.Folder + UiSounds.Confirm),
            customModeManagers =
            [
                new MainColorManager(), new MainDecalManager(), new RimColorManager(), new RimModelManager(),
                new WindowColorManager(), new CaliperColorManager(), new LedManager(),
                new UpgradeCar { upgradeClip = null },
            ],
        });
        var shop = workshop.AddComponent<ShopManager>();
        var shopInfo = workshop.AddComponent<ShopMapInfoButton>();
        var painter = workshop.AddComponent<TuningColorSetter>();
        var gloss = workshop.AddComponent(new SliderPercentage { _typeOfSlider = typeOfSlider.Softness, tuningColorSetter = painter });
        // The tint slider has an object of its own, where the window-tint setter beside it finds it.
        var tintSlider = new SceneObject("Paint Tint", workshop.transform);
        tintSlider.AddComponent(new WindowTransparencySetter { tcs = painter });
        var tint = tintSlider.AddComponent(new SliderPercentage { _typeOfSlider = typeOfSlider.Tint, tuningColorSetter = painter });
        var stance = workshop.AddComponent<TuningStanceSetter>();
        stance.enabled = false;
        var confirmation = workshop.AddComponent(new ConfirmationParent { homeGarage = garage, customizeCar = panel });
        var offer = workshop.AddComponent(new SpecialOfferCar { homeGarage = garage, confirmation = confirmation });
        var firstCar = workshop.AddComponent<CarFirstSelected>();
        var review = workshop.AddComponent<IARPopup>();
        workshop.AddComponent(new WorkshopScreens
        {
            garage = garage,
            panel = panel,
            shop = shop,
            shopInfo = shopInfo,
            painter = painter,
            gloss = gloss,
            tint = tint,
            stance = stance,
            offer = offer,
            confirmation = confirmation,
            firstCar = firstCar,
            review = review,
        });
        yield return 1f;
    }
}
