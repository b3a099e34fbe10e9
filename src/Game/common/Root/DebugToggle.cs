using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Marks a developer widget: its object is removed unless the developer-tools switch is on.</summary>
public sealed class DebugToggle : Component
{
    protected override void OnCreate()
    {
        // With no setup component there are no developer tools either.
        var setup = Skarn_SETUP.Ins;
        if (!setup.Alive() || !setup.isHack) SceneObject.Destroy(sceneObject);
    }
}
