using System.Numerics;
using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>The timing every animation kind shares.</summary>
public sealed class BaseOptions
{
    public Ease ShowEase = Ease.OutBack;
    public Ease HideEase = Ease.InBack;
    public float Duration = 0.1925f;
    public float StartDelay;
    /// <summary>True: real time, so the animation also plays while the game is paused.</summary>
    public bool IgnoreTimeScale;
    /// <summary>Plays of a show; -1 is endless, 0 one plain play.</summary>
    public int LoopTime;
    public LoopType LoopType = LoopType.Restart;
    public float DelayPerOneTimeLoop;
}

/// <summary>From and end values of the vector kinds; an end of (-1, -1, -1) is taken from the element at set-up.</summary>
public sealed class Vector3Options
{
    public static readonly Vector3 Unset = new(-1, -1, -1);
    public Vector3 From;
    public Vector3 EndTo = Unset;
}

public class FloatOptions
{
    public float From;
    public float To = 1;
}

public sealed class CanvasGroupOptions : FloatOptions
{
    public bool BlockRaycast = true;
}
