using Kerbside.Content.Scenes;
using Kerbside.Engine;

namespace Kerbside.Content;

/// <summary>Everything the game ships: its scenes and its resources folder.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = "Gallery";

    static bool registered;

    /// <summary>Registers the scenes and the embedded resources; a second call does nothing.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        Resources.AddAssembly(typeof(GameContent).Assembly);
        Ui.LibraryTemplates.Register();
        SceneManager.Register(new Gallery());
        SceneManager.Register(new CarSheet());
    }
}
