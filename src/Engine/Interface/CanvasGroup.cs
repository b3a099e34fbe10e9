namespace Kerbside.Engine;

/// <summary>Fades a subtree, and switches off its controls or its pointer hits, as one.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>Off: the controls below look and act disabled.</summary>
    public bool interactable = true;
    /// <summary>Off: the pointer passes through the subtree.</summary>
    public bool blocksRaycasts = true;
    /// <summary>On: groups above do not reach below this one.</summary>
    public bool ignoreParentGroups;
}
