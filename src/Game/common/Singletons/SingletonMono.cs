using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Base of scene singletons: the scene's instance is found, or made, on first access; a second one is refused.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    static readonly object syncRoot = new();
    protected static T? ins;

    /// <summary>The instance's object survives scene loads (set in scene data).</summary>
    protected bool _dontDestroyOnLoad;

    public bool dontDestroyOnLoad { get => _dontDestroyOnLoad; init => _dontDestroyOnLoad = value; }

    /// <summary>The registered instance: found among the loaded scenes, else made on an object named after the type.</summary>
    public static T instance
    {
        get
        {
            lock (syncRoot)
            {
                if (!ins.Alive()) ins = FindInScenes();
                if (!ins.Alive())
                {
                    var obj = new SceneObject(typeof(T).Name);
                    var made = obj.AddComponent<T>();
                    ins = made;
                    obj.name = made.GetType().Name;
                }
                return ins;
            }
        }
    }

    /// <summary>
    /// An active T among the loaded scenes, counting one whose scene is still waking up: objects wake in hierarchy
    /// order, and a T later in its scene must be found, not made twice, by a reader that wakes before it.
    /// </summary>
    static T? FindInScenes()
    {
        foreach (var candidate in SceneObject.FindObjectsOfType<T>(true))
            if (ActiveChain(candidate.transform)) return candidate;
        return null;
    }

    static bool ActiveChain(Transform t)
    {
        for (var at = t; at is not null; at = at.parent)
            if (!at.sceneObject.activeSelf) return false;
        return true;
    }

    /// <summary>No live instance is registered; finds and makes nothing.</summary>
    public static bool IsNull => !ins.Alive();

    protected override void OnCreate()
    {
        if (ins.Alive() && ins != this)
        {
            Log.Info(GetType().Name + " is already exists.");
            SceneObject.Destroy(sceneObject);
            return;
        }
        ins = (T)this;
        if (_dontDestroyOnLoad) SceneObject.KeepAcrossScenes(sceneObject);
        Init();
    }

    /// <summary>The subclass's own set-up, run once by the creation step.</summary>
    protected virtual void Init() { }
}
