using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>Makes the scene's copy of the menu from its template, once.</summary>
public sealed class Menu : Component
{
    public Template? menuTemplate;
    public SceneObject? menu;

    protected override void OnCreate()
    {
        if (!menu.Alive() && menuTemplate is not null) menu = menuTemplate.Instantiate();
    }
}
