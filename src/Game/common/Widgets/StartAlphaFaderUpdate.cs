using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Fades its widget out from fully shown, then removes the object.</summary>
public sealed class StartAlphaFaderUpdate : AlphaFader
{
    protected override void OnCreate()
    {
        base.OnCreate();
        value = 1f;
    }

    protected override void OnFrame()
    {
        value -= Step;
        Apply();
        if (value < 0f) SceneObject.Destroy(sceneObject);
    }
}
