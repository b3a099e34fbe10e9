using System.Numerics;
using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>One animated property: where it starts, how it shows, how it hides.</summary>
public interface IAnimation
{
    void Initialized(AnimationFactory animationFactory);
    void SetAnimationFrom();
    Tween Show();
    Tween Hide();
}

/// <summary>A kind that tweens one vector property between <see cref="Vector3Options.From"/> and its end.</summary>
public abstract class VectorAnimation : IAnimation
{
    protected AnimationFactory _factory = null!;
    protected BaseOptions _options = null!;
    protected Vector3Options _customOptions = null!;

    public void Initialized(AnimationFactory animationFactory)
    {
        _factory = animationFactory;
        var owner = animationFactory.TweenAnimation;
        Take(owner);
        _options = owner.BaseOptions;
        _customOptions = owner.Vector3Options;
        if (HasTarget && Vector3.DistanceSquared(_customOptions.EndTo, Vector3Options.Unset) < 1e-10f) _customOptions.EndTo = Value;
    }

    public void SetAnimationFrom() { if (HasTarget) Value = _customOptions.From; }

    public Tween Show()
    {
        SetAnimationFrom();
        return Make(_customOptions.EndTo, _options.ShowEase);
    }

    public Tween Hide()
    {
        if (HasTarget) Value = _customOptions.EndTo;
        return Make(_customOptions.From, _options.HideEase);
    }

    Tween Make(Vector3 to, Ease ease) => Animate(to).SetEase(ease).SetUpdate(_options.IgnoreTimeScale).SetDelay(_options.StartDelay);

    /// <summary>The tween of the property to <paramref name="to"/> over the duration, before ease, clock and delay.</summary>
    protected virtual Tween Animate(Vector3 to) => Tweens.To(() => Value, v => Value = v, to, _options.Duration).SetTarget(Target);

    protected abstract void Take(TweenAnimation owner);
    protected abstract bool HasTarget { get; }
    protected abstract object? Target { get; }
    protected abstract Vector3 Value { get; set; }
}

/// <summary>A kind on the element's own transform.</summary>
public abstract class TransformAnimation : VectorAnimation
{
    protected Transform _transform = null!;
    protected override void Take(TweenAnimation owner) => _transform = owner.transform;
    protected override bool HasTarget => true;
    protected override object? Target => _transform;
}

/// <summary>A kind on the element's interface rectangle; none on a plain object.</summary>
public abstract class RectAnimation : VectorAnimation
{
    protected RectTransform? _transform;
    protected override void Take(TweenAnimation owner) => _transform = owner.GetComponent<RectTransform>();
    protected override bool HasTarget => _transform is not null;
    protected override object? Target => _transform;
    protected RectTransform R => _transform!;
    protected static Vector3 V(Vector2 v) => new(v, 0);
    protected static Vector2 V(Vector3 v) => new(v.X, v.Y);
}

public sealed class MoveAnimation : TransformAnimation
{
    protected override Vector3 Value { get => _transform.position; set => _transform.position = value; }
}

public sealed class MoveLocalAnimation : TransformAnimation
{
    protected override Vector3 Value { get => _transform.localPosition; set => _transform.localPosition = value; }
}

public sealed class ScaleAnimation : TransformAnimation
{
    protected override Vector3 Value { get => _transform.localScale; set => _transform.localScale = value; }
}

/// <summary>Turns the world rotation to Euler angles the short way round, so that 350 degrees to 10 turns 20, not 340.</summary>
public sealed class RotationAnimation : TransformAnimation
{
    protected override Vector3 Value { get => _transform.localEulerAngles; set => _transform.eulerAngles = value; }
    protected override Tween Animate(Vector3 to) => Motions.Rotate(_transform, to, _options.Duration, RotateMode.Fast);
}

public sealed class MoveArchorsAnimation : RectAnimation
{
    protected override Vector3 Value { get => V(R.anchoredPosition); set => R.anchoredPosition = V(value); }
}

public sealed class SizeDeltaAnimation : RectAnimation
{
    protected override Vector3 Value { get => V(R.sizeDelta); set => R.sizeDelta = V(value); }
}

public sealed class AnchorMinAnimation : RectAnimation
{
    protected override Vector3 Value { get => V(R.anchorMin); set => R.anchorMin = V(value); }
}

public sealed class AnchorMaxAnimation : RectAnimation
{
    protected override Vector3 Value { get => V(R.anchorMax); set => R.anchorMax = V(value); }
}

/// <summary>A kind that tweens one number between <see cref="FloatOptions.From"/> and its end.</summary>
public abstract class ScalarAnimation : IAnimation
{
    BaseOptions _options = null!;
    FloatOptions _customOptions = null!;

    public void Initialized(AnimationFactory animationFactory)
    {
        var owner = animationFactory.TweenAnimation;
        _customOptions = Take(owner);
        _options = owner.BaseOptions;
        if (HasTarget) _customOptions.To = Value;
    }

    public void SetAnimationFrom() { if (HasTarget) Value = _customOptions.From; }

    public Tween Show()
    {
        SetAnimationFrom();
        Settled();
        return Make(_customOptions.To, _options.ShowEase);
    }

    public Tween Hide()
    {
        if (HasTarget) Value = _customOptions.To;
        Settled();
        return Make(_customOptions.From, _options.HideEase);
    }

    Tween Make(float to, Ease ease) =>
        Tweens.To(() => Value, v => Value = v, to, _options.Duration).SetTarget(Target).SetEase(ease)
            .SetUpdate(_options.IgnoreTimeScale).SetDelay(_options.StartDelay).OnComplete(Settled);

    /// <summary>Binds the target and returns the options that this kind reads.</summary>
    protected abstract FloatOptions Take(TweenAnimation owner);
    protected abstract bool HasTarget { get; }
    protected abstract object? Target { get; }
    protected abstract float Value { get; set; }

    /// <summary>Runs as a show or hide starts and when it ends.</summary>
    protected virtual void Settled() { }
}

/// <summary>Fades a canvas group; it blocks pointer rays while its alpha is above 0, checked when a fade starts and ends.</summary>
public sealed class FadeAnimation : ScalarAnimation
{
    CanvasGroup? _canvasGroup;

    protected override FloatOptions Take(TweenAnimation owner)
    {
        _canvasGroup = owner.CanvasGroup;
        return owner.CanvasGroupOptions;
    }

    protected override bool HasTarget => _canvasGroup is not null;
    protected override object? Target => _canvasGroup;
    protected override float Value { get => _canvasGroup!.alpha; set => _canvasGroup!.alpha = value; }
    protected override void Settled() { if (_canvasGroup is not null) _canvasGroup.blocksRaycasts = _canvasGroup.alpha > 0; }
}

/// <summary>Fills an image.</summary>
public sealed class FillAmountAnimation : ScalarAnimation
{
    Image? _image;

    protected override FloatOptions Take(TweenAnimation owner)
    {
        _image = owner.Image;
        return owner.FloatOptions;
    }

    protected override bool HasTarget => _image is not null;
    protected override object? Target => _image;
    protected override float Value { get => _image!.fillAmount; set => _image!.fillAmount = value; }
}
