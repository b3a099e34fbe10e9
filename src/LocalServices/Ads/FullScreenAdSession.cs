namespace Kerbside.LocalServices;

/// <summary>
/// One full-screen ad on screen, as the presenter sees it: what to draw, and the reports it sends back.
/// Reports may come from any thread; after the close, and for a reward already paid, they are ignored.
/// </summary>
public sealed class FullScreenAdSession
{
    /// <summary>How long the rewarded video runs before its reward is earned.</summary>
    public const float rewardedVideoSeconds = 5f;

    readonly Action<FullScreenAdSession, Report> sink;
    int closed;
    int rewarded;

    internal enum Report { Click, Reward, Close }

    internal FullScreenAdSession(AdFormat format, string adUnitId, HouseCreative creative, float countdownSeconds,
        HouseCreative? endCard, float endCardSeconds, Action<FullScreenAdSession, Report> sink)
    {
        this.format = format;
        this.adUnitId = adUnitId;
        this.creative = creative;
        this.countdownSeconds = countdownSeconds;
        this.endCard = endCard;
        this.endCardSeconds = endCardSeconds;
        this.sink = sink;
    }

    public AdFormat format { get; }
    public string adUnitId { get; }
    public HouseCreative creative { get; }
    /// <summary>A rewarded video: the reward is earned when its countdown has run out, and closing it sooner pays nothing.</summary>
    public bool isRewarded => format == AdFormat.Rewarded;
    /// <summary>Seconds before the close control appears (or, for a rewarded video, before the reward is earned); 0: at once.</summary>
    public float countdownSeconds { get; }
    /// <summary>A second card shown after the ad, with its own countdown, before the ad can be closed.</summary>
    public HouseCreative? endCard { get; }
    public float endCardSeconds { get; }
    public bool isClosed => Volatile.Read(ref closed) != 0;

    /// <summary>The player clicked the ad.</summary>
    public void Click()
    {
        if (!isClosed) sink(this, Report.Click);
    }

    /// <summary>The rewarded video ran its course. Counts once, and only for a rewarded video that is still up.</summary>
    public void EarnReward()
    {
        if (!isRewarded || isClosed || Interlocked.Exchange(ref rewarded, 1) != 0) return;
        sink(this, Report.Reward);
    }

    /// <summary>The player closed the ad (or it closed itself). Counts once.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0) return;
        sink(this, Report.Close);
    }
}
