using Kerbside.Engine;

namespace Skarn_Library.Audio;

/// <summary>One pooled voice: an audio source and the pending return of its play.</summary>
public sealed class Audio
{
    public AudioSource source = null!;
    public Routine? corou;
    public bool isFadingOut;
    /// <summary>How many times the voice has been handed out: a fade-out acts only on the play it began on.</summary>
    public int handOuts;

    public AudioSource Source => source;
    public Routine? Corou => corou;
    public bool IsFadingOut => isFadingOut;
    public string? NameClip => source.clip?.name;
}

/// <summary>The named sound channels, each routed to a mixer group whose "V_" parameter is its loudness.</summary>
public sealed class AudioSetting : Asset
{
    public const string AssetName = "Audio setting";

    public sealed class AudioType
    {
        public required string name;
        public bool isDestroyOnLoad;
        public required MixerGroup audioMixerGroup;
        public readonly List<Audio> listCurrentAud = new();

        public string Name => name;
        public bool IsDestroyOnLoad => isDestroyOnLoad;
        public MixerGroup AudioMixerGroup => audioMixerGroup;
        public List<Audio> ListCurrentAud => listCurrentAud;
    }

    public AudioType[] listAudioTypes = [];
    public AudioType[] ListAudioTypes => listAudioTypes;

    public void Init()
    {
        foreach (var type in listAudioTypes) type.listCurrentAud.Clear();
    }

    public AudioType? GetAudioType(string typeName)
    {
        foreach (var type in listAudioTypes) if (type.name == typeName) return type;
        return null;
    }
}
