/*
 * Turns the pivot in one of two ways, chosen each late frame. A turn started by RotateTo runs
 * first and shuts out the pointer until its second is over. After that, while enableRotate is set
 * and the DragScreen is touched, the pivot eases towards the angles at the press plus the
 * pointer's travel since then. CameraControl decides when dragging is allowed.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The orbit pivot of the garage camera: turned by dragging, or turned to a view's angles.</summary>
public sealed class CameraRotateAround : Component
{
    // ---- tuning ----
    const float PitchPerUnit = 30f, YawPerUnit = 50f, Follow = 7f;
    const float MinPitch = 1.1f, MaxPitch = 49.9f;
    const float TurnSeconds = 1f;

    public Vector2 startedPos, difference, currentPos, startEulerAngle;
    public Vector3 rotateTo;
    public DragScreen? dragScreen;
    public bool enableRotate;

    Quaternion turnFrom, turnTo;
    /// <summary>
    /// Starts at the end value, so no turn runs before RotateTo sets it to 0.
    /// </summary>
    float turnTime = TurnSeconds;

    protected override void OnStart()
    {
        startEulerAngle = Angles();
        if (dragScreen.Alive()) dragScreen!.Event_OnPointerDown += PointerDown;
    }

    protected override void OnDestroy()
    {
        if (dragScreen.Alive()) dragScreen!.Event_OnPointerDown -= PointerDown;
    }

    Vector2 Angles()
    {
        var e = transform.localEulerAngles;
        return new Vector2(e.X, e.Y);
    }

    void PointerDown()
    {
        startEulerAngle = Angles();
        // DragScreen updates currentPointer before raising the event, so this is the point of the
        // new press.
        startedPos = dragScreen!.currentPointer;
        currentPos = startedPos;
    }

    protected override void OnLateFrame()
    {
        if (turnTime < TurnSeconds)
        {
            turnTime = MathF.Min(TurnSeconds, turnTime + Time.deltaTime);
            var t = turnTime / TurnSeconds;
            var e = t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            transform.localRotation = Quaternion.Slerp(turnFrom, turnTo, e);
            return;
        }
        if (!enableRotate || !dragScreen.Alive() || !dragScreen!.touching) return;
        currentPos = dragScreen.currentPointer;
        difference = currentPos - startedPos;
        // DragScreen's unit is 500 pixels: 100 pixels right and 100 up from a pitch of 20 add 10
        // degrees of yaw and lower the pitch to 14. The clamp holds the pitch between its limits;
        // yaw is free.
        rotateTo = new Vector3(Math.Clamp(startEulerAngle.X - difference.Y * PitchPerUnit, MinPitch, MaxPitch), startEulerAngle.Y + difference.X * YawPerUnit, 0);
        var target = Rotations.FromEuler(rotateTo);
        // Covers a share of the remaining way, about 0.12 at 60 frames a second; the cap at 1
        // prevents overshooting after a long frame.
        transform.localRotation = Quaternion.Normalize(Quaternion.Lerp(transform.localRotation, target, MathF.Min(1, Time.deltaTime * Follow)));
    }

    /// <summary>Turns the pivot to these angles in a second, the shortest way.</summary>
    public void RotateTo(Vector3 to)
    {
        turnFrom = transform.localRotation;
        turnTo = Rotations.FromEuler(to);
        // A quaternion and its negative are the same rotation; matching the signs keeps Slerp off
        // the long way round.
        if (Quaternion.Dot(turnFrom, turnTo) < 0) turnTo = -turnTo;
        turnTime = 0;
    }

    public void SetAngles(Vector3 angles)
    {
        transform.localRotation = Rotations.FromEuler(angles);
        // Cancels a running turn, which would otherwise overwrite these angles in the next late
        // frame.
        turnTime = TurnSeconds;
    }
}
