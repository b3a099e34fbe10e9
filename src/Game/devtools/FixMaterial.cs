using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>A button's target for mending a material by hand; there is nothing left to mend, so it does nothing.</summary>
public sealed class FixMaterial : Component
{
    public void Fix() { }
}
