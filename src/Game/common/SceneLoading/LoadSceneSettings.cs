using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>The scene loader's settings: its canvas order and its default transition animation.</summary>
public sealed class LoadSceneSettings : Asset
{
    public const string AssetName = "Load scene settings";

    public int orderInLayer;
    public Template? loadSceneAnimDefault;

    public int OrderInLayer => orderInLayer;
    public Template? LoadSceneAnimDefault => loadSceneAnimDefault;

    public void Preload() => _ = LoadSceneManager.Instance;
}
