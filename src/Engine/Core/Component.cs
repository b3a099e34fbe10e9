using System.Collections;
using System.Reflection;

namespace Kerbside.Engine;

/// <summary>Behaviour attached to a scene object. The engine calls the hooks below, in this order of life.</summary>
public abstract class Component
{
    SceneObject? sceneObject_;
    bool enabled_ = true;
    internal bool destroyed;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal HookSet hooks;

    public SceneObject sceneObject => sceneObject_ ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform transform => sceneObject.transform;
    public string name { get => sceneObject.name; set => sceneObject.name = value; }
    public string tag { get => sceneObject.tag; set => sceneObject.tag = value; }

    /// <summary>A disabled component gets no frame hooks; its routines go on.</summary>
    public bool enabled
    {
        get => enabled_;
        set
        {
            if (enabled_ == value) return;
            enabled_ = value;
            World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabled_ && !destroyed && sceneObject_ is { } o && o.activeInHierarchy;

    internal void Attach(SceneObject owner)
    {
        if (sceneObject_ is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{sceneObject_.name}'.");
        sceneObject_ = owner;
        hooks = HookSets.For(GetType());
    }

    // ---- hooks, in the order in which they happen ----

    /// <summary>Once, when the object is first active; the whole scene or template is already wired.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame hook.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Every physics step of 0.02 s game time, before the bodies move.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Every frame, after every frame hook, routine and tween.</summary>
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnBackground(bool paused) { }
    protected internal virtual void OnQuit() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // ---- conveniences ----

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();
    public bool CompareTag(string value) => sceneObject.tag == value;

    /// <summary>Starts a routine owned by this component's object. Its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator body) => Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Destroys a component alone at the end of the frame.</summary>
    public static void Destroy(Component? component) { if (component.Alive()) World.QueueDestroy(component); }

    public override string ToString() => sceneObject_ is null ? GetType().Name : $"{sceneObject_.name} ({GetType().Name})";
}

/// <summary>Which hooks a component type overrides, found once per type so that idle hooks cost nothing.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Background = 8,
    Quit = 16,
    Contacts = 32,
}

internal static class HookSets
{
    static readonly Dictionary<Type, HookSet> cache = new();
    static readonly string[] contactHooks = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit", "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"];

    public static HookSet For(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var set)) return set;
            if (Overrides(type, nameof(Component.OnPhysicsStep))) set |= HookSet.PhysicsStep;
            if (Overrides(type, nameof(Component.OnFrame))) set |= HookSet.Frame;
            if (Overrides(type, nameof(Component.OnLateFrame))) set |= HookSet.LateFrame;
            if (Overrides(type, nameof(Component.OnBackground))) set |= HookSet.Background;
            if (Overrides(type, nameof(Component.OnQuit))) set |= HookSet.Quit;
            foreach (var hook in contactHooks)
                if (Overrides(type, hook)) set |= HookSet.Contacts;
            cache[type] = set;
            return set;
        }
    }

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);
}
