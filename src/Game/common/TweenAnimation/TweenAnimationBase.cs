using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>When an animation component shows itself on its own.</summary>
public enum EShow { None = 0, Awake = 1, Enable = 2 }

/// <summary>Anything that shows and hides an interface element with an animation set in scene data.</summary>
public abstract class TweenAnimationBase : Component
{
    public Action? OnShowComplete;
    public Action? OnHideComplete;

    public abstract void Show(Action? onComplete = null);
    public abstract void Hide(Action? onComplete = null);
    public abstract void Kill();
    public abstract void Complete();
}

/// <summary>A debug hook that shows or hides its owner, only while the game runs.</summary>
public sealed class AnimationDebug(TweenAnimationBase tweenAnimation)
{
    readonly TweenAnimationBase _tweenAnimation = tweenAnimation;

    public void Show() => _tweenAnimation.Show();
    public void Hide() => _tweenAnimation.Hide();
}
