using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// Rigid bodies, colliders, triggers, joints and wheels, stepped every 0.02 s of game time, and the queries that look
/// into the world: rays, sphere casts and overlaps, filtered by layer.
/// </summary>
public static partial class Physics
{
    /// <summary>Every layer but "Ignore Raycast": the mask that queries use unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);
    public const int AllLayers = ~0;

    static readonly Vector3 defaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Metres per second squared, for every body that uses gravity.</summary>
    public static Vector3 gravity = defaultGravity;

    /// <summary>Whether queries report triggers when they are not told.</summary>
    public static bool queriesHitTriggers = true;

    /// <summary>Bit b of entry a is set when layers a and b pass through each other.</summary>
    static readonly uint[] ignored = new uint[32];

    // ---- the layer matrix ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32) throw new ArgumentOutOfRangeException(nameof(layer1), "Layers are 0 to 31.");
        if (ignore)
        {
            ignored[layer1] |= 1u << layer2;
            ignored[layer2] |= 1u << layer1;
        }
        else
        {
            ignored[layer1] &= ~(1u << layer2);
            ignored[layer2] &= ~(1u << layer1);
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => LayersIgnore(layer1, layer2);

    internal static int IgnoredMask(int layer) => (uint)layer < 32 ? (int)ignored[layer] : 0;

    internal static bool LayersIgnore(int a, int b) => (uint)a < 32 && (uint)b < 32 && (ignored[a] & (1u << b)) != 0;

    // ---- the runner's calls ----

    internal static void Step(float dt) => PhysicsWorld.Step(dt);
    internal static void Interpolate(float alpha) => PhysicsWorld.Interpolate(alpha);

    /// <summary>Empties the world and restores the defaults.</summary>
    internal static void Reset()
    {
        PhysicsWorld.Reset();
        gravity = defaultGravity;
        queriesHitTriggers = true;
        Array.Clear(ignored);
    }
}
