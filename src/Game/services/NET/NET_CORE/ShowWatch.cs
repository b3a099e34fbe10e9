using System.Collections;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Skarn_Library.NET;

/// <summary>
/// Watches one full-screen show until the network answers it. A show that neither opens nor fails would leave the
/// game held, the caller's completion pending and resume ads blocked for good; after <see cref="Patience"/> seconds of
/// real time with no answer it is given up as a failed show, and the format's release runs on the main thread.
/// </summary>
public sealed class ShowWatch(string what)
{
    /// <summary>Real seconds a show may take to open or fail before it is given up: our network answers in well under one.</summary>
    public const float Patience = 6f;

    /// <summary>What a format reports for a show that was given up.</summary>
    public static readonly AdError noAnswer = new(AdErrorCode.Internal, "The show had no answer in time.");

    readonly string what = what;
    int shows;
    int settled;

    /// <summary>A show has been asked for (main thread); <paramref name="giveUp"/> runs if it is not settled in time.</summary>
    public void Arm(Action giveUp)
    {
        var show = Interlocked.Increment(ref shows);
        Volatile.Write(ref settled, 0);
        var facade = AdsManager.Ins;
        if (facade.Alive() && facade.sceneObject.activeInHierarchy) facade.StartRoutine(Wait(show, giveUp));
    }

    /// <summary>The network answered the show: it opened, failed or closed. Any thread.</summary>
    public void Settle() => Volatile.Write(ref settled, 1);

    /// <summary>A show is waiting for the network's answer.</summary>
    public bool isWaiting => Volatile.Read(ref settled) == 0 && Volatile.Read(ref shows) > 0;

    IEnumerator Wait(int show, Action giveUp)
    {
        yield return new WaitRealSeconds(Patience);
        // A later show has its own watch; an answered one needs none.
        if (Volatile.Read(ref shows) != show || Interlocked.Exchange(ref settled, 1) != 0) yield break;
        Log.Warning("[Skarn AD] " + what + " show had no answer in " + Patience + " s: given up as failed");
        giveUp();
    }
}
