/*
 * Runs a chain of animations as a routine on this component. Show and Hide switch off the step
 * objects and start IEDelaySequence, which waits out the delay and hands over to IERunSequence.
 * That plays one step at a time, switches the base where a step asks for it, and calls the
 * callback after the last step.
 */
using System.Collections;
using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>One step of a sequence: an animation played with Show, and whether it then shows or hides the base.</summary>
public sealed class AnimationSequenceSetting
{
    public TweenAnimationBase? tweenAnimation;
    /// <summary>
    /// Applied once the step has finished; with both flags set the base is shown first and then
    /// hidden.
    /// </summary>
    public bool IsShowBase;
    public bool IsHideBase;
}

public sealed class SequenceOption
{
    public AnimationSequenceSetting[] Sequences = [];
}

/// <summary>Plays a list of animations one after another, each waiting for the previous one, after a start delay.</summary>
public sealed class TweenSequenceAnimation : TweenAnimationBase
{
    public SceneObject? Base;
    public EShow _showOnAction = EShow.None;
    public float _startDelay;
    public bool _ignoreTimeScale;
    public bool _deActivateOnShowComplete;
    public SequenceOption _showOption = new();
    public SequenceOption _hideOption = new();
    AnimationDebug? _sequenceDebugOption;

    protected override void OnCreate()
    {
        _sequenceDebugOption = new AnimationDebug(this);
        if (_showOnAction == EShow.Awake) Show();
    }

    protected override void OnEnable()
    {
        if (_showOnAction == EShow.Enable) Show();
    }

    public override void Show(Action? onComplete = null)
    {
        sceneObject.SetActive(true);
        Base?.SetActive(false);
        ResetAnimation();
        StartRoutine(IEDelaySequence(_showOption, onComplete));
    }

    public override void Hide(Action? onComplete = null)
    {
        sceneObject.SetActive(true);
        ResetAnimation();
        StartRoutine(IEDelaySequence(_hideOption, onComplete));
    }

    public override void Kill() => throw new NotImplementedException();
    public override void Complete() => throw new NotImplementedException();

    void ResetAnimation()
    {
        // Both lists are cleared, so steps left visible by the opposite run go too; switching off
        // a TweenAnimation's object also stops its tween through OnDisable.
        foreach (var step in _showOption.Sequences) step.tweenAnimation?.sceneObject.SetActive(false);
        foreach (var step in _hideOption.Sequences) step.tweenAnimation?.sceneObject.SetActive(false);
    }

    IEnumerator IEDelaySequence(SequenceOption option, Action? onComplete)
    {
        yield return null;
        // The frame just waited counts towards the delay: 0.5 s with a 0.02 s frame leaves 0.48 s.
        // With nothing left, the steps start right after that frame.
        var left = _startDelay - (_ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime);
        if (left > 0) yield return _ignoreTimeScale ? new WaitRealSeconds(left) : new WaitSeconds(left);
        yield return IERunSequence(option, onComplete);
    }

    IEnumerator IERunSequence(SequenceOption option, Action? onComplete)
    {
        foreach (var step in option.Sequences)
        {
            // Declared inside the loop so that each callback sets the flag of its own step. A step
            // has to report completion: one that loops without end holds the list here.
            var done = false;
            step.tweenAnimation?.Show(() => done = true);
            while (!done) yield return null;
            if (_deActivateOnShowComplete) step.tweenAnimation?.sceneObject.SetActive(false);
            if (step.IsShowBase) ToggleBase(true);
            if (step.IsHideBase) ToggleBase(false);
        }
        onComplete?.Invoke();
    }

    void ToggleBase(bool isEnable)
    {
        if (Base is null) return;
        // A base with its own animation is played in or out without the sequence waiting for it,
        // and its object stays active after the hide.
        if (Base.GetComponent<TweenAnimation>() is { } animation)
        {
            if (isEnable) animation.Show();
            else animation.Hide();
        }
        else Base.SetActive(isEnable);
    }
}
