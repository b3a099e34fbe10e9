/*
 * Shows native ads on one shared panel. SetQueue prepares a sequence and resets the first-show
 * flag, so the next ShowCurrent raises onStartAll; ShowCurrent then shows the loaded ad and starts
 * a timed wait that fills the ring and reveals the close button. CloseAll ends the sequence and
 * raises onEndAll, while ForceClose ends it without that call. The wait routine is shared state,
 * so a new wait or either close stops the running one first.
 */
using System.Collections;
using System.Globalization;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace _0.VorlinLib.Scripts.Ads.Native;

/// <summary>
/// A single native panel over the screen with a progress ring and then a close button: a queue of placements is
/// shown one by one, and closing the last one ends the sequence.
/// </summary>
public sealed class UINativeController : Component
{
    public NativeUIManager? nativeManager;
    public SceneObject? nativePanel;
    public Button? closeButton;
    /// <summary>Seconds before the close button is shown.</summary>
    public float autoCloseDelay = 3f;
    public Image? loadingImage;
    public Queue<string> queue = new();
    public bool isFirst = true;
    public Routine? routine;
    public Action? onStartAll;
    public Action? onEndAll;

    /// <summary>Queues the placements after <paramref name="startIndex"/>; the next show starts a new sequence.</summary>
    public void SetQueue(IReadOnlyList<string> list, int startIndex)
    {
        queue.Clear();
        isFirst = true;
        // Starts one past startIndex: with three placements, 0 queues the second and third, -1
        // queues all three, and 2 leaves the queue empty.
        for (var i = startIndex + 1; i < list.Count; i++) queue.Enqueue(list[i]);
        LogHelper.CheckPoint(string.Format(CultureInfo.InvariantCulture, "[UINativeController] SetQueue → {0} item(s) in queue", queue.Count));
    }

    public void ShowCurrent()
    {
        if (isFirst)
        {
            Log.Info("[UINativeController] First native → invoke onStartAll");
            onStartAll?.Invoke();
            isFirst = false;
        }
        Log.Info("[UINativeController] ShowCurrent");
        nativePanel?.SetActive(true);
        closeButton?.sceneObject.SetActive(false);
        // A missing manager and an unloaded ad leave the same way: onStartAll may already have
        // run, so CloseAll hides the panel again and raises onEndAll to match it.
        if (nativeManager is not { isLoaded: true })
        {
            CloseAll();
            return;
        }
        nativeManager.Show();
        if (queue.Count == 0)
        {
            Log.Info("[UINativeController] Last native → show close button");
            StartWait();
            if (closeButton is not null)
            {
                // Without this, each showing would add another handler and one click would run
                // CloseAll several times.
                closeButton.onClick.RemoveAllListeners();
                closeButton.onClick.AddListener(() =>
                {
                    Log.Info("[UINativeController] Close button clicked");
                    CloseAll();
                });
            }
        }
        else
        {
            Log.Info("[UINativeController] Start auto-close timer");
            StartWait();
        }
    }

    void StartWait()
    {
        routine?.Stop();
        routine = StartRoutine(AutoCloseAndNext());
    }

    IEnumerator AutoCloseAndNext()
    {
        var timer = 0f;
        if (loadingImage is not null)
        {
            loadingImage.sceneObject.SetActive(true);
            loadingImage.fillAmount = 0;
        }
        closeButton?.sceneObject.SetActive(false);
        Log.Info("[UINativeController] AutoCloseAndNext started");
        // A delay of 0 or less skips the loop, so the button appears at once and nothing is
        // divided by zero.
        while (timer < autoCloseDelay)
        {
            timer += Time.unscaledDeltaTime;
            // After 1.5 s of a 3 s delay the ring is half full; the clamp holds it at 1 when the
            // last frame overshoots.
            if (loadingImage is not null) loadingImage.fillAmount = Math.Clamp(timer / autoCloseDelay, 0, 1);
            yield return null;
        }
        Log.Info("[UINativeController] Auto-close time reached → closing");
        closeButton?.sceneObject.SetActive(true);
        loadingImage?.sceneObject.SetActive(false);
    }

    public void CloseAll()
    {
        Log.Info("[UINativeController] CloseAll called");
        routine?.Stop();
        nativeManager?.FinishNative(true, null);
        nativePanel?.SetActive(false);
        onEndAll?.Invoke();
    }

    public void ForceClose()
    {
        Log.Info("[UINativeController] ForceClose called");
        routine?.Stop();
        nativeManager?.FinishNative(true, null);
        nativePanel?.SetActive(false);
    }
}
