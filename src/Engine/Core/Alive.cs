using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Engine;

/// <summary>The one test for "is this thing still there": a destroyed object or component counts as absent.</summary>
public static class AliveExtensions
{
    public static bool Alive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.destroyed;
    public static bool Alive([NotNullWhen(true)] this Component? component) => component is not null && !component.destroyed && !component.sceneObject.destroyed;
    public static bool Alive([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.sceneObject.destroyed;
}
