using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>Makes a copy of its template where it stands, as its own child, when it is first created.</summary>
public sealed class InstantiatorAwake : Component
{
    public Template? prefab;

    protected internal override void OnCreate()
    {
        if (prefab is null) return;
        prefab.Instantiate(transform.position, transform.rotation, transform);
    }
}
