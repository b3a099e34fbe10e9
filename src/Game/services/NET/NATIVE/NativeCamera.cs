using Kerbside.Engine;

namespace Skarn_Library.NET.Native_custom;

/// <summary>Marks the camera that renders the native ad canvases of its scene; the first live one made is the one registered.</summary>
public sealed class NativeCamera : Component
{
    public static Camera? Cam { get; private set; }
    public static bool IsCamReady { get; private set; }

    protected override void OnCreate()
    {
        if (Cam.Alive()) return;
        IsCamReady = true;
        Cam = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        // Whichever camera was registered: the next scene's marker registers its own.
        Cam = null;
        IsCamReady = false;
    }
}
