using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

/// <summary>Sets shadow casting and receiving on every mesh beneath it, at creation, at its first frame or when called.</summary>
public sealed class MeshShadowEditor : Component
{
    public bool editCastingShadows, editReceivingShadows, castShadows, receiveShadows, useStart, callManually;

    protected override void OnCreate()
    {
        if (!callManually && !useStart) EditRenderers();
    }

    protected override void OnStart()
    {
        if (!callManually && useStart) EditRenderers();
    }

    public void EditRenderers()
    {
        foreach (var r in CommonHelper.GetActiveComponentsBeneath<MeshRenderer>(sceneObject))
        {
            if (editCastingShadows) r.castShadows = castShadows;
            if (editReceivingShadows) r.receiveShadows = receiveShadows;
        }
    }
}
