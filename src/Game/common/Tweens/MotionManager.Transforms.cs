/*
 * Builds tweens that scale, resize, move, jump, rotate and shake scene objects, and tweens for
 * interface rectangles and the size of an orthographic camera. The overloads narrow down to a few
 * base methods: one that takes a start writes it to the object and hands over to the one without,
 * and one that takes a velocity divides the distance left by it to get a duration. The base
 * methods build the engine tween and pass it through Time, which sets its clock and target. The
 * start has to be written before the distance is measured. Velocities are units per second and
 * must be above zero.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.Common;

public sealed partial class MotionManager
{
    // ---- scale and size ----

    public Tweener<Vector3> TweenScaleTime(Transform trans, Vector3 to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Motions.Scale(trans, to, duration), isUsingUnscaleTime, trans);

    public Tweener<Vector3> TweenScaleTime(Transform trans, Vector3 start, Vector3 to, float duration, bool isUsingUnscaleTime = false)
    {
        // The start is written during the call, not when the tween first updates, so the object
        // already has this scale when the caller gets the tween back.
        trans.localScale = start;
        return TweenScaleTime(trans, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// One number means a uniform scale: 2 becomes (2, 2, 2), so an object with uneven axes ends
    /// with equal ones.
    /// </summary>
    public Tweener<Vector3> TweenScaleTime(Transform trans, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenScaleTime(trans, new Vector3(to), duration, isUsingUnscaleTime);

    /// <summary>
    /// The count of numbers decides their meaning: (trans, 1, 2, 0.5f) goes from 1 to 2 in half a
    /// second, while (trans, 1, 2) goes from the present scale to 1 in two seconds.
    /// </summary>
    public Tweener<Vector3> TweenScaleTime(Transform trans, float start, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenScaleTime(trans, new Vector3(start), new Vector3(to), duration, isUsingUnscaleTime);

    /// <summary>
    /// Another name for the uniform TweenScaleTime; a change of behaviour belongs there, so that
    /// both names stay alike.
    /// </summary>
    public Tweener<Vector3> TweenScale(Transform trans, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenScaleTime(trans, to, duration, isUsingUnscaleTime);

    public Tweener<Vector3> TweenScale(Transform trans, float start, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenScaleTime(trans, start, to, duration, isUsingUnscaleTime);

    /// <summary>
    /// The target is a whole vector with X and Z taken from the scale at the time of the call: (2,
    /// 1, 3) with a target of 5 heads for (2, 5, 3).
    /// </summary>
    public Tweener<Vector3> TweenScaleY(Transform trans, float to, float duration, bool isUsingUnscaleTime = false)
    {
        var s = trans.localScale;
        return TweenScaleTime(trans, new Vector3(s.X, to, s.Z), duration, isUsingUnscaleTime);
    }

    public Tweener<Vector3> TweenScaleY(Transform trans, float start, float to, float duration, bool isUsingUnscaleTime = false)
    {
        // Replaces Y alone; X and Z survive and are read back by the next call for its target.
        trans.localScale = trans.localScale with { Y = start };
        return TweenScaleY(trans, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// The X axis stands for the whole scale when the duration is worked out, which suits a
    /// uniformly scaled object: from 1 to 3 at velocity 4 takes 0.5 seconds. Abs keeps the duration
    /// positive when shrinking.
    /// </summary>
    public Tweener<Vector3> TweenScaleVelocity(Transform trans, float to, float velocity, bool isUsingUnscaleTime = false) =>
        TweenScaleTime(trans, to, MathF.Abs(to - trans.localScale.X) / velocity, isUsingUnscaleTime);

    public Tweener<Vector3> TweenScaleVelocity(Transform trans, float start, float to, float velocity, bool isUsingUnscaleTime = false)
    {
        // Has to come first, because the next call reads localScale.X to work out the duration.
        trans.localScale = new Vector3(start);
        return TweenScaleVelocity(trans, to, velocity, isUsingUnscaleTime);
    }

    /// <summary>
    /// The setter assigns the whole vector, so width and height are both overwritten while the
    /// tween runs, even if only one of them changes.
    /// </summary>
    public Tweener<Vector2> TweenSizeDelta(RectTransform rectTrans, Vector2 to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => rectTrans.sizeDelta, v => rectTrans.sizeDelta = v, to, duration), isUsingUnscaleTime, rectTrans);

    public Tweener<Vector2> TweenSizeDelta(RectTransform rectTrans, Vector2 start, Vector2 to, float duration, bool isUsingUnscaleTime = false)
    {
        rectTrans.sizeDelta = start;
        return TweenSizeDelta(rectTrans, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// The present X becomes part of the target, so the width is held at the value it has now and a
    /// change made to it meanwhile is overwritten.
    /// </summary>
    public Tweener<Vector2> TweenSizeDeltaY(RectTransform rectTrans, float to, float duration, bool isUsingUnscaleTime = false) =>
        TweenSizeDelta(rectTrans, rectTrans.sizeDelta with { Y = to }, duration, isUsingUnscaleTime);

    // ---- moves, jumps, rotations, shakes ----

    public Tweener<Vector3> TweenMoveTime(Transform trans, Vector3 to, float duration, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        Time(Motions.Move(trans, to, duration, isLocal), isUsingUnscaleTime, trans);

    public Tweener<Vector3> TweenMoveTime(Transform trans, Vector3 start, Vector3 to, float duration, bool isLocal = true, bool isUsingUnscaleTime = false)
    {
        // The same isLocal goes to both calls, so start and target are read in one space, either
        // the parent's or the world's.
        SetPosition(trans, start, isLocal);
        return TweenMoveTime(trans, to, duration, isLocal, isUsingUnscaleTime);
    }

    /// <summary>
    /// The distance is measured once, at the call, in the space that isLocal picks: from (0, 0, 0)
    /// to (3, 4, 0) is 5 units, which at velocity 10 takes 0.5 seconds.
    /// </summary>
    public Tweener<Vector3> TweenMoveVelocity(Transform trans, Vector3 to, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        TweenMoveTime(trans, to, Vector3.Distance(Position(trans, isLocal), to) / velocity, isLocal, isUsingUnscaleTime);

    public Tweener<Vector3> TweenMoveVelocity(Transform trans, Vector3 start, Vector3 to, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false)
    {
        // Moving to the start first makes the distance run from start to target and not from where
        // the object happened to be.
        SetPosition(trans, start, isLocal);
        return TweenMoveVelocity(trans, to, velocity, isLocal, isUsingUnscaleTime);
    }

    /// <summary>
    /// Only the X gap counts towards the duration, and the tween animates a single float: from 8 to
    /// 2 at velocity 3 takes 2 seconds, whatever Y and Z are.
    /// </summary>
    public Tweener<float> TweenMoveVelocityX(Transform trans, float to, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        Time(Motions.MoveX(trans, to, MathF.Abs(Position(trans, isLocal).X - to) / velocity, isLocal), isUsingUnscaleTime, trans);

    public Tweener<float> TweenMoveVelocityX(Transform trans, float start, float to, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false)
    {
        // Reads the position and writes it back in the same space, so that Y and Z come through
        // unchanged.
        SetPosition(trans, Position(trans, isLocal) with { X = start }, isLocal);
        return TweenMoveVelocityX(trans, to, velocity, isLocal, isUsingUnscaleTime);
    }

    /// <summary>
    /// The Y twin of TweenMoveVelocityX; the gap is measured in the same space as the move, or the
    /// speed would be off under a scaled parent.
    /// </summary>
    public Tweener<float> TweenMoveVelocityY(Transform trans, float to, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        Time(Motions.MoveY(trans, to, MathF.Abs(Position(trans, isLocal).Y - to) / velocity, isLocal), isUsingUnscaleTime, trans);

    public Tweener<float> TweenMoveVelocityY(Transform trans, float start, float to, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false)
    {
        SetPosition(trans, Position(trans, isLocal) with { Y = start }, isLocal);
        return TweenMoveVelocityY(trans, to, velocity, isLocal, isUsingUnscaleTime);
    }

    /// <summary>
    /// Gives back a Sequence, not a Tweener, so the caller can chain only what a Sequence offers.
    /// Here isLocal tells how the target is read.
    /// </summary>
    public Sequence TweenJumpTime(Transform trans, Vector3 to, float jumpPower, int numJump, float duration, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        Time(Motions.Jump(trans, to, jumpPower, numJump, duration, isLocal), isUsingUnscaleTime, trans);

    /// <summary>The start is a world position whatever <paramref name="isLocal"/> says.</summary>
    public Sequence TweenJumpTime(Transform trans, Vector3 start, Vector3 to, float jumpPower, int numJump, float duration, bool isLocal = true, bool isUsingUnscaleTime = false)
    {
        trans.position = start;
        return TweenJumpTime(trans, to, jumpPower, numJump, duration, isLocal, isUsingUnscaleTime);
    }

    /// <summary>
    /// The duration comes from the straight line between trans.position and the target, not from
    /// the length of the arcs: 10 units at velocity 5 take 2 seconds, however many or high the
    /// jumps are.
    /// </summary>
    public Sequence TweenJumpVelocity(Transform trans, Vector3 to, float jumpPower, int numJump, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        TweenJumpTime(trans, to, jumpPower, numJump, Vector3.Distance(trans.position, to) / velocity, isLocal, isUsingUnscaleTime);

    public Sequence TweenJumpVelocity(Transform trans, Vector3 start, Vector3 to, float jumpPower, int numJump, float velocity, bool isLocal = true, bool isUsingUnscaleTime = false)
    {
        // Sets the very property that the next call measures its distance from.
        trans.position = start;
        return TweenJumpVelocity(trans, to, jumpPower, numJump, velocity, isLocal, isUsingUnscaleTime);
    }

    public Tween TweenRotate(Transform trans, Vector3 to, float duration, RotateMode mode, bool isLocal = true, bool isUsingUnscaleTime = false) =>
        Time(Motions.Rotate(trans, to, duration, mode, isLocal), isUsingUnscaleTime, trans);

    /// <summary>
    /// Unlike in the other overloads with a start, isLocal has no default here and must be given;
    /// it picks the angles that are set as well as the space of the rotation.
    /// </summary>
    public Tween TweenRotate(Transform trans, Vector3 start, Vector3 to, float duration, RotateMode mode, bool isLocal, bool isUsingUnscaleTime = false)
    {
        if (isLocal) trans.localEulerAngles = start;
        else trans.eulerAngles = start;
        return TweenRotate(trans, to, duration, mode, isLocal, isUsingUnscaleTime);
    }

    /// <summary>
    /// Shakes the position, not the rotation or scale, and takes no target value. The arguments go
    /// to the engine's motion as they are.
    /// </summary>
    public Tween TweenShake(Transform trans, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true, bool isUsingUnscaleTime = false) =>
        Time(Motions.ShakePosition(trans, duration, strength, vibrato, randomness, snapping, fadeOut), isUsingUnscaleTime, trans);

    // ---- interface rectangles and the camera ----

    public Tweener<Vector2> TweenMoveAnchorTime(RectTransform rectTrans, Vector2 to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => rectTrans.anchoredPosition, v => rectTrans.anchoredPosition = v, to, duration), isUsingUnscaleTime, rectTrans);

    public Tweener<Vector2> TweenMoveAnchorTime(RectTransform rectTrans, Vector2 start, Vector2 to, float duration, bool isUsingUnscaleTime = false)
    {
        rectTrans.anchoredPosition = start;
        return TweenMoveAnchorTime(rectTrans, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// The distance is the straight line in anchored units: from (0, 0) to (30, 40) at velocity 100
    /// takes 0.5 seconds.
    /// </summary>
    public Tweener<Vector2> TweenMoveAnchorVelocity(RectTransform rectTrans, Vector2 to, float velocity, bool isUsingUnscaleTime = false) =>
        TweenMoveAnchorTime(rectTrans, to, Vector2.Distance(rectTrans.anchoredPosition, to) / velocity, isUsingUnscaleTime);

    public Tweener<Vector2> TweenMoveAnchorVelocity(RectTransform rectTrans, Vector2 start, Vector2 to, float velocity, bool isUsingUnscaleTime = false)
    {
        // Must precede the next call, which takes its distance from anchoredPosition.
        rectTrans.anchoredPosition = start;
        return TweenMoveAnchorVelocity(rectTrans, to, velocity, isUsingUnscaleTime);
    }

    /// <summary>
    /// The setter touches X alone, so this tween can run beside one of TweenMoveAnchorTimeY on the
    /// same rectangle without either overwriting the other's axis.
    /// </summary>
    public Tweener<float> TweenMoveAnchorTimeX(RectTransform rectTrans, float to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => rectTrans.anchoredPosition.X, v => rectTrans.anchoredPosition.X = v, to, duration), isUsingUnscaleTime, rectTrans);

    public Tweener<float> TweenMoveAnchorTimeX(RectTransform rectTrans, float start, float to, float duration, bool isUsingUnscaleTime = false)
    {
        rectTrans.anchoredPosition.X = start;
        return TweenMoveAnchorTimeX(rectTrans, to, duration, isUsingUnscaleTime);
    }

    /// <summary>
    /// Abs makes the direction irrelevant: going from 50 to 20 or from 20 to 50 at velocity 60
    /// takes 0.5 seconds.
    /// </summary>
    public Tweener<float> TweenMoveAnchorVelocityX(RectTransform rectTrans, float to, float velocity, bool isUsingUnscaleTime = false) =>
        TweenMoveAnchorTimeX(rectTrans, to, MathF.Abs(rectTrans.anchoredPosition.X - to) / velocity, isUsingUnscaleTime);

    public Tweener<float> TweenMoveAnchorVelocityX(RectTransform rectTrans, float start, float to, float velocity, bool isUsingUnscaleTime = false)
    {
        rectTrans.anchoredPosition.X = start;
        return TweenMoveAnchorVelocityX(rectTrans, to, velocity, isUsingUnscaleTime);
    }

    /// <summary>
    /// Leaves X to other code or tweens, as the setter writes only Y.
    /// </summary>
    public Tweener<float> TweenMoveAnchorTimeY(RectTransform rectTrans, float to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => rectTrans.anchoredPosition.Y, v => rectTrans.anchoredPosition.Y = v, to, duration), isUsingUnscaleTime, rectTrans);

    public Tweener<float> TweenMoveAnchorTimeY(RectTransform rectTrans, float start, float to, float duration, bool isUsingUnscaleTime = false)
    {
        rectTrans.anchoredPosition.Y = start;
        return TweenMoveAnchorTimeY(rectTrans, to, duration, isUsingUnscaleTime);
    }

    public Tweener<float> TweenMoveAnchorVelocityY(RectTransform rectTrans, float to, float velocity, bool isUsingUnscaleTime = false) =>
        TweenMoveAnchorTimeY(rectTrans, to, MathF.Abs(rectTrans.anchoredPosition.Y - to) / velocity, isUsingUnscaleTime);

    public Tweener<float> TweenMoveAnchorVelocityY(RectTransform rectTrans, float start, float to, float velocity, bool isUsingUnscaleTime = false)
    {
        // Written before the duration is worked out, so the speed holds for the way from start to
        // target.
        rectTrans.anchoredPosition.Y = start;
        return TweenMoveAnchorVelocityY(rectTrans, to, velocity, isUsingUnscaleTime);
    }

    /// <summary>
    /// The camera itself is the tween's target object, not its transform, which matters to code
    /// that looks tweens up by target.
    /// </summary>
    public Tweener<float> TweenOrthoCameraSize(Camera cam, float to, float duration, bool isUsingUnscaleTime = false) =>
        Time(Tweens.To(() => cam.orthographicSize, v => cam.orthographicSize = v, to, duration), isUsingUnscaleTime, cam);

    /// <summary>
    /// From size 5 to 8 at velocity 2 takes 1.5 seconds; the size is read once, at the call.
    /// </summary>
    public Tweener<float> TweenOrthoCameraSizeVelocity(Camera cam, float to, float velocity, bool isUsingUnscaleTime = false) =>
        TweenOrthoCameraSize(cam, to, MathF.Abs(cam.orthographicSize - to) / velocity, isUsingUnscaleTime);

    /// <summary>
    /// Pairs with SetPosition: measuring and moving must use the same flag, or a distance in one
    /// space would time a move in the other.
    /// </summary>
    static Vector3 Position(Transform t, bool local) => local ? t.localPosition : t.position;

    static void SetPosition(Transform t, Vector3 value, bool local)
    {
        if (local) t.localPosition = value;
        else t.position = value;
    }
}
