using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A widget whose objects are made by a function: for the few pieces that no themed widget draws.</summary>
public sealed class Built(Func<Transform, SceneObject> make) : Widget
{
    protected override SceneObject Make(Transform parent) => make(parent);
}
