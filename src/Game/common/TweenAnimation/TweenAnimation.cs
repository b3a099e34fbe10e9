/*
 * Plays one property of an element in and out. Show and Hide first make sure the kind object
 * exists, then switch the element on, store the callback and start a tween; a looping show runs in
 * a sequence, a plain one in a single tween. Disabling or destroying the component stops both
 * handles and leaves the property where it was.
 */
using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>
/// Shows and hides its element by tweening one property (position, scale, fade, fill …) between a start set in scene data
/// and the value the element was authored with.
/// </summary>
public sealed class TweenAnimation : TweenAnimationBase
{
    // Scene data.
    public EAnimation _animation = EAnimation.Move;
    public EShow _showOn = EShow.Awake;
    public bool _registerScreenToggle = true;
    public CanvasGroup? _canvasGroup;
    public Image? _image;
    public BaseOptions _baseOptions = new();
    public Vector3Options _vector3Options = new();
    public CanvasGroupOptions _canvasGroupOptions = new();
    public FloatOptions _floatOptions = new();

    AnimationDebug? _animationDebug;
    AnimationFactory? _factory;
    IAnimation? _ianimation;
    Tween? _tweener;
    Sequence? _sequence;
    /// <summary>
    /// Holds the last request, not the progress: true as soon as Show begins, false as soon as Hide
    /// does.
    /// </summary>
    bool _isShow;

    public EAnimation Animation => _animation;
    public bool IsRegisterScreenToggle => _registerScreenToggle;
    public bool IsShow => _isShow;
    public CanvasGroup? CanvasGroup => _canvasGroup;
    public Image? Image => _image;
    public BaseOptions BaseOptions => _baseOptions;
    public Vector3Options Vector3Options => _vector3Options;
    public CanvasGroupOptions CanvasGroupOptions => _canvasGroupOptions;
    public FloatOptions FloatOptions => _floatOptions;

    protected override void OnCreate()
    {
        if (_showOn == EShow.Awake) Show();
    }

    protected override void OnEnable()
    {
        if (_showOn == EShow.Enable) Show();
    }

    protected override void OnDisable() => StopTweens();
    protected override void OnDestroy() => StopTweens();

    public override void Show(Action? onComplete = null)
    {
        Kill();
        _isShow = true;
        sceneObject.SetActive(true);
        OnShowComplete = onComplete;
        if (_ianimation is null) return;
        // The pause sits inside the loop, so it also follows the last play: 3 loops of 0.2 s with
        // a 1 s pause and no start delay complete after 3.6 s. With -1 the callback never comes.
        if (_baseOptions.LoopTime > 0 || _baseOptions.LoopTime == -1)
        {
            _sequence = Tweens.Sequence();
            _sequence.Append(_ianimation.Show());
            _sequence.AppendInterval(_baseOptions.DelayPerOneTimeLoop);
            _sequence.SetLoops(_baseOptions.LoopTime, _baseOptions.LoopType).SetUpdate(_baseOptions.IgnoreTimeScale)
                .OnComplete(() => OnShowComplete?.Invoke()).Play();
            return;
        }
        // The lambda reads the field when the tween ends, so a callback assigned after Show has
        // returned still counts; TweenAnimationObject relies on this.
        _tweener = _ianimation.Show().AddOnComplete(() => OnShowComplete?.Invoke());
    }

    public override void Hide(Action? onComplete = null)
    {
        CheckAndInitialized();
        sceneObject.SetActive(true);
        OnHideComplete = onComplete;
        _isShow = false;
        if (_ianimation is null) return;
        _tweener = _ianimation.Hide().AddOnComplete(() => OnHideComplete?.Invoke());
    }

    public override void Kill()
    {
        CheckAndInitialized();
        StopTweens();
        _ianimation?.SetAnimationFrom();
    }

    public override void Complete()
    {
        CheckAndInitialized();
        _sequence?.Kill(complete: true);
        _tweener?.Complete();
        _ianimation?.SetAnimationFrom();
    }

    void StopTweens()
    {
        _sequence?.Kill();
        _tweener?.Kill();
    }

    void CheckAndInitialized()
    {
        // Must run before the element is first moved to its start, because set-up may take the end
        // from the current value: an alpha of 0.8 is kept as the end of a fade. Making it again
        // later could capture a half-played value.
        if (_ianimation is null) _ianimation = GetFactory().CreateAnimation();
    }

    AnimationFactory GetFactory() => _factory ??= new AnimationFactory(this);

    void InitializedDebug() => _animationDebug = new AnimationDebug(this);
}
