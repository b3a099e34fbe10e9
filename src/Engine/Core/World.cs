/*
 * Tracks which objects are active and runs component hooks in order: Create, Enable, Start, the
 * repeating hooks, Disable, Destroy. New objects enter through Adopt; changes to activity, parent
 * or scene end in RefreshActive, which compares the stored flag with ComputeActive and walks down
 * the tree. Enabled components sit in one hook list per kind of hook and in pendingStart until
 * RunStarts. Queued destruction waits for FlushDestroyed. Hooks may call back in here, so state is
 * set before they run and most lists are copied first.
 */
using System.Buffers;

namespace Kerbside.Engine;

/// <summary>Owns the scenes and runs the life of every object and component in them.</summary>
internal static class World
{
    internal static Scene activeScene = new("Empty") { isLoaded = true };
    internal static readonly Scene persistent = new("KeepAcrossScenes") { isLoaded = true };

    /// <summary>
    /// Set only while a build step runs; Adopt puts new root objects here instead of in the active
    /// scene.
    /// </summary>
    static Scene? buildingScene;
    /// <summary>
    /// Depth counters rather than flags, because one template's build may build another.
    /// </summary>
    static int dormantDepth;
    static int holdDepth;
    /// <summary>
    /// Objects of every nested live build, released together when the outermost build ends.
    /// </summary>
    static readonly List<SceneObject> held = new();

    internal static readonly HookList physicsHooks = new();
    internal static readonly HookList frameHooks = new();
    internal static readonly HookList lateHooks = new();
    internal static readonly HookList backgroundHooks = new();
    internal static readonly HookList quitHooks = new();
    static readonly List<Component> pendingStart = new();
    static readonly List<Component> startBatch = new();
    static readonly List<SceneObject> destroyQueue = new();
    static readonly List<Component> componentDestroyQueue = new();

    internal static void Reset()
    {
        // Objects go first so that their hooks still run in a working world; whatever those hooks
        // queue is cleared below. The copies are needed because DestroyNow removes roots from the
        // lists.
        foreach (var root in persistent.roots.ToArray()) DestroyNow(root.sceneObject);
        foreach (var root in activeScene.roots.ToArray()) DestroyNow(root.sceneObject);
        activeScene = new Scene("Empty") { isLoaded = true };
        // A shutdown unloads the persistent scene; a fresh start has it loaded again.
        persistent.isLoaded = true;
        buildingScene = null;
        dormantDepth = holdDepth = 0;
        held.Clear();
        physicsHooks.Clear(); frameHooks.Clear(); lateHooks.Clear(); backgroundHooks.Clear(); quitHooks.Clear();
        pendingStart.Clear(); destroyQueue.Clear(); componentDestroyQueue.Clear();
    }

    // ---- building ----

    internal static void Adopt(SceneObject obj, Transform? parent)
    {
        // The root of a dormant build joins no scene, and objects made under it inherit its
        // dormancy below.
        if (dormantDepth > 0 && parent is null) { obj.dormant = true; return; }
        if (parent is not null)
        {
            obj.dormant = parent.sceneObject.dormant;
            obj.scene = parent.sceneObject.scene;
            obj.transform.LinkParent(parent);
        }
        else
        {
            obj.scene = buildingScene ?? activeScene;
            obj.scene.roots.Add(obj.transform);
        }
        if (holdDepth > 0) { obj.held = true; held.Add(obj); }
        // The object has no components yet, so setting the flag directly skips no hook. Components
        // added later are activated by OnComponentAdded.
        obj.SetActiveInHierarchy(ComputeActive(obj));
    }

    static bool ComputeActive(SceneObject obj)
    {
        if (!obj.activeSelf || obj.held || obj.dormant || obj.destroyed) return false;
        var parent = obj.transform.parent;
        // A root is active only in a loaded scene, which keeps everything in a half-built scene
        // asleep.
        return parent is null ? obj.scene is { isLoaded: true } : parent.sceneObject.activeInHierarchy;
    }

    internal static void BeginBuild(Scene scene) => buildingScene = scene;
    internal static void PauseBuild() => buildingScene = null;

