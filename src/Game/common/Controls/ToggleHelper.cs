using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common;

/// <summary>A reaction to a toggle: one thing when it turns on, another when it turns off.</summary>
public abstract class ToggleHelper : Component
{
    public Toggle? toggle;
    public SceneObject? graphicObject;

    public Toggle? Toggle => toggle;

    protected override void OnCreate() => toggle?.onValueChanged.AddListener(on => { if (on) IsOnItem(); else IsOffItem(); });

    public abstract void IsOnItem();
    protected abstract void IsOffItem();
}
