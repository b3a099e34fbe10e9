using System.Collections;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Skarn_Library.NET;

/// <summary>
/// Watches one full-screen show until the network answers it. A show that neither opens nor fails would leave the
/// game held, the caller's completion pending and resume ads blocked for good; after <see cref="Patience"/> seconds
/// with no answer it is given up as a failed show, and the format's release runs on the main thread.
/// The seconds are counted on the game's real time and on the calendar clock both: the network answers on the
/// calendar's time, and a run on a fast virtual clock must not give up a show that the network has not had time for.
/// </summary>
public sealed class ShowWatch(string what)
{
    /// <summary>Seconds a show may take to open or fail before it is given up: our network answers in well under one.</summary>
    public const float Patience = 5f;

    /// <summary>What a format reports for a show that was given up.</summary>
    public static readonly AdError noAnswer = new(AdErrorCode.Internal, "The show had no answer in time.");

    readonly string what = what;
    /// <summary>The ad whose show is waiting for its answer; null when none is.</summary>
    object? waiting;

    /// <summary>The show of an ad has been asked for (main thread); <paramref name="giveUp"/> runs if that ad does not answer in time.</summary>
    public void Arm(object ad, Action giveUp)
    {
        Volatile.Write(ref waiting, ad);
        var facade = AdsManager.Ins;
        if (facade.Alive() && facade.sceneObject.activeInHierarchy) facade.StartRoutine(Wait(ad, Clock.UtcNow, giveUp));
    }

    /// <summary>The ad answered its show: it opened, failed or closed. Any thread; a late word from an earlier ad changes nothing.</summary>
    public void Settle(object ad) => Interlocked.CompareExchange(ref waiting, null, ad);

    /// <summary>A show is waiting for the network's answer.</summary>
    public bool isWaiting => Volatile.Read(ref waiting) is not null;

    IEnumerator Wait(object ad, DateTime askedAt, Action giveUp)
    {
        yield return new WaitRealSeconds(Patience);
        while ((Clock.UtcNow - askedAt).TotalSeconds < Patience) yield return null;
        // Answered, or a later show has its own watch.
        if (Interlocked.CompareExchange(ref waiting, null, ad) != ad) yield break;
        Log.Warning("[Skarn AD] " + what + " show had no answer in " + Patience + " s: given up as failed");
        giveUp();
    }
}
