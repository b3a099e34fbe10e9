using Kerbside.Engine;
using Kerbside.Kits.Sound;

namespace Kerbside.Content.Sounds;

/// <summary>
/// Every sound and song of the game, registered as resources made on first load: clips under "Sounds/…", songs under "Music/…",
/// engine profiles under "Sounds/Engines/…". The names here are the ones to load.
/// </summary>
public static class SoundLibrary
{
    public const string Click = "Sounds/Click";
    public const string Hover = "Sounds/Hover";
    public const string Confirm = "Sounds/Confirm";
    public const string Cash = "Sounds/Cash";
    public const string Diamond = "Sounds/Diamond";
    public const string Error = "Sounds/Error";
    public const string Popup = "Sounds/Popup";
    public const string Count = "Sounds/Count";
    public const string Go = "Sounds/Go";
    public const string TyreSqueal = "Sounds/TyreSqueal";
    public const string Wind = "Sounds/Wind";
    public const string DirtSkid = "Sounds/DirtSkid";
    public const string ImpactLight = "Sounds/ImpactLight";
    public const string ImpactHeavy = "Sounds/ImpactHeavy";
    public const string Crash = "Sounds/Crash";
    public const string Nitro = "Sounds/Nitro";
    public const string NitroLoop = "Sounds/NitroLoop";
    public const string TrafficHum = "Sounds/TrafficHum";
    public const string Horn = "Sounds/Horn";
    public const string GarageMusic = "Music/Garage";
    public const string RoadMusic = "Music/Road";
    public const string EngineFolder = "Sounds/Engines";

    /// <summary>
    /// The group of the road's sounds (engines, traffic, tyres, wind, dirt), the ones that echo in a tunnel. It sits under
    /// the sound-effects group, so the sound volume setting turns them down with every other effect.
    /// </summary>
    public static MixerGroup Road
    {
        get
        {
            var group = Mixer.Group("ROAD", Mixer.sound);
            group.reverb = true;
            return group;
        }
    }

    static readonly (string path, Func<object?> make)[] table =
    [
        (Click, InterfaceSounds.Click),
        (Hover, InterfaceSounds.Hover),
        (Confirm, InterfaceSounds.Confirm),
        (Cash, InterfaceSounds.Cash),
        (Diamond, InterfaceSounds.Diamond),
        (Error, InterfaceSounds.Error),
        (Popup, InterfaceSounds.Popup),
        (Count, InterfaceSounds.Count),
        (Go, InterfaceSounds.Go),
        (TyreSqueal, EffectSounds.TyreSqueal),
        (Wind, EffectSounds.Wind),
        (DirtSkid, EffectSounds.DirtSkid),
        (ImpactLight, () => EffectSounds.Impact("ImpactLight", heavy: false, seed: 61)),
        (ImpactHeavy, () => EffectSounds.Impact("ImpactHeavy", heavy: true, seed: 67)),
        (Crash, EffectSounds.Crash),
        (Nitro, EffectSounds.Nitro),
        (NitroLoop, EffectSounds.NitroLoop),
        (TrafficHum, EffectSounds.TrafficHum),
        (Horn, EffectSounds.Horn),
        (GarageMusic, () => ClipMaker.Music("Garage", Composer.Build(MusicTracks.Garage))),
        (RoadMusic, () => ClipMaker.Music("Road", Composer.Build(MusicTracks.Road))),
    ];

    /// <summary>Registers everything with <see cref="Resources"/>; each is made when first loaded.</summary>
    public static void Register()
    {
        foreach (var (path, make) in table) Resources.Register(path, make);
        foreach (var profile in EngineSounds.All)
        {
            var p = profile;
            Resources.Register($"{EngineFolder}/{p.name}", () => p);
        }
    }

    /// <summary>Every clip path, for a tool or a test that walks them all.</summary>
    public static IEnumerable<string> ClipPaths
    {
        get { foreach (var (path, _) in table) yield return path; }
    }
}
