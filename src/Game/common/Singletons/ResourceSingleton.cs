using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Base of services copied from a resources template, named after the type, under the persistent root.</summary>
public abstract class ResourceSingleton<T> : Component where T : ResourceSingleton<T>
{
    /// <summary>The template's name in the resources folder.</summary>
    public static readonly string AssetName = typeof(T).Name;
    static T? _instance;

    /// <summary>The copy, made on first access; null when the template is missing.</summary>
    public static T? instance
    {
        get
        {
            if (!_instance.Alive()) SetUp();
            return _instance;
        }
    }

    static void SetUp()
    {
        var template = LoadSource.LoadObject<Template>(AssetName);
        if (template is null) return;
        _instance = template.Instantiate(DDOL.Instance.transform).GetComponentInChildren<T>(true);
    }

    protected override void OnCreate() => Init();

    protected virtual void Init() { }
}
