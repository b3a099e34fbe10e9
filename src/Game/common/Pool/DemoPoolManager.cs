using Kerbside.Engine;
using Skarn_Library.Common;

namespace _0.FerrowLib.Scripts.Common.Pool;

/// <summary>Shows the keyed pool: items are made under the key "DemoItemPool" and return under the key read from their name.</summary>
public sealed class DemoPoolManager : SingletonMono<DemoPoolManager>
{
    const string Key = "DemoItemPool";

    public Template? template;
    public Transform? waitingParent;
    readonly PoolingObj<DemoItemPool> pools = new();

    public DemoItemPool? SpawnItem(Transform parent) => template is null ? null : pools.GetObject(Key, template, parent);

    public void RemoveItem(DemoItemPool item)
    {
        var key = item.name.Replace("(Clone)", "").Trim();
        pools.ReturnObject(key, item, waitingParent ?? transform);
    }
}

/// <summary>An item of the pool sample.</summary>
public sealed class DemoItemPool : Component
{
    public void Init() { }
}
