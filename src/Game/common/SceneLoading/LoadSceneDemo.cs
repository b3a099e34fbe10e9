using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Loads its scene behind the default transition when L goes down.</summary>
public sealed class LoadSceneDemo : Component
{
    public string sceneName = "";

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.L)) LoadSceneManager.Instance.LoadScene(sceneName, null, null, LoadSceneManager.LoadType.LoadSceneAnim);
    }
}
