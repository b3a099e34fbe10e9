using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Common;

/// <summary>An empty settings-asset base.</summary>
public abstract class SOSingleton : Asset;