    internal static SceneObject BuildDormant(Func<SceneObject> build)
    {
        dormantDepth++;
        // The finally restores the depth even when the build throws; otherwise every later
        // parentless object would be dormant.
        try { return build(); }
        finally { dormantDepth--; }
    }

    internal static SceneObject BuildLive(Template template, Func<SceneObject> build, Transform? parent, System.Numerics.Vector3? position, System.Numerics.Quaternion? rotation)
    {
        var start = held.Count;
        holdDepth++;
        SceneObject root;
        try
        {
            root = build();
            root.template = template;
            // The local pose is kept under the parent, while position and rotation below are world
            // values. Both are set before any hook runs, so hooks see the object in its final
            // place.
            if (parent is not null) root.transform.SetParent(parent, false);
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
        }
        finally
        {
            holdDepth--;
        }
        // An inner build leaves its objects held, and the outermost call wakes them once the whole
        // tree is wired.
        if (holdDepth == 0)
        {
            for (var i = start; i < held.Count; i++) held[i].held = false;
            // Emptied before the refresh, because hooks may instantiate further templates that use
            // this list.
            held.RemoveRange(start, held.Count - start);
            RefreshActive(root);
        }
        return root;
    }

    internal static void ActivateScene(Scene scene)
    {
        // Both are set before the refresh: ComputeActive needs the loaded flag, and hooks that
        // search must find the new scene.
        activeScene = scene;
        scene.isLoaded = true;
        foreach (var root in scene.roots.ToArray()) RefreshActive(root.sceneObject);
    }

    internal static void UnloadScene(Scene scene)
    {
        // Runs backwards and checks the index again, since a destroy hook may remove other roots
        // as well.
        for (var i = scene.roots.Count - 1; i >= 0; i--)
            if (i < scene.roots.Count) DestroyNow(scene.roots[i].sceneObject);
        scene.isLoaded = false;
    }

