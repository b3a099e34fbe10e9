using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>
/// A pivot that a drag turns, with a camera hung behind it: dragging sideways turns it about the vertical, dragging
/// up and down tilts it, and it eases a tenth of the way to where the drag asks each frame. Its tilt stays between
/// 3 degrees up and 50 down, so the view never goes under the ground nor straight overhead; a drag that meets a limit
/// goes on from there. It works only while <see cref="b"/> or <see cref="bi"/> shows, and not once <see cref="reset"/> is set.
/// </summary>
public sealed class CameraRotateAroundObject : Component
{
    /// <summary>Degrees of tilt, and of turn, for each interface unit dragged (a tenth of the screen's height).</summary>
    const float PitchPerUnit = 30f, YawPerUnit = 50f;
    /// <summary>Interface units from the screen's bottom to its top, as an interface camera of size 5 sees it.</summary>
    const float UnitsPerScreenHeight = 10f;
    /// <summary>The share of the way to the wanted angles taken each frame.</summary>
    const float Follow = 0.1f;
    /// <summary>Tilts (0..360) outside the allowed range, and where each side of it snaps back to.</summary>
    const float LimitLow = 50f, LimitHigh = 357f, Between = 150f, StopDown = 49.9f, StopUp = 357.1f;

    /// <summary>The interface camera whose height sets the units of a drag; the screen counts as ten units tall without one.</summary>
    public Camera? uICamera;
    public float xStarted, yStarted, xDifference, yDifference, xCurrent, yCurrent, xStartedPivot, yStartedPivot;
    public bool touched;
    public float xStop;
    public Vector3 rotateTo;
    public SceneObject? b, bi;
    public bool reset;
    /// <summary>The pointer that holds it.</summary>
    public int pointerId;

    /// <summary>A screen point in interface units.</summary>
    public static Vector2 ToUnits(Camera? ui, Vector2 screen)
    {
        var tall = ui.Alive() && ui!.orthographic ? ui.orthographicSize * 2f : UnitsPerScreenHeight;
        return screen * (tall / MathF.Max(1f, Screen.height));
    }

    /// <summary>A pointer went down on the drag area: the drag starts from here and from the pivot's angles now.</summary>
    public void Touch(int pointer, Vector2 screen)
    {
        touched = true;
        pointerId = pointer;
        var u = ToUnits(uICamera, screen);
        xStarted = xCurrent = u.X;
        yStarted = yCurrent = u.Y;
        var e = transform.eulerAngles;
        xStartedPivot = e.X;
        yStartedPivot = e.Y;
        reset = false;
    }

    public void Release() => touched = false;

    protected internal override void OnFrame()
    {
        if (reset || !Shows(b) && !Shows(bi)) return;
        if (touched && Input.TryGetPointer(pointerId, out var p))
        {
            var u = ToUnits(uICamera, p.position);
            xCurrent = u.X;
            yCurrent = u.Y;
        }
        PitchLimit();
        xDifference = yCurrent - yStarted;
        yDifference = xCurrent - xStarted;
        rotateTo = new Vector3(xStartedPivot - PitchPerUnit * xDifference, yStartedPivot + YawPerUnit * yDifference, rotateTo.Z);
        transform.rotation = Quaternion.Slerp(transform.rotation, Rotations.FromEuler(rotateTo), Follow);
        PitchLimit();
    }

    static bool Shows(SceneObject? o) => o.Alive() && o!.activeInHierarchy;

    /// <summary>Holds the tilt in its range; a drag that meets the limit starts again from it.</summary>
    void PitchLimit()
    {
        var e = transform.eulerAngles;
        if (e.X <= LimitLow || e.X >= LimitHigh) return;
        xStop = e.X > Between ? StopUp : StopDown;
        transform.rotation = Rotations.FromEuler(xStop, e.Y, e.Z);
        yStarted = yCurrent;
        xStartedPivot = transform.eulerAngles.X;
    }
}
