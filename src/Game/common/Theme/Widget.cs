using System.Collections;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// A piece of a screen, written as a nested initializer so that a screen reads like an outline of what is on it.
/// <see cref="Build"/> makes the scene objects; inside a row, column or panel the group places it, elsewhere <see cref="at"/> does.
/// </summary>
public abstract class Widget : IEnumerable<Widget>
{
    public string? name;
    public Place at = Place.Center;
    /// <summary>Width and height in units; a zero keeps the widget's own size on that axis.</summary>
    public Vector2 size;
    /// <summary>Inside a row or column: takes a share of the space left over.</summary>
    public float flexible = -1;
    public bool active = true;
    /// <summary>Runs on the built object, to keep a reference or wire more.</summary>
    public Action<SceneObject>? then;
    public readonly List<Widget> children = new();

    public void Add(Widget child) => children.Add(child);
    public IEnumerator<Widget> GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>The widget's size when none is given.</summary>
    protected virtual Vector2 defaultSize => new(200, 80);

    /// <summary>Makes the widget's own objects under a parent and returns its root.</summary>
    protected abstract SceneObject Make(Transform parent);

    /// <summary>Where its children go.</summary>
    protected virtual Transform ContentOf(SceneObject root) => root.transform;

    public SceneObject Build(Transform parent)
    {
        var root = Make(parent);
        if (name is not null) root.name = name;
        var rt = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        var s = new Vector2(size.X > 0 ? size.X : defaultSize.X, size.Y > 0 ? size.Y : defaultSize.Y);
        var grouped = parent.sceneObject.GetComponent<LayoutGroup>() is not null;
        if (grouped)
        {
            // A size given is kept; a default size is only preferred, so that a group may shrink it.
            var le = Theme.Size(root, size.X > 0 ? size.X : -1, size.Y > 0 ? size.Y : -1, flexible);
            if (size.X <= 0 && defaultSize.X > 0 && le.preferredWidth < 0) le.preferredWidth = defaultSize.X;
            if (size.Y <= 0 && defaultSize.Y > 0 && le.preferredHeight < 0) le.preferredHeight = defaultSize.Y;
            rt.sizeDelta = s;
        }
        else at.Apply(rt, s);
        var content = ContentOf(root);
        foreach (var child in children) child.Build(content);
        if (!active) root.SetActive(false);
        then?.Invoke(root);
        return root;
    }
}
