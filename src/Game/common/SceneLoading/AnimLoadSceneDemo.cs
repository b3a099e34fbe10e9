/*
 * Covers a load with a panel that StartLoad shows at once; EndLoad holds it for a second, fades it
 * over half a second and then calls back, which tells LoadSceneManager that the load is over.
 */
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>A plain transition: a panel with the scene's name that fades out a second after the load.</summary>
public sealed class AnimLoadSceneDemo : AnimLoadSceneBase
{
    public CanvasGroup? panelCanvas;
    public Label? sceneText;

    public override void StartLoad(string sceneName)
    {
        sceneObject.SetActive(true);
        // The previous fade switched off the panel and left its alpha at 0, so both are restored.
        panelCanvas?.sceneObject.SetActive(true);
        if (sceneText is not null) sceneText.text = sceneName;
        if (panelCanvas is not null) panelCanvas.alpha = 1;
    }

    public override void EndLoad(string sceneName, Action onComplete) => MotionManager.Ins.TweenDelay(1, () =>
    {
        if (panelCanvas is null)
        {
            onComplete();
            return;
        }
        MotionManager.Ins.TweenChangeAlphaCanvasGroup(panelCanvas, 1, 0, 0.5f).OnComplete(() =>
        {
            panelCanvas.sceneObject.SetActive(false);
            onComplete();
        });
    });
}
