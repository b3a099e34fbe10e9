using Kerbside.Content.Garage;
using Kerbside.Content.Scenes;
using Kerbside.Content.Sounds;
using Kerbside.Content.Splash;
using Kerbside.Engine;
using Kerbside.Game.Services;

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
        SceneManager.Register(new Gallery());
        SceneManager.Register(new CarSheet());
        SceneManager.Register(new FreeroamNewmap());
        SceneManager.Register(new Proving());
        SceneManager.Register(new Race.RaceScene());
        SceneManager.Register(new SplashScene());
        SceneManager.Register(new GarageScene());
        SceneManager.Register(new Workshop.WorkshopScene());
        SceneManager.Register(new AdsDemo.AdsDemoScene());
    }

    /// <summary>What must stand before the first scene loads: the main-thread dispatcher.</summary>
    public static void Boot() => MainThreadDispatcher.Bootstrap();

    /// <summary>Starts the ads, remote configuration and analytics on this computer, once the first scene stands.</summary>
    public static void StartServices(string dataFolder, string? remoteConfig)
    {
        AdsBootstrap.Start(dataFolder, remoteConfig);
        Game.DevTools.Install();
    }

    /// <summary>Closes the services, so that what they reported reaches the data folder.</summary>
    public static void StopServices() => AdsBootstrap.Stop();
}
