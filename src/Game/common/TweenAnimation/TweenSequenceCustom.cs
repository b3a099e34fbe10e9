/*
 * Staggers a group of animations with one timer each. Show and Hide store the callback and call
 * Run, which picks the most delayed item and sets the timers; each timer calls Fire, which plays
 * its item and, for the picked one, passes completion on. The clock setting here rules only the
 * delays, as each item plays with its own timing.
 */
using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>Starts each animation of a list after its own delay, all in parallel; completion comes from the most delayed one.</summary>
public sealed class TweenSequenceCustom : TweenAnimationBase
{
    public sealed class AnimationCustom
    {
        public TweenAnimationBase? tweenAnimation;
        public bool DeActivateOnComplete;
        public float DelayShow;
    }

    public EShow _showOnAction = EShow.None;
    public bool _ignoreTimeScale;
    public AnimationCustom[] _showAnimation = [];
    public AnimationCustom[] _hideAnimation = [];
    AnimationDebug? _debug;

    protected override void OnCreate()
    {
        _debug = new AnimationDebug(this);
        if (_showOnAction == EShow.Awake) Show();
    }

    protected override void OnEnable()
    {
        if (_showOnAction == EShow.Enable) Show();
    }

    public override void Show(Action? onComplete = null)
    {
        sceneObject.SetActive(true);
        OnShowComplete = onComplete;
        Run(_showAnimation, show: true);
    }

    public override void Hide(Action? onComplete = null)
    {
        OnHideComplete = onComplete;
        Run(_hideAnimation, show: false);
    }

    void Run(AnimationCustom[] items, bool show)
    {
        AnimationCustom? last = null;
        // Compares starts, not ends: with delays of 0.2 s and 0.5 s the second reports, even if
        // the first plays longer. On a tie the earlier item is kept.
        foreach (var item in items)
            if (last is null || item.DelayShow > last.DelayShow) last = item;
        foreach (var item in items)
        {
            var it = item;
            // Items to be shown stay out of sight until their timer fires; items to be hidden are
            // left as they are until then.
            if (show) it.tweenAnimation?.sceneObject.SetActive(false);
            Tweens.DelayedCall(it.DelayShow, () => Fire(it, it == last, show), _ignoreTimeScale);
        }
    }

    void Fire(AnimationCustom item, bool isLast, bool show)
    {
        // The timer does not depend on the item, which may have been destroyed during the delay.
        if (!item.tweenAnimation.Alive()) return;
        item.tweenAnimation.sceneObject.SetActive(true);
        void Done()
        {
            // Switched off first, so the callback finds the object in its final state.
            if (item.DeActivateOnComplete) item.tweenAnimation.sceneObject.SetActive(false);
            if (isLast) (show ? OnShowComplete : OnHideComplete)?.Invoke();
        }
        if (show) item.tweenAnimation.Show(Done);
        else item.tweenAnimation.Hide(Done);
    }

    public override void Kill() { }
    public override void Complete() { }

    void CallBack_OnShowComplete() => OnShowComplete?.Invoke();
    void CallBack_OnHideComplete() => OnHideComplete?.Invoke();
}
