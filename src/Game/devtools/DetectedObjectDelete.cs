using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// Clears helper objects a developer dropped into a tree: every object under this one (itself included) whose name
/// begins with <see cref="Name"/>, or the object that holds it when <see cref="DeleteParent"/> is set.
/// </summary>
public sealed class DetectedObjectDelete : Component
{
    public string Name = "";
    public bool DeleteParent;
    readonly List<Transform> found = new();

    public void Delete()
    {
        // Gathered first: destroying at once would otherwise change the tree being walked.
        found.Clear();
        Gather(transform);
        foreach (var t in found)
        {
            if (!t.Alive()) continue;
            Log.Info("Delete Object: " + t.sceneObject.name);
            SceneObject.DestroyNow(DeleteParent ? t.parent?.sceneObject : t.sceneObject);
        }
        found.Clear();
    }

    void Gather(Transform t)
    {
        if (t.sceneObject.name.StartsWith(Name, StringComparison.Ordinal)) found.Add(t);
        for (var i = 0; i < t.childCount; i++) Gather(t.GetChild(i));
    }
}
