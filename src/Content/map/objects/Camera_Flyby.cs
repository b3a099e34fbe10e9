using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>
/// A free-flying camera for looking the map over: dragging turns it, W/S/A/D (or the arrows) move it, E and Q climb
/// and sink, Shift is fast and Control slow. The number keys jump to the map's named viewpoints.
/// </summary>
public sealed class Camera_Flyby : Component
{
    public float cameraSensitivity = 400, climbSpeed = 100, normalMoveSpeed = 100, slowMoveFactor = 0.25f, fastMoveFactor = 4;
    public float rotationX, rotationY;
    public Transform[] viewpoints = [];

    /// <summary>Degrees of turn per pixel of drag per unit of sensitivity.</summary>
    const float DegreesPerPixel = 1f / 2000f;
    static readonly Key[] numberKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    static Camera_Flyby? current;

    protected internal override void OnCreate() => current = this;

    protected internal override void OnStart()
    {
        if (viewpoints.Length > 0) JumpTo(0);
    }

    protected internal override void OnFrame()
    {
        for (var k = 0; k < numberKeys.Length && k < viewpoints.Length; k++)
            if (Input.GetKeyDown(numberKeys[k])) JumpTo(k);
        var dt = Time.unscaledDeltaTime;
        // Dragging with the pointer turns it; screen pixels count up from the bottom.
        if (Input.pointerCount > 0 && Input.activePointers[0].pressed)
        {
            var d = Input.activePointers[0].delta;
            rotationX += d.X * cameraSensitivity * DegreesPerPixel;
            rotationY = Math.Clamp(rotationY + d.Y * cameraSensitivity * DegreesPerPixel, -90, 90);
        }
        transform.rotation = Rotations.FromEuler(-rotationY, rotationX, 0);
        var speed = normalMoveSpeed;
        if (Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift)) speed *= fastMoveFactor;
        else if (Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl)) speed *= slowMoveFactor;
        var move = transform.forward * Input.GetAxis("Vertical") + transform.right * Input.GetAxis("Horizontal");
        if (Input.GetKey(Key.E)) move += Vector3.UnitY * (climbSpeed / speed);
        if (Input.GetKey(Key.Q)) move -= Vector3.UnitY * (climbSpeed / speed);
        transform.position += move * speed * dt;
    }

    /// <summary>Puts the flying camera at the map's viewpoint of that name (Downtown, Tower, Park, Port, Airport, Hills, StuntPark, Ring, Bridge, Start).</summary>
    public static void Show(string viewpoint)
    {
        if (current.Alive() && NewMap.current is { } map && map.viewpoints.TryGetValue(viewpoint, out var v)) current!.Place(v);
    }

    /// <summary>Puts the camera at viewpoint k, facing the way it faces.</summary>
    public void JumpTo(int k) => Place(viewpoints[Math.Clamp(k, 0, viewpoints.Length - 1)]);

    void Place(Transform v)
    {
        transform.position = v.position;
        var e = v.eulerAngles;
        rotationX = e.Y;
        rotationY = -Rotations.Wrap180(e.X);
        transform.rotation = v.rotation;
    }
}
