using Kerbside.Engine;

/// <summary>Copies one camera's field of view to another every frame.</summary>
public sealed class FollowFieldOfView : Component
{
    public Camera? _follow;
    public Camera? _camera;

    protected override void OnFrame()
    {
        if (_follow is not null && _camera is not null) _camera.fieldOfView = _follow.fieldOfView;
    }
}
