using Kerbside.Engine;

/// <summary>Gives a camera made after its scene started the far plane of the graphics preset in force.</summary>
public sealed class CameraRegisterGraphic : Component
{
    public Camera? _camera;

    protected override void OnStart()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is not null) GraphicUpdate.RegisterCamera(_camera);
    }
}
