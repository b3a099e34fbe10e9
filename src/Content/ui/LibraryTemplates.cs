/*
 * Supplies the objects and settings that the common library looks up by name. Register is the
 * entry point: it files a factory in Resources under each name, mostly taken from the library's
 * own constants so that both sides agree. Settings assets are built inside their factories, while
 * scene objects go through the static templates and their build functions. Curtain and Coin have
 * no name in Resources: the curtain is reached through LoadSceneSettings, and the coin is handed
 * directly to the coin magnet.
 */
using _0.FerrowLib.Scripts.Common;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Game;
using Skarn_Library.Audio;
using Skarn_Library.Common;
using static Skarn_Library.Audio.AudioPlayer;

namespace Kerbside.Content.Ui;

/// <summary>
/// The common library's resources: the tween facade, the scene loader and its default curtain, the sound channels and the
/// game's common sounds, and the loading overlays of "Loadings". Each is a function that builds a fresh copy.
/// </summary>
public static class LibraryTemplates
{
    /// <summary>Above every screen of the game, below the loading overlays.</summary>
    const int LoaderOrder = 900;
    /// <summary>
    /// Must stay greater than LoaderOrder, so that an overlay also covers a running scene curtain.
    /// </summary>
    const int OverlayOrder = 1000;
    const string Music = "MUSIC";
    /// <summary>
    /// Links the channel declared in AudioSetting to the effects that name it.
    /// InterfaceSoundBindings writes the same text as a literal, so change both together.
    /// </summary>
    const string Sound = "SOUND";

    public static readonly Template LoadSceneCanvas = new(LoadSceneManager.TemplateName, BuildLoadSceneCanvas);
    public static readonly Template Curtain = new("Load scene curtain", LoadSceneCurtain.Build);
    public static readonly Template AudioPlayerTemplate = new(AudioPlayer.TemplateName, static () =>
    {
        var o = new SceneObject(AudioPlayer.TemplateName);
        o.AddComponent<AudioPlayer>();
        return o;
    });
    public static readonly Template Splash = new(LoadingConst.SPLASH, () => BuildOverlay(LoadingConst.SPLASH, Theme.Ink));
    /// <summary>One coin of the reward burst that flies into the cash balance.</summary>
    public static readonly Template Coin = new("Coin", static () =>
    {
        var o = new SceneObject("Coin");
        o.AddComponent<RectTransform>().sizeDelta = new System.Numerics.Vector2(44, 44);
        var image = Theme.AddImage(o, Theme.Icon("cash"), Theme.Cash, sliced: false);
        image.preserveAspect = true;
        // Coins fly across the interface, and without this they would catch clicks meant for the
        // controls beneath them.
        image.raycastTarget = false;
        return o;
    });
    public static readonly Template SplashFlash = new(LoadingConst.SPLASH_FLASH, () => BuildOverlay(LoadingConst.SPLASH_FLASH, Color.white));

    public static void Register()
    {
        Resources.Register(MotionManager.AssetName, static () => new MotionManager { name = MotionManager.AssetName });
        Resources.Register(LoadSceneManager.TemplateName, static () => LoadSceneCanvas);
        Resources.Register(LoadSceneSettings.AssetName, static () => new LoadSceneSettings
        {
            name = LoadSceneSettings.AssetName,
            orderInLayer = LoaderOrder,
            loadSceneAnimDefault = Curtain,
        });
        Resources.Register(AudioPlayer.TemplateName, static () => AudioPlayerTemplate);
        Resources.Register(AudioSetting.AssetName, static () => new AudioSetting
        {
            name = AudioSetting.AssetName,
            listAudioTypes =
            [
                new AudioSetting.AudioType { name = Music, audioMixerGroup = Mixer.music },
                new AudioSetting.AudioType { name = Sound, audioMixerGroup = Mixer.sound, isDestroyOnLoad = true },
            ],
        });
        // The clips are loaded inside the factory, when it is invoked, and not as this line is
        // reached; SoundLibrary.Register is called only further down.
        Resources.Register(nameof(AudioController), static () => new AudioController
        {
            name = nameof(AudioController),
            BGM = Song(SoundLibrary.RoadMusic),
            BGMMenu = Song(SoundLibrary.GarageMusic),
            clickAud = Effect(SoundLibrary.Click),
            pop = Effect(SoundLibrary.Popup),
            coin = Effect(SoundLibrary.Cash),
            noMoneySound = Effect(SoundLibrary.Error),
        });
        Resources.Register("Loadings/" + LoadingConst.SPLASH, static () => Splash);
        Resources.Register("Loadings/" + LoadingConst.SPLASH_FLASH, static () => SplashFlash);
        // Adds a handler where the other lines file something under a name, so call Register once:
        // a second call would open the console twice for each request.
        Skarn_SETUP.debugConsoleRequested += static () => DebugConsole.Open();
        SoundLibrary.Register();
        InterfaceSoundBindings.Register();
    }

    /// <summary>
    /// Music loops, and IgnoreIfPlaying is set for songs only; Effect leaves both options at their
    /// defaults.
    /// </summary>
    static PlayAudioChannelSO Song(string path) => new()
    {
        Clip = Resources.Load<AudioClip>(path),
        Confs = [new AudCommonConf { ChannelType = Music, Loop = true, IgnoreIfPlaying = true, Volume = 0.8f }],
    };

    static PlayAudioChannelSO Effect(string path) => new()
    {
        Clip = Resources.Load<AudioClip>(path),
        Confs = [new AudCommonConf { ChannelType = Sound }],
    };

    static SceneObject BuildLoadSceneCanvas()
    {
        var o = new SceneObject(LoadSceneManager.TemplateName);
        o.AddComponent<RectTransform>();
        // The same constant goes into LoadSceneSettings.orderInLayer, which keeps the two orders
        // equal.
        o.AddComponent<Canvas>().sortingOrder = LoaderOrder;
        o.AddComponent<CanvasScaler>();
        o.AddComponent<LoadSceneManager>();
        return o;
    }

    /// <summary>A canvas above everything with one full-screen image, clear until shown.</summary>
    static SceneObject BuildOverlay(string name, Color color)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        o.AddComponent<Canvas>().sortingOrder = OverlayOrder;
        o.AddComponent<CanvasScaler>();
        var block = Theme.Node("Block", o.transform);
        block.Stretch();
        // Only the alpha is replaced, so the tint is kept for the fade: white becomes (1, 1, 1,
        // 0). The image is a raycast target even while clear, so an active overlay blocks input
        // before it can be seen, which is why the object is left inactive at the end.
        var image = Theme.AddImage(block.sceneObject, null, color with { a = 0 });
        image.raycastTarget = true;
        o.AddComponent<LoadingSplash>()._blockImage = image;
        o.SetActive(false);
        return o;
    }
}
