/*
 * Pays cash when a collider on the player car's layer touches the pickup and the claim time has
 * passed; an earlier touch only shows the time left. Initialized has to run first, because it sets
 * the id and the claim data that the clock checks read. After that, regular UpdateData calls keep
 * the countdown text current and bring the claimable look back once the clock allows it.
 */
using Kerbside.Engine;
using Plumet.TweenAnimation;
using Skarn_Library.Audio;
using Skarn_Library.Common;

namespace Kerbside.Game.Driving;

/// <summary>A cash pickup on the map: pays on contact, then cools down for 30 minutes of the device clock.</summary>
public sealed class Gold : Component
{
    public const long TIME_DELAY = 1_800_000;
    const string PlayerLayer = "PlayerCar";
    const float ShowAgainDelay = 0.25f;
    const float MessageSeconds = 5f;
    const int OverlayQueue = 5000;

    public int _cashValue = 150;
    public MeshRenderer? _goldRenderer;
    public Material? _hideMaterial, _showMaterial;
    public SceneObject? _flash;
    public SceneObject? _countDownParent;
    public Label? _countDownTxt;
    public TweenAnimationBase? _animation;
    public Collider? _triggerCollider;
    public PlayAudioChannelSO? _earnCoin;

    int _id;
    GoldClaimData _goldClaimData = new();
    /// <summary>
    /// Remembers the look last asked of ToggleView, so that UpdateData switches back once per
    /// cooldown and not on every refresh.
    /// </summary>
    bool _shownClaimable = true;

    bool _canClaim => TimeWrapper.GetCurrentMilliseconds() >= _goldClaimData.dateTimeClaimCash;
    public bool CanClaim => _canClaim;
    public int Id => _id;

    public void Initialized(int id)
    {
        _id = id;
        _goldClaimData = UserGold.GetGoldClaimData(id);
        ToggleView(_canClaim);
    }

    /// <summary>
    /// The argument picks only the material; the countdown and the flash follow the clock. If the
    /// renderer or the chosen material is missing, those two are still switched.
    /// </summary>
    public void ToggleView(bool isClaim)
    {
        var claimable = _canClaim;
        _shownClaimable = isClaim;
        _countDownParent?.SetActive(!claimable);
        _flash?.SetActive(claimable);
        if (_goldRenderer is null || (isClaim ? _showMaterial : _hideMaterial) is not { } material) return;
        _goldRenderer.sharedMaterial = material;
        material.renderQueue = OverlayQueue;
    }

    public void UpdateData()
    {
        if (_countDownTxt is not null) _countDownTxt.text = RemainingText();
        // The cooldown ends on the clock, not on a contact: the coin turns gold again by itself.
        if (_canClaim && !_shownClaimable) ToggleView(true);
    }

    /// <summary>Hours, minutes and seconds until the pickup is claimable again, as "00:29:59".</summary>
    public string RemainingText()
    {
        // A claim time already past counts as zero. Total hours are used so that long waits don't
        // wrap at a day: 90,061,000 ms gives "25:01:01".
        var left = TimeSpan.FromMilliseconds(Math.Max(0, _goldClaimData.dateTimeClaimCash - TimeWrapper.GetCurrentMilliseconds()));
        return ((int)left.TotalHours).ToString("00") + ":" + left.Minutes.ToString("00") + ":" + left.Seconds.ToString("00");
    }

    /// <summary>
    /// Only y is used: the flash keeps its pitch of -90 degrees and the countdown stays upright.
    /// </summary>
    public void SetFlashRotation(float x, float y, float z)
    {
        if (_flash is not null) _flash.transform.eulerAngles = new System.Numerics.Vector3(-90, y, 0);
        if (_countDownParent is not null) _countDownParent.transform.eulerAngles = new System.Numerics.Vector3(0, y, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer != Layers.NameToLayer(PlayerLayer)) return;
        if (!_canClaim)
        {
            MessageBoard.ShowMessage("The gold will be available soon! " + RemainingText(), MessageSeconds);
            return;
        }
        GoldFly.Show(_cashValue);
        MagnetCoinControl.Ins?.Play(null, null, null);
        MoreGold.ShowAdsMoreGold(_cashValue);
        UserInventory.ChangeCurrency(CurrencyType.Cash, _cashValue, true, false);
        _earnCoin?.Play();
        UserGold.ClaimGold(_id, TIME_DELAY);
        if (_animation is null)
        {
            ToggleView(_canClaim);
            return;
        }
        // The look changes in the callback, once the hide animation reports back, and the pickup
        // reappears 0.25 s later.
        _animation.Hide(() =>
        {
            ToggleView(_canClaim);
            MotionManager.Ins.TweenDelay(ShowAgainDelay, () => _animation.Show());
        });
    }
}
