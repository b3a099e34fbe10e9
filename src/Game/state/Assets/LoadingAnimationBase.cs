using Kerbside.Engine;

/// <summary>A loading overlay of "Loadings", shown by identifier; it lives across scene loads.</summary>
public abstract class LoadingAnimationBase : Component
{
    /// <summary>Covers the screen, then calls <paramref name="onShowComplete"/>.</summary>
    public abstract void ShowLoading(Action? onShowComplete);
    /// <summary>Uncovers the screen, then calls <paramref name="onHideComplete"/>.</summary>
    public abstract void HideLoading(Action? onHideComplete);

    protected override void OnCreate() => SceneObject.KeepAcrossScenes(sceneObject);
}
