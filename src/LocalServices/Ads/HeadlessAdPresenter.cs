using System.Collections.Concurrent;

namespace Kerbside.LocalServices;

/// <summary>How the headless presenter ends a full-screen ad.</summary>
public enum HeadlessClose
{
    /// <summary>The ad runs its course at once: a rewarded video earns its reward, then the ad closes.</summary>
    AtOnce,
    /// <summary>The player closes the ad at once: a rewarded video pays nothing.</summary>
    Early,
    /// <summary>The ad stays up until the test closes it through <see cref="HeadlessAdPresenter.current"/>.</summary>
    Never,
}

/// <summary>
/// A presenter with no screen, for tests and headless runs: it closes full-screen ads as it is told,
/// remembers the views it was given, and answers sheets with a chosen button.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    readonly ConcurrentDictionary<AdViewSlot, bool> views = new();
    volatile FullScreenAdSession? current_;
    volatile SystemSheet? pendingSheet;
    int shown;

    public HeadlessClose close { get; set; } = HeadlessClose.AtOnce;
    /// <summary>Click every full-screen ad once before it ends.</summary>
    public bool clickFullScreen { get; set; }
    /// <summary>The button that answers a sheet; null leaves sheets open until the test answers <see cref="sheet"/>.</summary>
    public int? sheetAnswer { get; set; } = 0;

    /// <summary>The last full-screen ad put up.</summary>
    public FullScreenAdSession? current => current_;
    public int fullScreenCount => Volatile.Read(ref shown);
    /// <summary>The last sheet shown.</summary>
    public SystemSheet? sheet => pendingSheet;
    /// <summary>The views placed and not removed, visible or hidden.</summary>
    public IReadOnlyCollection<AdViewSlot> placedViews => (IReadOnlyCollection<AdViewSlot>)views.Keys;

    public void ShowFullScreen(FullScreenAdSession session)
    {
        current_ = session;
        Interlocked.Increment(ref shown);
        if (clickFullScreen) session.Click();
        switch (close)
        {
            case HeadlessClose.AtOnce:
                session.EarnReward();
                session.Close();
                break;
            case HeadlessClose.Early:
                session.Close();
                break;
        }
    }

    public void PlaceView(AdViewSlot slot) => views[slot] = true;

    public void RemoveView(AdViewSlot slot) => views.TryRemove(slot, out _);

    public void ShowSheet(SystemSheet sheet)
    {
        pendingSheet = sheet;
        if (sheetAnswer is { } button) sheet.Answer(button);
    }
}
