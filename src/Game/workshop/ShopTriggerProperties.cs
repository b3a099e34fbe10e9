using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Marks the object that is the shop screen, so that it can be found among the interface's objects.</summary>
public sealed class ShopTriggerProperties : Component { }
