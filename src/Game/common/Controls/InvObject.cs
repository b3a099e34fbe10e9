using Kerbside.Engine;

/// <summary>An object that hides itself when made, its group left opaque for when it is shown.</summary>
public sealed class InvObject : Component
{
    protected override void OnCreate()
    {
        sceneObject.SetActive(false);
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = 1;
    }
}
