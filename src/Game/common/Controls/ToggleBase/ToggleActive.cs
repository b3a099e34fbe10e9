/*
 * Passes each listed object in turn to CommonHelper to be shown or hidden; an empty list does
 * nothing.
 */
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common.ToggleBase;

/// <summary>Shows or hides a set of objects.</summary>
public sealed class ToggleActive : Component
{
    public List<SceneObject> gameObjects = new();

    public void Show() { foreach (var o in gameObjects) CommonHelper.ShowObject(o); }
    public void Hide() { foreach (var o in gameObjects) CommonHelper.HideObject(o); }
}
