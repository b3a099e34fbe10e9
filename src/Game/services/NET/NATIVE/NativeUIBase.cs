using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Skarn_Library.NET.Native_custom.Elements;

/// <summary>One piece of an in-layout native ad's view: it copies its piece of the ad, or the placement's default, into its control.</summary>
public abstract class NativeUIBase : Component
{
    public abstract void Setup(NativeAd ad, NativeUIManager manager);

    public virtual void SetDefaultWhenDestroy() { }
}
