using System.Collections;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace _0.FerrowLib.Gameplay;

/// <summary>One numbered native ad slot of a screen: it asks for an ad at the placement it is given and shows it once loaded.</summary>
public sealed class NativeRelocationObj : Component
{
    public int id;
    public NativeUIManager? nativeUI;
    public Routine? loadNativeIE;
    public bool active;

    public void Show(string pos)
    {
        loadNativeIE?.Stop();
        loadNativeIE = StartRoutine(Load(pos));
    }

    IEnumerator Load(string pos)
    {
        if (nativeUI is null) yield break;
        nativeUI.Request(pos);
        while (!nativeUI.isLoaded) yield return null;
        nativeUI.Show();
        LogHelper.CheckPoint("Relocation native " + pos);
    }

    protected override void OnDestroy()
    {
        nativeUI?.FinishNative(true, null);
        loadNativeIE?.Stop();
    }
}
