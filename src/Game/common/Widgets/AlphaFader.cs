using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>A fade of its widget's alpha at a steady rate: a whole change from 0 to 1 takes <see cref="duration"/> seconds of game time.</summary>
public abstract class AlphaFader : Component
{
    public Graphic? widget;
    public float value;
    public float duration = 1f;

    /// <summary>The share of a whole fade that this frame takes.</summary>
    protected float Step => duration > 0f ? Time.deltaTime / duration : 1f;

    protected void Apply()
    {
        if (widget.Alive()) widget!.alpha = Math.Clamp(value, 0f, 1f);
    }

    protected override void OnCreate() => widget ??= GetComponent<Graphic>();
}
