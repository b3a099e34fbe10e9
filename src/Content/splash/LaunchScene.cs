/*
 * Builds the launch scene in two stages: first the backdrop of light, road, car and camera, then
 * the splash with its steps and ads. Each step comes from a helper that makes a canvas, a view and
 * the step itself, wires them together and returns the step for the splash's list. The ad views
 * can be gathered only after the steps are in that list, because they are read from the steps'
 * slots.
 */
using System.Numerics;
using _0.FerrowLib.Scripts.Loading;
using _0.FerrowLib.Splash;
using _0.FerrowLib.Splash.Scripts;
using Kerbside.Content.Cars;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Splash;

/// <summary>The first scene: the Kerbside name over a car at dusk, the loading bar and its status line.</summary>
public sealed class LaunchScene : SceneDefinition
{
    public override string Name => "Splash";

    /// <summary>
    /// An iterator: nothing runs until the caller enumerates it, and the caller gets control back
    /// at 0.5, between the backdrop and the splash.
    /// </summary>
    public override IEnumerable<float> Build(Scene scene)
    {
        new SceneObject("AutoSpawnUserDataSave").AddComponent<AutoSpawnUserDataSave>();
        // Key art: the fastest car of the range at dusk, seen from its front quarter, low.
        RenderSettings.skyZenith = Color.Hex("#141B2E");
        RenderSettings.skyHorizon = Color.Hex("#E0825A");
        RenderSettings.fogColor = Color.Hex("#8A5A5E");
        RenderSettings.groundColor = Color.Hex("#2A2230");
        RenderSettings.fogStart = 60f;
        RenderSettings.fogEnd = 380f;
        RenderSettings.cloudCover = 0.35f;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Color.Hex("#FFB27A");
        sun.intensity = 1.6f;
        sun.shadows = true;
        sun.transform.eulerAngles = new Vector3(12, 160, 0);
        var b = new MeshBuilder();
        // A height of 0.1 centred on -0.05 puts the road's top surface at y = 0.
        b.Box(new Vector3(0, -0.05f, 0), new Vector3(400, 0.1f, 400));
        var floor = new SceneObject("Road").AddComponent<MeshRenderer>();
        floor.mesh = b.ToMesh("road");
        floor.sharedMaterial = new Material("road") { color = Color.Hex("#2A2A31"), smoothness = 0.35f };
        floor.castShadows = false;
        var car = CarModels.Build("supercar");
        car.transform.eulerAngles = new Vector3(0, 205, 0);
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 34;
        camera.nearClipPlane = 0.1f;
        cam.AddComponent<Skarn_Library.NET.Native_custom.NativeCamera>();
        cam.transform.position = new Vector3(-2.6f, 0.7f, -7.4f);
        // Reads the position set just above, so the order matters. The aim point lies 0.35 below
        // the camera over a distance of about 8.15, which tilts the view down by some 2.5 degrees.
        cam.transform.forward = Vector3.Normalize(new Vector3(0.8f, 0.35f, 0) - cam.transform.position);
        yield return 0.5f;
        // The splash's own loader takes the player on to the garage: the splash stands, at its full bar, until the
        // garage is built, with no second loading screen of its own.
        new SceneObject("Loading Scene").AddComponent(new LoadingScene { menu = "Garage", ignoreStart = true });
        // The menu name matches the one given to the loader above; change both together.
        var splash = new SceneObject("Splash").AddComponent(new GameSplash { menuScene = "Garage" });
        splash.sceneObject.AddComponent(new Kerbside.Game.Splash { bgMusic = Garage.GarageSounds.Song() });
        var view = splash.sceneObject.AddComponent(new SplashView { splash = splash });
        splash.native = view.Build();
        splash.steps.Add(Intro());
        splash.steps.Add(Age());
        splash.nativeEnd = NativeEnd();
        // An ad with no picture or icon of its own shows the tips' art and the game's car mark.
        var views = new List<Skarn_Library.NET.Native_custom.NativeUIManager> { splash.native };
        // Collects each view once, skipping slots without one. That is at most seven: the splash's
        // own, five from the intro and one from the age step.
        foreach (var step in splash.steps)
            foreach (var slot in step.nativeObjects)
                if (slot.native is { } v && !views.Contains(v)) views.Add(v);
        splash.splashNativeSetup = splash.sceneObject.AddComponent(new SplashNativeSetup
        {
            mainIcon = Theme.Icon("car"),
            native = views,
            backgroundNativeDefault = [.. Enumerable.Range(0, TipArt.Count).Select(TipArt.Of).OfType<Sprite>()],
        });
        yield return 1f;
    }

    /// <summary>
    /// Wires the intro step. The carousel's page count must be set before the view is built, since
    /// Build makes one page and one dot for each.
    /// </summary>
    static StepIntro Intro()
    {
        var canvas = new UiCanvas("Intro") { sortingOrder = 10 }.Build();
        var carousel = canvas.AddComponent(new ContentCarousel { totalPages = 4 });
        var view = canvas.AddComponent(new IntroView { carousel = carousel });
        var slots = new List<NativeObject>();
        var step = new StepIntro { contentCarousel = carousel };
        // Has to precede Build, which subscribes to the step's changed event.
        view.step = step;
        view.Build(canvas.transform, slots, out var full);
        // Build has already added the four in-layout slots, so the full-screen one comes fifth.
        // The same view is also set as the step's nativeFull below.
        slots.Add(new NativeObject { nativeUIName = "Tutorial full", adsPosition = "Tutorial_full", native = full, isNativeFull = true });
        step.nativeObjects = slots;
        step.nativeFull = full;
        // The step joins the scene last, when its carousel, slots and full-screen view are all in
        // place.
        return new SceneObject("Step Intro").AddComponent(step);
    }

    static _0.VorlinLib.Scripts.Ads.NativeInterManager NativeEnd()
    {
        var canvas = new UiCanvas("Native End") { sortingOrder = 20 }.Build();
        // A missing list in the record counts as zero entries.
        return Kerbside.Game.Services.NativeFullView.Build(canvas.transform, (GameSplash.Record.completeIntroNative ?? []).Count);
    }

    /// <summary>
    /// Follows the same order as Intro: the view gets its step, Build fills the slot list, and only
    /// then does the step join the scene. Here the list ends with a single slot.
    /// </summary>
    static StepSelectAge Age()
    {
        var canvas = new UiCanvas("Age") { sortingOrder = 10 }.Build();
        var view = canvas.AddComponent<AgeView>();
        var step = new StepSelectAge();
        view.step = step;
        var slots = new List<NativeObject>();
        view.Build(canvas.transform, slots);
        step.nativeObjects = slots;
        return new SceneObject("Step Age").AddComponent(step);
    }
}
