using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>One full-screen native view of the chain: its placement, a countdown ring and seconds, and the close button.</summary>
public sealed class NativeFullUI : Component
{
    public string displayName = "";
    public NativeUIManager native = null!;
    public float timeClose;
    public Image closeNativeFullImg = null!;
    public Label closeNativeFullTimeTxt = null!;
    public SceneObject closeNativeFullButton = null!;
    public bool isLastAds;
    public Action? onClose, onShowNext, adNotReady;

    public bool IsReady => native.isLoaded;
}
