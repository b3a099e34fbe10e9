using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>A transition animation that covers a scene change: it starts, follows the progress, and closes.</summary>
public abstract class AnimLoadSceneBase : Component
{
    /// <summary>Starts hidden.</summary>
    public void SetupDefault() => sceneObject.SetActive(false);

    public virtual void BeforeLoad(string sceneName, Action? onComplete) => onComplete?.Invoke();
    public abstract void StartLoad(string sceneName);
    public virtual void UpdateLoad(float progress) { }
    /// <summary>Closes the animation, then must call <paramref name="onComplete"/>.</summary>
    public abstract void EndLoad(string sceneName, Action onComplete);
}
