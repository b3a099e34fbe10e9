/*
 * Runs one offer at a time through a static instance. ShowContentMoreGold stores the gain, draws
 * the factor, enables the button and starts a tween that empties the fill; the tween's completion
 * calls Close, which disables the button and hides the panel. Claim asks for the video, and its
 * callback ends the tween, pays the extra cash and starts the effects.
 */
using Kerbside.Engine;
using Plumet.TweenAnimation;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The multiplier offer after a cash gain: for a few seconds a rewarded video pays the gain again, times a
/// random factor, on top of what was already paid.
/// </summary>
public sealed class MoreGold : Component
{
    const string Video = "auto_gold";
    const float StartDelay = 0.77f;

    static MoreGold? _moreGold;

    // ---- scene data ----
    public Button? _claimBtn;
    public Label? _moreGoldTxt;
    public TweenAnimationBase? _moreGoldAnimation;
    public Image? _fill;
    public int _minXGold = 2;
    public int _maxXGold = 3;
    public float _duration = 5f;

    bool _isShow;
    int _currentValue;
    int _xValue;
    Tween? _tweener;

    public bool IsShow => _isShow;
    public int XValue => _xValue;

    protected override void OnCreate()
    {
        _moreGold = this;
        if (_claimBtn is not null) _claimBtn.interactable = false;
    }

    protected override void OnDestroy()
    {
        if (_moreGold == this) _moreGold = null;
    }

    public static void ShowAdsMoreGold(int addValue)
    {
        if (_moreGold.Alive()) _moreGold!.ShowContentMoreGold(addValue);
    }

    public void ShowContentMoreGold(int addValue)
    {
        // While an offer is up a further gain is ignored, and the running offer keeps its value
        // and factor.
        if (_isShow) return;
        _isShow = true;
        if (_claimBtn is not null) _claimBtn.interactable = true;
        _currentValue = addValue;
        // The upper bound is exclusive, hence the + 1: the defaults give a factor of 2 or 3.
        _xValue = Rng.Range(_minXGold, _maxXGold + 1);
        if (_moreGoldTxt is not null) _moreGoldTxt.text = "<size=65>x<size=81>" + _xValue;
        _moreGoldAnimation?.Show();
        if (_fill is not null) _fill.fillAmount = 1;
        var motion = MotionManager.Ins;
        // The delay comes before the drain, so with the defaults an unclaimed offer closes about
        // 5.77 s after it opens.
        _tweener = motion.TweenFloatTime(1, 0, _duration, v =>
        {
            if (_fill is not null) _fill.fillAmount = v;
        }).SetDelay(StartDelay).OnComplete(Close);
    }

    public void Claim() => AdsManager.ShowRewardVideo(Video, () =>
    {
        // A gain of 500 at x3 pays 1500 here, on top of the 500 itself.
        var amount = _xValue * _currentValue;
        _tweener?.Complete();
        UserInventory.ChangeCurrency(CurrencyType.Cash, amount, true, false);
        GoldFly.Show(amount);
        MagnetCoinControl.Ins?.Play(null, null, null);
    });

    void Close()
    {
        if (_claimBtn is not null) _claimBtn.interactable = false;
        _isShow = false;
        _moreGoldAnimation?.Hide();
    }
}
