/*
 * Checks the first active pointer each frame and counts touches that begin in the corner, running
 * the actions on the third.
 */
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>A hidden gesture: three quick taps in the top-right corner of the screen.</summary>
public sealed class TripleTapDetector : Component
{
    const float Corner = 0.2f;

    public List<Action> onTripleTap = new();
    public int tapCount;
    public float lastTapTime;
    public float tapThreshold = 0.5f;

    protected override void OnFrame()
    {
        if (Input.pointerCount == 0) return;
        var p = Input.activePointers[0];
        if (p.phase != PointerPhase.Began) return;
        if (p.position.X > Screen.width * (1 - Corner) && p.position.Y > Screen.height * (1 - Corner)) Tap(Time.time);
    }

    void Tap(float t)
    {
        // The gap is measured from the previous tap: at 0.5 s, taps at 10.0, 10.4 and 10.8 fire,
        // while a longer pause restarts at 1.
        tapCount = t - lastTapTime > tapThreshold ? 1 : tapCount + 1;
        lastTapTime = t;
        if (tapCount < 3) return;
        tapCount = 0;
        foreach (var a in onTripleTap) a();
    }
}
