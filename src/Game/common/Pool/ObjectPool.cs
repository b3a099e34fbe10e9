using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Copies of one template, moved between an in-use list and a free list; activation is left to the caller.</summary>
public sealed class ObjectPool
{
    /// <summary>Raised after a copy has been given back.</summary>
    public Action<SceneObject>? OnObjRemoved;

    readonly List<SceneObject> listCurrent = new();
    readonly List<SceneObject> listAvailable = new();
    readonly Template template;
    readonly Transform spawnerTrans;

    public ObjectPool(Template template, Transform spawnerTrans)
    {
        this.template = template;
        this.spawnerTrans = spawnerTrans;
    }

    public IReadOnlyList<SceneObject> ListCurrent => listCurrent;
    public IReadOnlyList<SceneObject> ListAvailable => listAvailable;

    /// <summary>The oldest free copy, made first when none is free; neither activated nor moved.</summary>
    public SceneObject GetObjInPool()
    {
        while (listAvailable.Count == 0) InitantiateObj();
        var obj = listAvailable[0];
        listAvailable.RemoveAt(0);
        listCurrent.Add(obj);
        return obj;
    }

    public void InitantiateObj() => listAvailable.Add(template.Instantiate(spawnerTrans));

    /// <summary>Gives a copy back under the spawner, keeping its place in the world; anything not handed out is ignored.</summary>
    public void RemoveObj(SceneObject obj)
    {
        if (!listCurrent.Remove(obj)) return;
        listAvailable.Add(obj);
        obj.transform.SetParent(spawnerTrans, true);
        OnObjRemoved?.Invoke(obj);
    }

    public void RemoveAllCurrentObj()
    {
        while (listCurrent.Count > 0) RemoveObj(listCurrent[0]);
    }

    /// <summary>Destroys every free copy; copies in use are untouched.</summary>
    public void DestroyListAvailable()
    {
        while (listAvailable.Count > 0)
        {
            SceneObject.Destroy(listAvailable[0]);
            listAvailable.RemoveAt(0);
        }
    }
}
