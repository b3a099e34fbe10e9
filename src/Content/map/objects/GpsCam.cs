using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>The minimap's camera: follows <see cref="mapTarget"/> and lights or darkens the minimap's material as it is switched.</summary>
public sealed class GpsCam : Component
{
    public Material? MiniMapMaterial;
    public Color MiniMapOffColor = new(0, 0, 0, 1);
    public Color MiniMapOnColor = new(0.5f, 0.5f, 0.5f, 1);
    public Transform? mapTarget;
    public Camera? camera;

    protected internal override void OnCreate() => camera = sceneObject.GetComponent<Camera>();
    protected internal override void OnEnable() => MiniMapMaterial?.SetColor("_Color", MiniMapOnColor);

    bool shown;

    /// <summary>Starts drawing the map, once the driving screen shows it: its flat plan is cheap enough to draw every frame.</summary>
    public void Show() => shown = true;

    protected internal override void OnFrame()
    {
        if (shown && camera.Alive() && !camera!.enabled) camera.enabled = true;
        if (!mapTarget.Alive()) return;
        transform.position = mapTarget!.position;
        transform.rotation = mapTarget.rotation;
    }

    protected internal override void OnDisable() => MiniMapMaterial?.SetColor("_Color", MiniMapOffColor);
}