    internal static void DiscardScene(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) DestroyNow(root.sceneObject);
    }

    internal static void MakePersistent(SceneObject obj)
    {
        // The whole tree moves, even when the call names a child, because a scene holds only
        // roots.
        var root = obj.transform.root;
        var o = root.sceneObject;
        if (o.scene == persistent || o.dormant) return;
        o.scene?.roots.Remove(root);
        SetScene(root, persistent);
        persistent.roots.Add(root);
        RefreshActive(o);
    }

    static void SetScene(Transform t, Scene scene)
    {
        t.sceneObject.scene = scene;
        foreach (var c in t.children) SetScene(c, scene);
    }

    internal static void Reparent(Transform t, Transform? newParent)
    {
        var obj = t.sceneObject;
        // Must come before LinkParent, while a null parent still tells that t is in a root list.
        if (t.parent is null) obj.scene?.roots.Remove(t);
        t.LinkParent(newParent);
        if (newParent is null)
        {
            // A detached object keeps its scene. It goes to the active scene if it has none, or if
            // its scene is unloaded and no build is running.
            var scene = obj.scene is { } s && s != persistent && !s.isLoaded && buildingScene is null ? activeScene : obj.scene ?? activeScene;
            SetScene(t, scene);
            scene.roots.Add(t);
        }
        else
        {
            // Attaching a dormant root under a live parent ends its dormancy.
            obj.dormant = newParent.sceneObject.dormant;
            if (newParent.sceneObject.scene is { } ps) SetScene(t, ps);
        }
        RefreshActive(obj);
    }

    // ---- activation ----

    internal static void RefreshActive(SceneObject obj)
    {
        var now = ComputeActive(obj);
        if (now != obj.activeInHierarchy)
        {
            // The flag changes before the hooks, so they see the new state and a nested refresh
            // doesn't repeat the work.
            obj.SetActiveInHierarchy(now);
            // A hook may add or remove components as it runs: walk a copy, in a pooled array, since cars of the
            // traffic are switched on and off all through a drive.
            var count = obj.components.Count;
            var components = ArrayPool<Component>.Shared.Rent(count);
            obj.components.CopyTo(components);
            try
            {
                for (var i = 0; i < count; i++)
                {
                    // A hook switched the object off midway; the nested call has already disabled
                    // what was on, so the rest must not be enabled.
                    if (now && !obj.activeInHierarchy) break;
                    if (now) ActivateComponent(components[i]);
                    else DeactivateComponent(components[i]);
                }
            }
            finally { ArrayPool<Component>.Shared.Return(components, clearArray: true); }
            if (!now) Routines.StopAllOf(obj);
        }
        // A hook may have destroyed the object.
        if (obj.destroyed) return;
        var childCount = obj.transform.children.Count;
        // A rented array can be longer than asked for, so the loop runs to the count and not to
        // its length. Children come after their parent because ComputeActive reads the parent's
        // flag.
        var children = ArrayPool<Transform>.Shared.Rent(childCount);
        obj.transform.children.CopyTo(children);
        try
        {
            for (var i = 0; i < childCount; i++) RefreshActive(children[i].sceneObject);
        }
        finally { ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
    }

    internal static void OnComponentAdded(Component c)
    {
        if (c.sceneObject.activeInHierarchy) ActivateComponent(c);
    }

    internal static void RefreshEnabled(Component c)
    {
        if (!c.sceneObject.activeInHierarchy || c.destroyed) return;
        if (c.enabled) ActivateComponent(c);
        else DeactivateComponent(c);
    }

    static void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.created)
        {
            // Create runs once in a component's life, even when it is disabled. The mark is set
            // first so that a nested activation can't run it twice.
            c.created = true;
            Hooks.Run(c, Hook.Create);
            // The Create hook may have destroyed the component or switched its object off.
            if (!c.Alive() || !c.sceneObject.activeInHierarchy) return;
        }
        if (c.enabled && !c.enabledCalled)
        {
            // Marked and registered before the Enable hook, so a hook that disables its own
            // component finds something to undo.
            c.enabledCalled = true;
            Register(c);
            Hooks.Run(c, Hook.Enable);
            // Switching off and on before the first Start must not queue it twice.
            if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
        }
    }

    static void DeactivateComponent(Component c)
    {
        // Keeps Disable paired with Enable: a component that was never enabled gets neither.
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Unregister(c);
        Hooks.Run(c, Hook.Disable);
    }

    static void Register(Component c)
    {
        // A component joins only the lists for hooks it has. Unregister tests the same bits, so a
        // new kind of hook must be added to both.
        var h = c.hooks;
        if ((h & HookSet.PhysicsStep) != 0) physicsHooks.Add(c);
        if ((h & HookSet.Frame) != 0) frameHooks.Add(c);
        if ((h & HookSet.LateFrame) != 0) lateHooks.Add(c);
        if ((h & HookSet.Background) != 0) backgroundHooks.Add(c);
        if ((h & HookSet.Quit) != 0) quitHooks.Add(c);
    }

    static void Unregister(Component c)
    {
        var h = c.hooks;
        if ((h & HookSet.PhysicsStep) != 0) physicsHooks.Remove(c);
        if ((h & HookSet.Frame) != 0) frameHooks.Remove(c);
        if ((h & HookSet.LateFrame) != 0) lateHooks.Remove(c);
        if ((h & HookSet.Background) != 0) backgroundHooks.Remove(c);
        if ((h & HookSet.Quit) != 0) quitHooks.Remove(c);
    }

    /// <summary>Runs OnStart for every component that became active since the last call.</summary>
    internal static void RunStarts()
    {
        // Start hooks may activate more components; looping until the list is empty starts those
        // in the same call. The batch is a copy because the hooks append to pendingStart.
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in startBatch)
            {
                // Skipped components leave the list and are queued again when next enabled.
                if (c.started || !c.isActiveAndEnabled) continue;
                c.started = true;
                Hooks.Run(c, Hook.Start);
            }
        }
        startBatch.Clear();
    }

    internal static void RunHooks(HookList list, Hook hook)
    {
        // A component enabled after RunStarts is passed over until its Start has run. Compact
        // waits until the loop ends, so it can't shift entries under the index.
        for (var i = 0; i < list.Count; i++)
            if (list[i] is { started: true } c && c.enabledCalled) Hooks.Run(c, hook);
        list.Compact();
    }

    internal static void RunBackground(bool paused)
    {
        // Unlike RunHooks, this doesn't wait for Start.
        for (var i = 0; i < backgroundHooks.Count; i++)
            if (backgroundHooks[i] is { } c) Hooks.RunBackground(c, paused);
        backgroundHooks.Compact();
    }

    // ---- destruction ----

    internal static void QueueDestroy(SceneObject obj)
    {
        // The flag makes repeated requests cheap, without a search of the queue.
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal static void QueueDestroy(Component c)
    {
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    internal static void FlushDestroyed()
    {
        // Indexed loops allow hooks to queue more while they run. Objects queued during the flush
        // go in the same flush; a component queued by an object's hooks waits for the next.
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal static void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        // Disable comes before Destroy, and Destroy runs only for a component whose Create ran.
        DeactivateComponent(c);
        if (c.created) Hooks.Run(c, Hook.Destroy);
        c.destroyed = true;
        Routines.StopAllOf(c);
        c.sceneObject.components.Remove(c);
    }

    internal static void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        // The whole tree is disabled before the first Destroy hook runs, so no hook meets a
        // half-disabled tree.
        Deactivate(obj);
        RunDestroyHooks(obj);
        var t = obj.transform;
        // Only the top is unlinked; objects below stay attached to their destroyed parents.
        // LinkParent is called directly because Reparent would make the object a root again.
        if (t.parent is null) obj.scene?.roots.Remove(t);
        else t.LinkParent(null);
    }

    static void Deactivate(SceneObject obj)
    {
        if (obj.activeInHierarchy)
        {
            obj.SetActiveInHierarchy(false);
            foreach (var c in obj.components.ToArray()) DeactivateComponent(c);
        }
        foreach (var child in obj.transform.children.ToArray()) Deactivate(child.sceneObject);
    }

    static void RunDestroyHooks(SceneObject obj)
    {
        foreach (var c in obj.components.ToArray())
        {
            if (c.destroyed) continue;
            if (c.created) Hooks.Run(c, Hook.Destroy);
            // Marked after its own hook, so a component still counts as live while its Destroy
            // runs. An object's components go before those of its children.
            c.destroyed = true;
        }
        obj.destroyed = true;
        Routines.StopAllOf(obj);
        foreach (var child in obj.transform.children.ToArray()) RunDestroyHooks(child.sceneObject);
    }

    // ---- finding ----

    internal static IEnumerable<Scene> LoadedScenes
    {
        get
        {
            // The active scene comes first, so single searches prefer it to the persistent one. A
            // scene still being built is not searched.
            yield return activeScene;
            yield return persistent;
        }
    }

    internal static SceneObject? Find(Func<SceneObject, bool> match)
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots)
                if (FindIn(root, match) is { } found) return found;
        return null;
    }

    static SceneObject? FindIn(Transform t, Func<SceneObject, bool> match)
    {
        // Parents are tested before children, over the live lists, so match must not change the
        // hierarchy.
        if (match(t.sceneObject)) return t.sceneObject;
        foreach (var c in t.children)
            if (FindIn(c, match) is { } found) return found;
        return null;
    }

    internal static SceneObject[] FindAll(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots) Collect(root, match, list);
        return list.ToArray();
    }

    static void Collect(Transform t, Func<SceneObject, bool> match, List<SceneObject> into)
    {
        if (match(t.sceneObject)) into.Add(t.sceneObject);
        foreach (var c in t.children) Collect(c, match, into);
    }

    internal static T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots)
                if (root.sceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    internal static T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots) root.sceneObject.GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Every object in the loaded scenes, depth first.</summary>
    internal static void Walk(Action<SceneObject> visit)
    {
        // Roots are copied, so visit may add or remove them.
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots.ToArray()) WalkIn(root, visit);
    }

    static void WalkIn(Transform t, Action<SceneObject> visit)
    {
        visit(t.sceneObject);
        // Children are not copied: a visited child must not change its parent's list, or the
        // enumeration throws.
        foreach (var c in t.children) WalkIn(c, visit);
    }
}
