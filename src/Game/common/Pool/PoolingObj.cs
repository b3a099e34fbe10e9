using System.Numerics;
using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common.Pool;

/// <summary>Free components kept in a queue per key; active when handed out, inactive while they wait.</summary>
public sealed class PoolingObj<T> where T : Component
{
    readonly Dictionary<string, Queue<T>> _pools = new();

    /// <summary>The oldest waiting T for the key, under <paramref name="parent"/> and active; else a new copy named key + "(Clone)".</summary>
    public T GetObject(string key, Template template, Transform parent)
    {
        if (TryReuse(key, out var reused))
        {
            reused.transform.SetParent(parent, true);
            reused.sceneObject.SetActive(true);
            return reused;
        }
        return Make(key, template.Instantiate(parent));
    }

    public T GetObject(string key, Template template, Vector3 pos, Quaternion rotation, Transform parent)
    {
        if (TryReuse(key, out var reused))
        {
            reused.transform.position = pos;
            reused.transform.rotation = rotation;
            reused.transform.SetParent(parent, true);
            reused.sceneObject.SetActive(true);
            return reused;
        }
        return Make(key, template.Instantiate(pos, rotation, parent));
    }

    /// <summary>Deactivates <paramref name="obj"/>, puts it under <paramref name="waitingParent"/> and queues it for the key.</summary>
    public void ReturnObject(string key, T obj, Transform waitingParent)
    {
        if (!_pools.TryGetValue(key, out var queue)) _pools[key] = queue = new Queue<T>();
        obj.sceneObject.SetActive(false);
        obj.transform.SetParent(waitingParent, true);
        queue.Enqueue(obj);
    }

    bool TryReuse(string key, out T reused)
    {
        reused = null!;
        return _pools.TryGetValue(key, out var queue) && queue.TryDequeue(out reused!);
    }

    static T Make(string key, SceneObject copy)
    {
        copy.name = key + "(Clone)";
        return copy.GetComponentInChildren<T>(true) ?? throw new InvalidOperationException($"The template for '{key}' has no {typeof(T).Name}.");
    }
}
