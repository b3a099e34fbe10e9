namespace Kerbside.Engine;

/// <summary>The one tween system. (Being built.)</summary>
public static class Tweens
{
    internal static void Update() { }
    internal static void Reset() { }
}
