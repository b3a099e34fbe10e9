using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Engine;

/// <summary>A thing in a scene: a name, a tag, a layer, a transform and the components that give it behaviour.</summary>
public sealed class SceneObject
{
    public string name;
    public string tag = "Untagged";
    public int layer;

    public Transform transform { get; }
    public Scene? scene { get; internal set; }

    internal readonly List<Component> components = new(4);
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool held;
    internal Template? template;
    bool activeSelf_ = true;
    bool activeInHierarchy_;

    /// <summary>Makes an object in the scene being built or, in play, in the active scene; its hooks run at once when it is active.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        World.Adopt(this, parent);
    }

    public bool activeSelf => activeSelf_;
    public bool activeInHierarchy => activeInHierarchy_ && !destroyed;
    public bool dormant { get; internal set; }

    public void SetActive(bool value)
    {
        if (activeSelf_ == value || destroyed) return;
        activeSelf_ = value;
        World.RefreshActive(this);
    }

    internal void SetActiveInHierarchy(bool value) => activeInHierarchy_ = value;
    internal bool ParentChainActive => transform.parent is null ? !dormant : transform.parent.sceneObject.activeInHierarchy_;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (destroyed) throw new InvalidOperationException($"'{name}' was destroyed; it takes no components.");
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
        return AddComponent(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !dormant) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !dormant) return;
        GetComponents(into);
        foreach (var child in transform.children)
            child.sceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    public override string ToString() => name;

    // ---- static helpers in the one spelling the game uses ----

    /// <summary>Destroys the object at the end of this frame.</summary>
    public static void Destroy(SceneObject? obj) { if (obj.Alive()) World.QueueDestroy(obj); }

    /// <summary>Destroys the object now: its hooks run before this call returns.</summary>
    public static void DestroyNow(SceneObject? obj) { if (obj.Alive()) World.DestroyNow(obj); }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => World.MakePersistent(obj);

    public static SceneObject? Find(string name) => World.Find(o => o.name == name && o.activeInHierarchy);
    public static SceneObject? FindWithTag(string tag) => World.Find(o => o.tag == tag && o.activeInHierarchy);
    public static SceneObject[] FindAllWithTag(string tag) => World.FindAll(o => o.tag == tag && o.activeInHierarchy);

    /// <summary>The first live component of type T on an active object among the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindComponent<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindComponents<T>(includeInactive);
}
