using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>The pause menu's buttons: back to the race, the race again from the start, or out of the game.</summary>
public sealed class MainMenu : Component
{
    public MenuPause menuPause = null!;

    protected override void OnCreate() => menuPause = GetComponentInChildren<MenuPause>(true)!;

    public void Resume()
    {
        menuPause.MenuOff();
        menuPause.menuToggle.SetIsOnWithoutNotify(false);
    }

    public void SceneLoad()
    {
        Resume();
        SceneManager.LoadScene(SceneManager.activeScene.name);
    }

    public void Quit() => Application.Quit();
}
