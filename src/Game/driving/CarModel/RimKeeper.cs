using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The rim model a wheel mount carries: its rim type and the rim objects now on the four mounts.</summary>
public sealed class RimKeeper : Component
{
    /// <summary>The rim model's index in the rim list.</summary>
    public int rimType;
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public SceneObject[] rims = [];
}
