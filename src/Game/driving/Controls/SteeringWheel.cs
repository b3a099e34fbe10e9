using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The on-screen steering wheel: turned by dragging round its centre, it springs back when let go, and steers by
/// its angle over its lock. The steering keys turn it as well, as a hand on the rim would.
/// </summary>
public sealed class SteeringWheel : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>Degrees a second the steering keys turn the wheel.</summary>
    const float KeyTurnRate = 900f;

    /// <summary>Degrees either way; the scene controller sets 300 at start.</summary>
    public static float maxAngle = 500f;
    /// <summary>Degrees a frame by which a released wheel turns back.</summary>
    public float wheelFreeSpeed = 10f;
    /// <summary>Interface units round the centre in which a drag does not turn it.</summary>
    public float centerDeadZoneRadius = 5f;
    public bool Interactable = true;
    public float wheelAngle, wheelTempAngle, wheelNewAngle;
    public bool isHold;
    public Vector2 wheelCenter, touchPos;
    public RectTransform? wheelRect;

    protected override void OnStart()
    {
        wheelRect = GetComponent<RectTransform>();
        wheelCenter = wheelRect?.screenRect.center ?? Vector2.Zero;
    }

    /// <summary>The unsigned angle, 0 to 180 degrees, between straight up and the pointer seen from the centre.</summary>
    public static float AngleOf(Vector2 p, Vector2 centre)
    {
        var v = p - centre;
        if (v.LengthSquared() == 0) return 0f;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(v), Vector2.UnitY), -1f, 1f);
        return MathF.Acos(cos) * Rotations.Rad2Deg;
    }

    public void OnPress(bool down, Vector2 pointer)
    {
        isHold = down;
        if (!down) return;
        if (wheelRect is not null) wheelCenter = wheelRect.screenRect.center;
        touchPos = pointer;
        wheelTempAngle = AngleOf(touchPos, wheelCenter);
    }

    public void OnPointerDown(PointerEventData e) => OnPress(true, e.position);

    public void OnPointerUp(PointerEventData e) => OnPress(false, e.position);

    public void OnDrag(PointerEventData e) => touchPos = e.position;

    /// <summary>The steering it asks for, to the nearest hundredth.</summary>
    public float GetInput() => MathF.Round(100f * wheelAngle / maxAngle, MidpointRounding.ToEven) / 100f;

    public int GetAngle() => (int)MathF.Floor(wheelAngle);

    public bool isPressed() => isHold;

    protected override void OnFrame()
    {
        if (TheManager.vehicleController is CarPhysics car) car.steerInput = GetInput();
        var keys = Input.GetAxisRaw("Horizontal");
        if (keys != 0)
        {
            wheelAngle = Math.Clamp(wheelAngle + keys * KeyTurnRate * Time.deltaTime, -maxAngle, maxAngle);
            Turn();
            return;
        }
        if (isHold && Interactable)
        {
            wheelNewAngle = AngleOf(touchPos, wheelCenter);
            if (Vector2.Distance(touchPos, wheelCenter) > centerDeadZoneRadius)
            {
                var d = wheelNewAngle - wheelTempAngle;
                wheelAngle += touchPos.X > wheelCenter.X ? d : -d;
                wheelAngle = Math.Clamp(wheelAngle, -maxAngle, maxAngle);
            }
            wheelTempAngle = wheelNewAngle;
        }
        else if (!isHold)
        {
            if (MathF.Abs(wheelAngle) < 1e-4f) return;
            if (MathF.Abs(wheelAngle) < wheelFreeSpeed) { wheelAngle = 0; return; }
            wheelAngle -= MathF.Sign(wheelAngle) * wheelFreeSpeed;
        }
        Turn();
    }

    void Turn()
    {
        if (wheelRect is not null) wheelRect.transform.eulerAngles = new Vector3(0, 0, -wheelAngle);
    }
}
