using System.Collections;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The launch splash: a loading bar that trails the elapsed time with a rolling status message, then the menu scene.
/// </summary>
public sealed class BasicSplash : Component
{
    // ---- tuning ----
    const float SmoothSpeed = 0.02f;
    const float FinishTime = 0.2f;

    public static readonly string[] loadingTxt =
    [
        "Checking network connection...", "Loading user profile data...", "Initializing game assets...",
        "Fetching remote configurations...", "Initializing Firebase services...", "Loading ads configuration...",
        "Preparing game environment...", "Syncing player data...", "Setting up audio manager...",
        "Loading game resources...", "Initializing leaderboard...", "Establishing server connection...",
        "Loading in-game tutorials...", "Setting up user preferences...", "Finalizing game setup...",
    ];

    public string sceneName = "Garage";
    public float loadDuration = 3f;
    public float fill;
    public string message = "";
    public string percent = "0%";
    public event Action? changed;

    int currentMessageIndex;
    float currentTime, currentProgress, targetProgress, stopTimer;

    protected override void OnCreate() => message = loadingTxt[0];

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator Load()
    {
        while (currentTime < loadDuration)
        {
            HandleLoadingProgress();
            changed?.Invoke();
            yield return null;
        }
        message = "Starting game";
        var from = fill;
        for (var t = 0f; t < FinishTime; t += Time.unscaledDeltaTime)
        {
            fill = from + (1 - from) * t / FinishTime;
            changed?.Invoke();
            yield return null;
        }
        fill = 1;
        percent = "100%";
        changed?.Invoke();
        if (SceneManager.Exists(sceneName)) SceneManager.LoadScene(sceneName);
    }

    void HandleLoadingProgress()
    {
        if (Rng.Range(0, 4) == 3 && stopTimer <= 0)
        {
            currentProgress = MathF.Min(targetProgress, currentProgress + Rng.Range(0.001f, 0.01f));
            if (Rng.value > 0.9f) stopTimer = Rng.Range(0.35f, 0.85f);
        }
        else stopTimer -= Time.deltaTime;
        fill = Math.Clamp(fill + (currentProgress - fill) * SmoothSpeed, 0, 1);
        percent = $"{(int)(fill * 100)}%";
        if (currentMessageIndex < loadingTxt.Length - 1 && currentProgress >= (currentMessageIndex + 1f) / loadingTxt.Length)
            message = loadingTxt[++currentMessageIndex];
        currentTime += Time.deltaTime;
        targetProgress = loadDuration <= 0 ? 1 : Math.Clamp(currentTime / loadDuration, 0, 1);
    }
}
