using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A screen canvas scaled from 1920 x 1080; it grows wider on wide screens and taller on square ones, never smaller.</summary>
public sealed class UiCanvas : Widget
{
    public int sortingOrder;

    public UiCanvas(string name) => this.name = name;

    protected override SceneObject Make(Transform parent) => throw new InvalidOperationException("a canvas is a root: use Build()");

    /// <summary>Builds the canvas as a root object of the scene.</summary>
    public SceneObject Build()
    {
        var o = new SceneObject(name ?? "Canvas");
        o.AddComponent<RectTransform>();
        o.AddComponent<Canvas>().sortingOrder = sortingOrder;
        o.AddComponent<CanvasScaler>();
        foreach (var child in children) child.Build(o.transform);
        then?.Invoke(o);
        return o;
    }
}
