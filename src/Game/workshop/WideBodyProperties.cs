using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The width of a wide-body kit.</summary>
public sealed class WideBodyProperties : Component
{
    public float width;
}
