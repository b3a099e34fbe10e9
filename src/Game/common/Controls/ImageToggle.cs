using Kerbside.Engine;

/// <summary>Two objects shown alternately: the chosen look and the plain one.</summary>
public sealed class ImageToggle : Component
{
    public SceneObject? _enable;
    public SceneObject? _disable;

    public void Toggle(bool isEnable)
    {
        _enable?.SetActive(isEnable);
        _disable?.SetActive(!isEnable);
    }
}
