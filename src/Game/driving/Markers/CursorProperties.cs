using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A challenge's cursor on the big map: the challenge it stands for and the name its info panel gives.</summary>
public sealed class CursorProperties : Component
{
    public EventProperties? eventProperties;
    public string cursorEventName = "";
    public Texture? cursorIcon;
    public SceneObject[] heatBars = [];
    public SceneObject? fullHeatGlow;
}
