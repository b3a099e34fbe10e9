using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The rear-view mirror's camera: rides on <see cref="mirrorTarget"/> and draws into the mirror's picture while it is on.</summary>
public sealed class MirrorCam : Component
{
    public Material? RearViewMaterial;
    public Color RearViewOffColor = new(0, 0, 0, 1);
    public Color RearViewOnColor = new(0.5f, 0.5f, 0.5f, 1);
    public Camera? camera;
    public Transform? mirrorTarget;

    protected override void OnCreate() => camera = sceneObject.GetComponent<Camera>();
    protected override void OnEnable() => RearViewMaterial?.SetColor("_Color", RearViewOnColor);

    protected override void OnFrame()
    {
        if (!mirrorTarget.Alive()) return;
        transform.position = mirrorTarget!.position;
        transform.rotation = mirrorTarget.rotation;
    }

    protected override void OnDisable() => RearViewMaterial?.SetColor("_Color", RearViewOffColor);
}
