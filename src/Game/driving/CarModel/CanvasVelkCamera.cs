using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Binds a world-space canvas to the chase camera at start: the canvas turns its face to that camera.</summary>
public sealed class CanvasVelkCamera : Component
{
    public Canvas? canvas;
    /// <summary>The camera the canvas is drawn for, taken from the driving scene at start.</summary>
    public Camera? worldCamera { get; private set; }

    protected override void OnStart()
    {
        canvas ??= GetComponent<Canvas>();
        worldCamera = TheManager.mainGamePlayCam;
    }

    protected override void OnLateFrame()
    {
        if (canvas is null || !worldCamera.Alive() || canvas.renderMode != RenderMode.WorldSpace) return;
        // A canvas faces away from its camera, as a screen faces its viewer.
        canvas.transform.rotation = worldCamera!.transform.rotation;
    }
}
