using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Marks a subtree that exists only in development builds: elsewhere it is removed as it is made.</summary>
public sealed class DebugToggle : Component
{
    protected override void OnCreate()
    {
        if (!Application.isDevelopment) SceneObject.DestroyNow(sceneObject);
    }
}
