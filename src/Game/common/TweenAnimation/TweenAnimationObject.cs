/*
 * Treats several animations on one object as a single one: OnCreate collects them, Show and Hide
 * start them together through Play, and the one expected to end last passes its completion on to
 * this object's callback.
 */
namespace Plumet.TweenAnimation;

/// <summary>Plays the other animation components of its object together, reporting completion from the longest one.</summary>
public sealed class TweenAnimationObject : TweenAnimationBase
{
    public AnimationDebug? AnimationDebug;
    readonly List<TweenAnimationBase> _tweenAnimations = new();

    protected override void OnCreate()
    {
        AnimationDebug = new AnimationDebug(this);
        // The list is fixed here, so animations added later are not played; leaving out this
        // component keeps Play from calling itself without end.
        foreach (var a in sceneObject.GetComponents<TweenAnimationBase>())
            if (a != this) _tweenAnimations.Add(a);
    }

    public override void Show(Action? onComplete = null)
    {
        sceneObject.SetActive(true);
        OnShowComplete = onComplete;
        var longest = Play(show: true);
        // Set after Play, because the animation's own Show overwrites this field with its
        // argument, here null.
        if (longest is not null) longest.OnShowComplete = CallBack_OnShowComplete;
    }

    public override void Hide(Action? onComplete = null)
    {
        OnHideComplete = onComplete;
        var longest = Play(show: false);
        if (longest is not null) longest.OnHideComplete = CallBack_OnHideComplete;
    }

    TweenAnimation? Play(bool show)
    {
        TweenAnimation? longest = null;
        var length = float.NegativeInfinity;
        foreach (var entry in _tweenAnimations)
        {
            // Delay plus one play decides: 0 + 0.5 s loses to 0.3 + 0.4 s. On a tie the earlier
            // entry stays; entries of other types play without being compared.
            if (entry is TweenAnimation t && t.BaseOptions.StartDelay + t.BaseOptions.Duration > length)
            {
                longest = t;
                length = t.BaseOptions.StartDelay + t.BaseOptions.Duration;
            }
            if (show) entry.Show();
            else entry.Hide();
        }
        return longest;
    }

    public override void Kill() { }
    public override void Complete() { }

    void CallBack_OnShowComplete() => OnShowComplete?.Invoke();
    void CallBack_OnHideComplete() => OnHideComplete?.Invoke();
}
