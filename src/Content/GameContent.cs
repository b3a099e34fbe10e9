using Kerbside.Content.Garage;
using Kerbside.Content.Scenes;
using Kerbside.Content.Sounds;
using Kerbside.Content.Splash;
using Kerbside.Engine;
using Kerbside.Game.Services;
using Skarn_Library.Common;

namespace Kerbside.Content;

/// <summary>Everything the game ships: its scenes and its resources folder.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = "Splash";

    static bool registered;

    /// <summary>Registers the scenes and the embedded resources; a second call does nothing.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        Resources.AddAssembly(typeof(GameContent).Assembly);
        SvgSprites.Register();
        SoundLibrary.Register();
        UserDataSave.RegisterResources();
        CarResources.Register();
        Ui.LibraryTemplates.Register();
        LoadingScreen.Register();
        Challenges.ChallengeTemplates.Register();
        SceneManager.Register(new Gallery());
        SceneManager.Register(new CarSheet());
        SceneManager.Register(new FreeroamNewmap());
        SceneManager.Register(new Proving());
        SceneManager.Register(new Race.RaceScene());
        SceneManager.Register(new LaunchScene());
        SceneManager.Register(new GarageScene());
        SceneManager.Register(new Workshop.WorkshopScene());
        SceneManager.Register(new AdsDemo.AdsDemoScene());
    }

    /// <summary>What must stand before the first scene loads: the main-thread dispatcher, the library's switches and the profile saver.</summary>
    public static void Boot()
    {
        MainThreadDispatcher.Bootstrap();
        // The development build (--dev) is the debug build with the developer tools; a release build keeps the console quiet.
        var setup = new SceneObject("Skarn_SETUP");
        setup.SetActive(false);
        var switches = setup.AddComponent<Skarn_SETUP>();
        switches.isDebug = switches.isHack = Application.isDevelopment;
        setup.SetActive(true);
        AutoSpawnUserDataSave.Spawn();
    }

    /// <summary>Starts the ads, remote configuration and analytics on this computer, once the first scene stands.</summary>
    public static void StartServices(string dataFolder, string? remoteConfig)
    {
        // The custom configuration's reader listens before the first fetch can complete.
        if (!GameManager.Ins.Alive())
        {
            var services = new SceneObject("GameManager");
            services.AddComponent<GameManager>();
            // A profile kept in the older key layout is copied into the per-player layout before anything plays.
            services.AddComponent<UpdateGame>();
        }
        AdsBootstrap.Start(dataFolder, remoteConfig);
        Game.DevTools.Install();
    }

    /// <summary>Closes the services, so that what they reported reaches the data folder.</summary>
    public static void StopServices() => AdsBootstrap.Stop();
}
