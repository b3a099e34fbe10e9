namespace Kerbside.Game.Driving;

/// <summary>A tab of the settings panel: its button and the content it shows.</summary>
public sealed class SettingOption
{
    public required ButtonAnimtion ActivateButton;
    public required Kerbside.Engine.SceneObject Parent;
}
