using System.Collections;
using System.Collections.Concurrent;
using Kerbside.Engine;

/// <summary>
/// Hands work from the services' callback threads to the main thread: at once when already there,
/// otherwise in the dispatcher's next frame, in the order handed in.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    static MainThreadDispatcher? _instance;
    static int _mainThreadId;
    readonly ConcurrentQueue<Action> _actionPending = new();

    /// <summary>Makes the dispatcher; the game calls it once at start, before the first scene loads.</summary>
    public static void Bootstrap() => CreateHiddenInstance();

    public static void EnqueueCallback(Action? action)
    {
        if (action is null) return;
        if (IsMainThread)
        {
            SafeAction(action);
            return;
        }
        // Only the main thread may make scene objects, so another thread never creates the dispatcher.
        var dispatcher = _instance;
        if (dispatcher.Alive()) dispatcher._actionPending.Enqueue(action);
    }

    public static void EnqueueCoroutine(IEnumerator? routine)
    {
        if (routine is null) return;
        if (IsMainThread)
        {
            if (_instance.Alive()) _instance.StartRoutine(routine);
            return;
        }
        var dispatcher = _instance;
        if (dispatcher.Alive()) dispatcher._actionPending.Enqueue(() => dispatcher.StartRoutine(routine));
    }

    static bool IsMainThread => _mainThreadId != 0 && Environment.CurrentManagedThreadId == _mainThreadId;

    static MainThreadDispatcher Instance
    {
        get
        {
            CreateHiddenInstance();
            return _instance!;
        }
    }

    static void CreateHiddenInstance()
    {
        if (_instance.Alive()) return;
        var obj = new SceneObject(nameof(MainThreadDispatcher));
        _instance = obj.AddComponent<MainThreadDispatcher>();
        SceneObject.KeepAcrossScenes(obj);
    }

    protected override void OnCreate()
    {
        if (_instance.Alive() && _instance != this)
        {
            SceneObject.DestroyNow(sceneObject);
            return;
        }
        _instance = this;
        _mainThreadId = Environment.CurrentManagedThreadId;
        SceneObject.KeepAcrossScenes(sceneObject);
    }

    protected override void OnFrame()
    {
        while (_actionPending.TryDequeue(out var action)) SafeAction(action);
    }

    static void SafeAction(Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, "main-thread callback"); }
    }
}
