using System.Collections;
using Kerbside.Engine;

/// <summary>Freezes the 3D view behind a full-screen screen: renders it once into a texture and switches the live camera off.</summary>
public sealed class CameraBake : Component
{
    public Camera? _bakeCamera;
    public Camera? _renderCamera;
    public RenderTexture? _renderTexture;
    public RawImage? _bakeRenderer;
    static CameraBake? _cameraBake;

    protected override void OnCreate()
    {
        _cameraBake = this;
        _bakeRenderer?.sceneObject.SetActive(false);
        _renderTexture?.Resize(Screen.width, Screen.height);
        if (_bakeCamera is not null) _bakeCamera.enabled = false;
    }

    public static void BreakCameraRenderer()
    {
        if (!_cameraBake.Alive()) return;
        var b = _cameraBake;
        if (b._renderCamera is not null) b._renderCamera.enabled = false;
        b._bakeRenderer?.sceneObject.SetActive(true);
        b._renderTexture ??= new RenderTexture(Screen.width, Screen.height);
        // The window may have changed size since the scene began: the still is taken at the size it is now.
        if (b._renderTexture.width != Screen.width || b._renderTexture.height != Screen.height) b._renderTexture.Resize(Screen.width, Screen.height);
        if (b._bakeCamera is not null)
        {
            b._bakeCamera.targetTexture = b._renderTexture;
            b._bakeCamera.enabled = true;
            b.StartRoutine(b.StopAfterOneFrame());
        }
        if (b._bakeRenderer is not null) b._bakeRenderer.texture = b._renderTexture;
    }

    public static void UnBakeCameraRenderer()
    {
        if (!_cameraBake.Alive()) return;
        var b = _cameraBake;
        if (b._renderCamera is not null) b._renderCamera.enabled = true;
        b._bakeRenderer?.sceneObject.SetActive(false);
        if (b._bakeRenderer is not null) b._bakeRenderer.texture = null;
    }

    IEnumerator StopAfterOneFrame()
    {
        yield return null;
        if (_bakeCamera is not null) _bakeCamera.enabled = false;
    }
}
