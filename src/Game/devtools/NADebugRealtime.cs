using System.Text;
using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace Skarn_Library.DEBUG;

/// <summary>A live readout of one native ad view's request state, found by its placement: for watching a slot load and refresh.</summary>
public sealed class NADebugRealtime : Component
{
    public const string Off = "Disable now!", NotFound = "Cannot find NA UI at pos: ";

    /// <summary>The placement typed into the panel.</summary>
    public string nativePos = "";
    /// <summary>The readout as last written, and the label that shows it while the panel is drawn.</summary>
    public string debugText = Off;
    public Label? label;
    public NativeUIManager? naUI;
    public bool isAble;
    readonly StringBuilder sb = new(256);
    int shown;

    protected override void OnCreate()
    {
        Write(Off);
        isAble = false;
    }

    /// <summary>Looks for the first native view at the typed placement and follows it.</summary>
    public void Callback_OnClickEnableDebugBtn()
    {
        naUI = null;
        // An empty placement names no view, not the first one that has not been asked for an ad yet.
        if (nativePos.Length > 0)
            foreach (var view in SceneObject.FindObjectsOfType<NativeUIManager>(true))
                if (view.pos == nativePos) { naUI = view; break; }
        if (naUI is null) Write(NotFound + nativePos);
        isAble = naUI is not null;
        shown = 0;
    }

    public void Callback_OnClickDisableDebugBtn()
    {
        isAble = false;
        Write(Off);
    }

    protected override void OnFrame()
    {
        if (!isAble || naUI is not { } v || !v.Alive()) return;
        // The text is made again only when a figure in it changed.
        var key = HashCode.Combine(HashCode.Combine(v.RefreshTimer, v.RefreshFlag, v.CurrentRequestOrder, v.CurrentId),
            HashCode.Combine(v.WaitingWhenRequestFail, v.WatingWhenRequestFailTimer, v.Requesting, v.Loaded, v.ShowingAd, v.ShowingUI));
        if (key == shown && shown != 0) return;
        shown = key;
        sb.Clear();
        sb.Append("RefreshTimer: ").Append(v.RefreshTimer).Append("\nRefreshFlag: ").Append(v.RefreshFlag)
            .Append("\n\nCurrentRequestOrder: ").Append(v.CurrentRequestOrder).Append("\nCurrentId: ").Append(v.CurrentId)
            .Append("\n\nWaitingWhenRequestFail: ").Append(v.WaitingWhenRequestFail).Append("\nWatingWhenRequestFailTimer: ").Append(v.WatingWhenRequestFailTimer)
            .Append("\n\nRequesting: ").Append(v.Requesting).Append("\nLoaded: ").Append(v.Loaded)
            .Append("\n\nShowingAd: ").Append(v.ShowingAd).Append("\nShowingUI: ").Append(v.ShowingUI);
        Write(sb.ToString());
    }

    void Write(string text)
    {
        debugText = text;
        if (label.Alive()) label.text = text;
    }
}
