/*
 * Init shows the content for a second, fades the panel from alpha 0 to 1 over it and hides both;
 * LoadScene shows them again and waits for an asynchronous load in a routine. It calls
 * SceneManager directly, so LoadSceneManager's IsLoading is not set by these loads.
 */
using System.Collections;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace _0.FerrowLib.Scripts.Loading;

/// <summary>The launch scene's own loader: covers the screen with a fading panel while the garage loads.</summary>
public sealed class LoadingScene : SingletonMono<LoadingScene>
{
    const float OpeningWait = 1f;
    const float FadeSeconds = 0.3f;

    public string menu = "Garage";
    public string gameplay = "Driving";
    public SceneObject? content;
    public Image? fade;
    public bool ignoreStart;
    Routine? loadingCoroutine;

    protected override void Init()
    {
        if (ignoreStart || fade is null) return;
        CommonHelper.ShowObject(content);
        Master.ChangeAlpha(fade, 0);
        CommonHelper.ShowObject(fade);
        StartRoutine(HideOpening());
    }

    IEnumerator HideOpening()
    {
        yield return new WaitSeconds(OpeningWait);
        // Init starts this routine only with a non-null fade. Waiting for the tween keeps the
        // content in place until the panel has finished.
        yield return MotionManager.Ins.TweenChangeAlphaImage(fade!, 1, FadeSeconds, true).WaitForCompletion();
        CommonHelper.HideObject(content);
        CommonHelper.HideObject(fade);
    }

    public void LoadMenu() => LoadScene(menu);
    public void LoadGame() => LoadScene(gameplay);

    public void LoadScene(string sceneName)
    {
        LogHelper.CheckPoint("load scene " + sceneName);
        CommonHelper.ShowObject(content);
        if (fade is not null)
        {
            Master.ChangeAlpha(fade, 0);
            CommonHelper.ShowObject(fade);
        }
        // A newer request replaces the earlier routine, so one wait at a time reaches the music
        // check.
        StopRoutine(loadingCoroutine);
        loadingCoroutine = StartRoutine(Load(sceneName));
    }

    IEnumerator Load(string sceneName)
    {
        var load = SceneManager.LoadSceneAsync(sceneName);
        while (!load.isDone) yield return null;
        // With the default names, "Driving" stops the menu music and "Garage" leaves it playing.
        if (sceneName != menu) _0.FerrowLib.Scripts.Common.AudioController.Instance?.StopBGMMenu();
    }
}
