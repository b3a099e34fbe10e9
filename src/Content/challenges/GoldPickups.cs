/*
 * Turns a fixed list of places into pickup objects that the driving code can run. MakeSpots works
 * the list out once, when the class is first used; Build then calls Pickup for each place in list
 * order and adds the manager to the root last, when the pickups already hang under it. The meshes
 * and materials are static and shared, so a change made to one of them at run time shows on every
 * pickup that uses it. Paying and cooling down are left to the Gold component, which only gets its
 * parts here.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using static Kerbside.Content.Map.MapLayout;

namespace Kerbside.Content.Challenges;

/// <summary>The thirty cash pickups of the map, each paying 150 and cooling down for half an hour once taken.</summary>
public static class GoldPickups
{
    public const int CashValue = 150;
    const float CoinHeight = 1.4f;

    static readonly Mesh Coin = Mesh(b =>
    {
        b.Cylinder(new Vector3(0, 0, -0.12f), new Vector3(0, 0, 0.12f), 0.9f, 14);
        b.color = new Color(0.85f, 0.65f, 0.1f);
        b.Box(new Vector3(0, 0, 0), new Vector3(0.3f, 0.9f, 0.3f));
    });
    static readonly Mesh Halo = Mesh(b => b.Torus(Vector3.Zero, Vector3.UnitZ, 1.4f, 0.08f, 16, 3));
    static readonly Material Show = new("gold") { color = Color.Hex("#FFC708"), emissionColor = new Color(0.45f, 0.32f, 0.02f), smoothness = 0.8f };
    static readonly Material Hide = new("goldcooling", ShaderKind.Unlit) { color = new Color(0.6f, 0.6f, 0.65f, 0.35f), transparent = true };
    static readonly Material Glow = new("goldglow", ShaderKind.Unlit) { color = new Color(1f, 0.85f, 0.3f, 0.6f), transparent = true };

    /// <summary>Where the pickups lie: downtown crossings, the ring, the port, the airport, the hills and the fields.</summary>
    public static IReadOnlyList<Vector3> Spots { get; } = MakeSpots();

    static Vector3[] MakeSpots()
    {
        // The order of the steps fixes each pickup's place in the list: the grid takes 0 to 8, the
        // ring 9 to 16, the quay 17 to 20, the runway 21 to 24, the hills 25 to 27 and the fields
        // 28 and 29. Add new spots at the end, or the later ones move up.
        var spots = new List<Vector3>();
        for (var x = -240; x <= 240; x += 240)
            for (var z = -240; z <= 240; z += 240) spots.Add(new Vector3(x, 0, z));
        for (var k = 0; k < 8; k++) spots.Add(Ring(k * MathF.Tau / 8 + 0.2f));
        foreach (var z in new[] { -360f, -180f, 0f, 150f }) spots.Add(new Vector3(ChallengeCourses.QuayLane, 0, z));
        foreach (var x in new[] { -380f, -120f, 120f, 380f }) spots.Add(new Vector3(x, 0, RunwayZ - 40));
        for (var k = 0; k < 3; k++)
        {
            // Track gives a flat point whose Y is the map's z, so the ground height has to be
            // looked up for it; the straight-line spots simply lie at height 0.
            var p = Track(k * MathF.Tau / 3 + 0.5f);
            spots.Add(new Vector3(p.X, Height(p.X, p.Y), p.Y));
        }
        spots.Add(new Vector3(-40, 0, -620));
        spots.Add(new Vector3(300, 0, -620));
        return spots.ToArray();
    }

    /// <summary>Builds the pickups under a parent that carries their manager; the first child holds them in id order.</summary>
    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("GoldPickups", parent);
        var holder = new SceneObject("Golds", root.transform);
        foreach (var spot in Spots) Pickup(holder.transform, spot);
        root.AddComponent<GoldManager>();
        return root;
    }

    static void Pickup(Transform parent, Vector3 at)
    {
        var o = new SceneObject("Gold", parent);
        o.transform.position = at + Vector3.UnitY * CoinHeight;
        var coin = new SceneObject("Coin", o.transform);
        var renderer = coin.AddComponent<MeshRenderer>();
        renderer.mesh = Coin;
        renderer.sharedMaterial = Show;
        var flash = new SceneObject("Flash", o.transform);
        var glow = flash.AddComponent<MeshRenderer>();
        glow.mesh = Halo;
        glow.sharedMaterial = Glow;
        var countdown = new SceneObject("CountDown", o.transform);
        var trigger = o.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Centred on the coin at 1.4 m, the box reaches from 0.1 m below the spot to 2.9 m above
        // it, so a car on the road drives into it.
        trigger.size = new Vector3(3, 3, 3);
        o.AddComponent(new Gold
        {
            _cashValue = CashValue,
            _goldRenderer = renderer,
            _showMaterial = Show,
            _hideMaterial = Hide,
            _flash = flash,
            _countDownParent = countdown,
            _triggerCollider = trigger,
        });
    }

    static Mesh Mesh(Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("gold");
    }
}
