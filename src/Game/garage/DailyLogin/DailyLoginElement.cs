using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// One day card's reward, which pops in when the calendar opens, each card a little after the one before it. The
/// screen redraws its cards often; a card drawn again after its turn has passed stands still at full size.
/// </summary>
public sealed class DailyLoginElement : Component
{
    // ---- tuning ----
    public const float StaggerSeconds = 0.05f;
    const float ShowSeconds = 0.3f;

    public DailyLoginManager _dailyLoginManager = null!;
    /// <summary>The card's place along the strip, from 0; it sets the card's turn.</summary>
    public int _dailyDay;
    public Transform _contentReward = null!;

    protected override void OnCreate() => Apply();

    protected override void OnLateFrame() => Apply();

    void Apply()
    {
        var t = (Time.realtimeSinceStartup - _dailyLoginManager.showStartedAt - _dailyDay * StaggerSeconds) / ShowSeconds;
        if (t >= 1)
        {
            _contentReward.localScale = Vector3.One;
            enabled = false;
            return;
        }
        _contentReward.localScale = new Vector3(t <= 0 ? 0 : Eases.Evaluate(Ease.OutBack, t));
    }
}
