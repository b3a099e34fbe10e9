/*
 * Turns the animation kind chosen in scene data into the object that tweens that property, which
 * then reads its target and options back from the owner through this factory.
 */
namespace Plumet.TweenAnimation;

/// <summary>Which property a <see cref="TweenAnimation"/> animates.</summary>
public enum EAnimation
{
    Move = 0, MoveLocal = 1, MoveArchors = 2, Scale = 3, Rotation = 4,
    Fade = 5, SizeDelta = 6, FillAmount = 7, AnchorMin = 8, AnchorMax = 9,
}

/// <summary>Makes the kind object of its owner's animation.</summary>
public sealed class AnimationFactory(TweenAnimation tweenAnimation)
{
    readonly TweenAnimation _tweenAnimation = tweenAnimation;

    public TweenAnimation TweenAnimation => _tweenAnimation;

    /// <summary>
    /// A value outside the enum gives null, which the owner takes as nothing to animate: Show and
    /// Hide then return before a tween is made.
    /// </summary>
    public IAnimation? CreateAnimation() => _tweenAnimation.Animation switch
    {
        EAnimation.Move => CreateObjectAnimation<MoveAnimation>(),
        EAnimation.MoveLocal => CreateObjectAnimation<MoveLocalAnimation>(),
        EAnimation.MoveArchors => CreateObjectAnimation<MoveArchorsAnimation>(),
        EAnimation.Scale => CreateObjectAnimation<ScaleAnimation>(),
        EAnimation.Rotation => CreateObjectAnimation<RotationAnimation>(),
        EAnimation.Fade => CreateObjectAnimation<FadeAnimation>(),
        EAnimation.SizeDelta => CreateObjectAnimation<SizeDeltaAnimation>(),
        EAnimation.FillAmount => CreateObjectAnimation<FillAmountAnimation>(),
        EAnimation.AnchorMin => CreateObjectAnimation<AnchorMinAnimation>(),
        EAnimation.AnchorMax => CreateObjectAnimation<AnchorMaxAnimation>(),
        _ => null,
    };

    IAnimation CreateObjectAnimation<T>() where T : new()
    {
        // The constraint asks only for a constructor, so a T that is no IAnimation compiles and
        // fails at this cast.
        var animation = (IAnimation)new T();
        animation.Initialized(this);
        return animation;
    }
}
