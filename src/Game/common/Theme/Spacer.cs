using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Empty space in a row or column: fixed, or taking what is left.</summary>
public sealed class Spacer : Widget
{
    public Spacer(float units = -1)
    {
        if (units >= 0) size = new System.Numerics.Vector2(units, units);
        else flexible = 1;
    }

    protected override System.Numerics.Vector2 defaultSize => new(0, 0);

    protected override SceneObject Make(Transform parent) => Theme.Node("Spacer", parent).sceneObject;
}
