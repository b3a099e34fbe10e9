using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Why the next resume advertisement is skipped. The value 2 is not used.</summary>
public enum EOAAction { NONE = 0, RATE = 1, ATT = 3, NOTIFICATION = 4 }

/// <summary>The library's build-wide switches, placed in the first scene so that it exists before any reader.</summary>
public sealed class Skarn_SETUP : Component
{
    /// <summary>Debug build: the in-game console, console logging, a stored install-source override.</summary>
    public bool isDebug;
    /// <summary>Developer tools present: objects marked with <see cref="DebugToggle"/> survive.</summary>
    public bool isHack;
    /// <summary>Advertising test mode.</summary>
    public bool useAdmobTestID;

    /// <summary>The last created setup component.</summary>
    public static Skarn_SETUP? Ins { get; private set; }

    /// <summary>Reason for which the next resume app-open advertisement is skipped.</summary>
    public static EOAAction OpenAdAction = EOAAction.NONE;

    /// <summary>Raised when a debug setup is created, so that the in-game console can open.</summary>
    public static event Action? debugConsoleRequested;

    public bool IsDebug => isDebug;
    public bool IsHack => isHack;
    public bool UseAdmobTestID => useAdmobTestID;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes(sceneObject);
        Ins = this;
        if (isDebug) debugConsoleRequested?.Invoke();
    }
}
