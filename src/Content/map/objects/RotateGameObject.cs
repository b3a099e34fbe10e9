using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Spins its object at so many degrees a second about each axis: pickups and signs.</summary>
public sealed class RotateGameObject : Component
{
    public float rot_speed_x, rot_speed_y, rot_speed_z;
    public bool local = true;
    public bool useUnscaledTime;

    protected internal override void OnLateFrame()
    {
        var dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        var turn = Rotations.FromEuler(new Vector3(rot_speed_x, rot_speed_y, rot_speed_z) * dt);
        transform.rotation = local ? transform.rotation * turn : turn * transform.rotation;
    }
}
