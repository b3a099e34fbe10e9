using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The launch bar's progress: it trails the elapsed time toward its length, moving on about a quarter of frames and
/// pausing now and then, with a status message that rolls on as it fills.
/// </summary>
public sealed class TrailingBar
{
    public static readonly string[] loadingTxt =
    [
        "Checking network connection...", "Loading user profile data...", "Initializing game assets...",
        "Fetching remote configurations...", "Initializing Firebase services...", "Loading ads configuration...",
        "Preparing game environment...", "Syncing player data...", "Setting up audio manager...",
        "Loading game resources...", "Initializing leaderboard...", "Establishing server connection...",
        "Loading in-game tutorials...", "Setting up user preferences...", "Finalizing game setup...",
    ];

    public float loadDuration;
    public float currentTime, currentProgress, targetProgress, stopTimer;
    public float smoothSpeed = 0.02f;
    public int currentMessageIndex;
    public float fill;
    public string message = loadingTxt[0];
    public string percent = "0%";

    /// <summary>The bar has run its length.</summary>
    public bool done => currentTime >= loadDuration;

    /// <summary>One frame of the bar.</summary>
    public void Step()
    {
        if (Rng.Range(0, 4) == 3 && stopTimer <= 0)
        {
            currentProgress = MathF.Min(targetProgress, currentProgress + Rng.Range(0.001f, 0.01f));
            if (Rng.value > 0.9f) stopTimer = Rng.Range(0.35f, 0.85f);
        }
        else stopTimer -= Time.deltaTime;
        fill = Math.Clamp(fill + (currentProgress - fill) * smoothSpeed, 0, 1);
        percent = $"{(int)(fill * 100)}%";
        if (currentMessageIndex < loadingTxt.Length - 1 && currentProgress >= (currentMessageIndex + 1f) / loadingTxt.Length)
            message = loadingTxt[++currentMessageIndex];
        currentTime += Time.deltaTime;
        targetProgress = loadDuration <= 0 ? 1 : Math.Clamp(currentTime / loadDuration, 0, 1);
    }
}
