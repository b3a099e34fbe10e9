using Kerbside.Engine;
using Skarn_Library.DEBUG;

namespace Kerbside.Game;

/// <summary>
/// The developer tools of a development build (<c>--dev</c>): the debug menu, the frame-rate and car readouts, the
/// screenshot key and the ads debug panel, which three taps in the top-right corner open. Other builds get none of it.
/// </summary>
public static class DevTools
{
    public const string ObjectName = "Developer Tools";
    /// <summary>Objects put under the tools with a name that begins so are cleared by the menu's CLEAR MARKERS.</summary>
    public const string MarkerPrefix = "Debug Marker";

    /// <summary>Puts the tools up once, to stay across scenes; does nothing outside development builds.</summary>
    public static void Install()
    {
        if (!Application.isDevelopment || SceneObject.Find(ObjectName).Alive()) return;
        Emoji.Register();
        var root = new SceneObject(ObjectName);
        SceneObject.KeepAcrossScenes(root);
        root.AddComponent<Skarn_Library.Common.DebugToggle>();
        root.AddComponent<TakeScreenshot>();
        var menu = root.AddComponent<DebugMenu>();
        var fps = root.AddComponent<FPSDisplay>();
        var speed = root.AddComponent<SpeedDisplay>();
        var text = root.AddComponent<DebugText>();
        var panel = root.AddComponent<DebugManager>();
        var breakAd = root.AddComponent<BreakAdToggle>();
        var nativeReadout = root.AddComponent<NADebugRealtime>();
        var tools = new MenuTools(root.AddComponent(new DetectedObjectDelete { Name = MarkerPrefix }), root.AddComponent<FixMaterial>(), root.AddComponent<testcolorsetter>());
        root.AddComponent<Testtttt>();
        root.AddComponent(new DevOverlay { menu = menu, fps = fps, speed = speed, text = text, panel = panel, breakAd = breakAd, nativeReadout = nativeReadout, tools = tools });
    }
}

/// <summary>The debug menu's smaller tools: marker clearing, the material fix and the colour test.</summary>
public sealed record MenuTools(DetectedObjectDelete markers, FixMaterial material, testcolorsetter colour);
