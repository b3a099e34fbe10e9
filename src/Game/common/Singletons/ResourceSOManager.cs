using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Base of settings-asset singletons, loaded from the resources folder under the type's name.</summary>
public abstract class ResourceSOManager<T> : Asset where T : ResourceSOManager<T>
{
    static T? ins;

    /// <summary>The asset, or null while the resources folder lacks it (every access tries again).</summary>
    public static T? Instance
    {
        get
        {
            if (ins is null) Setup();
            return ins;
        }
    }

    static void Setup() => ins = LoadSource.LoadObject<T>(typeof(T).Name);
}
