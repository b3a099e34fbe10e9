using Kerbside.Engine;

/// <summary>Carries a layer for the objects beneath it; <see cref="EditLayers"/> puts them on it.</summary>
public sealed class LayerEditor : Component
{
    public bool useStart, callManually;
    public int layerNo;

    public void EditLayers()
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.sceneObject.layer = layerNo;
    }
}
