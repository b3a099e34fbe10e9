using Kerbside.Engine;

namespace Skarn_Library.Audio;

/// <summary>The interface sounds, one sound asset each under "Sounds/UI/…", played on the "SOUND" channel.</summary>
public static class UiSounds
{
    public const string Folder = "Sounds/UI/";
    public const string Click = "Click";
    public const string Hover = "Hover";
    public const string Confirm = "Confirm";
    public const string Cash = "Cash";
    public const string Diamond = "Diamond";
    public const string Error = "Error";
    public const string Popup = "Popup";
    /// <summary>A countdown's figure, and its start.</summary>
    public const string Count = "Count", Go = "Go";

    /// <summary>Plays the sound of that name; a name without an asset plays nothing.</summary>
    public static void Play(string name) => Resources.Load<PlayAudioChannelSO>(Folder + name)?.Play();
}
