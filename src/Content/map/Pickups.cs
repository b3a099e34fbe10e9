using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Map;

/// <summary>
/// The things a car touches: pickups, breakable props, boxes and barrels. Each is its own small object with a tagged
/// trigger, since touching one removes it; their meshes are built once and shared.
/// </summary>
sealed class Pickups
{
    /// <summary>Small things are not drawn beyond this.</summary>
    const float DrawDistance = 180f;
    const string CashGreen = "#3DDC84";
    /// <summary>A stack of old tyres: how many, and the metres of each one's radius and tube.</summary>
    const int TyresInStack = 3;
    const float TyreRadius = 0.42f, TyreTube = 0.17f;
    /// <summary>A spike strip across one lane: metres wide and deep, and the spikes along it in each of its two rows.</summary>
    const float StripWidth = 7f, StripDepth = 0.6f;
    const int SpikesInRow = 18;

    readonly Mesh cash, diamond, crate, barrel, cone, tyre, wrench, doubler, mapPiece, boostPad, piece, tyreStack, spikes;
    readonly Material cashMat, diamondMat, pointMat, antiMat, tntMat, coneMat, itemMat, boostMat, pieceMat, rubberMat, spikeMat;
    public readonly Template coneDebris, barrelDebris;
    int ids;

    public Pickups(MapMaterials materials)
    {
        // A bundle of notes in its paper band, floating at bonnet height: the colours are in the vertices, so the band shows.
        cash = Make(b =>
        {
            b.color = Color.Hex(CashGreen);
            b.RoundedBox(new Vector3(0, 0.75f, 0), new Vector3(0.9f, 0.36f, 0.46f), 0.05f, 1);
            b.color = Color.Hex("#F2EEDC");
            b.Box(new Vector3(0, 0.75f, 0), new Vector3(0.22f, 0.38f, 0.48f));
        });
        diamond = Make(b => { b.Sphere(Vector3.UnitY * 1.2f, 0.8f, 6, 2); });
        crate = Make(b => { b.Box(new Vector3(0, 0.5f, 0), Vector3.One); b.color = new Color(0.6f, 0.6f, 0.6f); b.Box(new Vector3(0, 0.5f, 0), new Vector3(1.04f, 0.14f, 1.04f)); });
        barrel = Make(b => { b.Cylinder(Vector3.Zero, Vector3.UnitY * 1.2f, 0.42f, 10); b.color = new Color(0.85f, 0.85f, 0.85f); b.Cylinder(Vector3.UnitY * 0.55f, Vector3.UnitY * 0.65f, 0.44f, 10, caps: false); });
        cone = Make(b => { MapPieces.Cone(b, Vector3.UnitY * 0.05f, 0.28f, 0.75f, 8); b.Box(new Vector3(0, 0.025f, 0), new Vector3(0.6f, 0.05f, 0.6f)); });
        tyre = Make(b => b.Torus(Vector3.UnitY * 1.1f, Vector3.UnitX, 0.55f, 0.22f, 14, 6));
        wrench = Make(b => { b.Box(Vector3.UnitY * 1.1f, new Vector3(0.25f, 1.2f, 0.2f)); b.Torus(Vector3.UnitY * 1.75f, Vector3.UnitZ, 0.22f, 0.09f, 10, 4); });
        doubler = Make(b => { b.Torus(Vector3.UnitY * 1.2f, Vector3.UnitZ, 0.45f, 0.12f, 14, 4); b.Box(Vector3.UnitY * 1.2f, new Vector3(0.5f, 0.12f, 0.12f)); b.Box(Vector3.UnitY * 1.2f, new Vector3(0.12f, 0.5f, 0.12f)); });
        mapPiece = Make(b => { b.Box(Vector3.UnitY * 1.2f, new Vector3(1.0f, 0.7f, 0.08f)); });
        boostPad = Make(b => b.AddFlatQuad(new Vector3(3, 0.09f, -5), new Vector3(-3, 0.09f, -5), new Vector3(-3, 0.09f, 5), new Vector3(3, 0.09f, 5), new Vector2(1 / 3f, 1 / 3f)));
        piece = Make(b => b.Box(Vector3.Zero, new Vector3(0.35f, 0.35f, 0.35f)));
        tyreStack = Make(b =>
        {
            for (var k = 0; k < TyresInStack; k++) b.Torus(Vector3.UnitY * (TyreTube + k * 2 * TyreTube), Vector3.UnitY, TyreRadius, TyreTube, 14, 6);
        });
        // A dark hinged belt with two rows of bright steel teeth, low enough to drive over and plain to see.
        spikes = Make(b =>
        {
            b.color = Color.Hex("#2A2D33");
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(StripWidth, 0.04f, StripDepth));
            b.color = Color.Hex("#FFC708");
            b.Box(new Vector3(0, 0.045f, -StripDepth / 2 + 0.04f), new Vector3(StripWidth, 0.01f, 0.06f));
            b.Box(new Vector3(0, 0.045f, StripDepth / 2 - 0.04f), new Vector3(StripWidth, 0.01f, 0.06f));
            b.color = Color.Hex("#D8DCE2");
            var pitch = StripWidth / SpikesInRow;
            for (var row = -1; row <= 1; row += 2)
                for (var k = 0; k < SpikesInRow; k++)
                    MapPieces.Cone(b, new Vector3(-StripWidth / 2 + (k + 0.5f + row * 0.25f) * pitch, 0.04f, row * StripDepth / 5), 0.07f, 0.14f, 4);
        });

        // A faint glow only: a bright one reads as a flat smear where a bundle passes close to the camera.
        var green = Color.Hex(CashGreen);
        cashMat = new Material("cash") { color = Color.white, emissionColor = new Color(green.r * 0.12f, green.g * 0.12f, green.b * 0.12f), smoothness = 0.5f };
        diamondMat = Glow("diamond", "#38C8FF", 0.6f);
        diamondMat.smoothness = 0.95f;
        pointMat = new Material("pointbox") { color = Color.Hex("#FFC708"), mainTexture = materials.Of(MapMaterials.Hazard).mainTexture, mainTextureScale = new(0.5f, 0.5f) };
        antiMat = new Material("antibox") { color = Color.Hex("#B04DFF") };
        tntMat = Glow("tnt", "#FF4D4D", 0.15f);
        coneMat = new Material("cone") { color = Color.Hex("#FF7A1A"), smoothness = 0.4f };
        itemMat = Glow("item", "#FFC708", 0.45f);
        boostMat = materials.Of(MapMaterials.Chevrons);
        pieceMat = new Material("debris") { color = Color.Hex("#FF7A1A") };
        rubberMat = new Material("rubber") { color = Color.Hex("#2A2D33"), smoothness = 0.25f };
        spikeMat = new Material("spikes") { color = Color.white, smoothness = 0.7f };
        coneDebris = Debris("ConeDebris", coneMat);
        barrelDebris = Debris("BarrelDebris", tntMat);
    }

    static Mesh Make(Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.ToMesh("pickup");
    }

    static Material Glow(string name, string hex, float glow)
    {
        var c = Color.Hex(hex);
        return new Material(name) { color = c, emissionColor = new Color(c.r * glow, c.g * glow, c.b * glow), smoothness = 0.6f };
    }

    /// <summary>Loose pieces that scatter when a prop breaks, gone after a while.</summary>
    Template Debris(string name, Material material) => new(name, () =>
    {
        var root = new SceneObject(name);
        for (var k = 0; k < 4; k++)
        {
            var p = new SceneObject("Piece", root.transform);
            p.transform.localPosition = new Vector3((k % 2 - 0.5f) * 0.4f, 0.3f + k * 0.2f, (k / 2 - 0.5f) * 0.4f);
            var r = p.AddComponent<MeshRenderer>();
            r.mesh = piece;
            r.sharedMaterial = material;
            r.drawDistance = DrawDistance;
            p.AddComponent<BoxCollider>().size = new Vector3(0.35f, 0.35f, 0.35f);
            p.AddComponent<Rigidbody>().mass = 4f;
            p.AddComponent<CarPushCollision>();
        }
        root.AddComponent<DebrisTimer>();
        return root;
    });

    SceneObject Thing(Transform parent, string name, string tag, Vector3 at, Mesh mesh, Material material, Vector3 trigger, float spin = 0)
    {
        var o = MapPieces.Trigger(parent, name, tag, at, trigger);
        o.GetComponent<BoxCollider>()!.center = new Vector3(0, trigger.Y / 2, 0);
        var visual = new SceneObject(name + "Model", o.transform);
        var r = visual.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.drawDistance = DrawDistance;
        r.castShadows = false;
        if (spin != 0) visual.AddComponent<RotateGameObject>().rot_speed_y = spin;
        return o;
    }

    public void Cash(Transform parent, Vector3 at) => Thing(parent, "Cash", "cash", at, cash, cashMat, new Vector3(2, 2, 2), 90);

    /// <summary>A diamond, named for its place so that each can be found on its own.</summary>
    public void Diamond(Transform parent, Vector3 at, string name) =>
        Thing(parent, name, "diamond", at, diamond, diamondMat, new Vector3(2.5f, 3, 2.5f), 60).AddComponent<DiamondProperties>().diamondID = $"newmap_{ids++:D2}";

    /// <summary>An item pickup, named after its type, or after its place where the map has more than one of that type.</summary>
    public SceneObject Item(Transform parent, Vector3 at, string type, string? name = null, Vector3? trigger = null)
    {
        var (mesh, spin) = type switch
        {
            ItemProperties.Tire => (tyre, 80f),
            ItemProperties.Repair => (wrench, 80f),
            ItemProperties.DoubleScore => (doubler, 80f),
            _ => (mapPiece, 70f),
        };
        var p = Thing(parent, name ?? type, "item", at, mesh, itemMat, trigger ?? new Vector3(2.5f, 3, 2.5f), spin).AddComponent<ItemProperties>();
        p.itemType = type;
        p.itemID = $"newmap_{ids++:D2}";
        return p.sceneObject;
    }

    public void Box(Transform parent, Vector3 at, bool point, float size = 1.2f)
    {
        var o = Thing(parent, point ? "PointBox" : "AntiBox", point ? "pointbox" : "antibox", at, crate, point ? pointMat : antiMat, Vector3.One);
        o.transform.localScale = new Vector3(size, size, size);
    }

    public void Tnt(Transform parent, Vector3 at, bool big)
    {
        var o = Thing(parent, big ? "BigTnt" : "Tnt", big ? "bigTnt" : "tnt", at, barrel, tntMat, new Vector3(1, 1.2f, 1));
        if (big) o.transform.localScale = new Vector3(1.8f, 1.8f, 1.8f);
    }

    public void Cone(Transform parent, Vector3 at) =>
        Thing(parent, "Cone", "destructibleProp", at, cone, coneMat, new Vector3(0.6f, 0.8f, 0.6f)).AddComponent<DestructibleProp>().objectToInstantiate = coneDebris;

    public void Barrel(Transform parent, Vector3 at) =>
        Thing(parent, "Barrel", "destructibleProp", at, barrel, coneMat, new Vector3(0.9f, 1.2f, 0.9f)).AddComponent<DestructibleProp>().objectToInstantiate = barrelDebris;

    public void Booster(Transform parent, Vector3 at, float yaw)
    {
        var o = Thing(parent, "SpeedBoost", "speedBoost", at, boostPad, boostMat, new Vector3(6, 1.5f, 10));
        o.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
    }

    /// <summary>A spike strip across a lane, turned to face along it: driving over it bursts the rear tyres.</summary>
    public void SpikeStrip(Transform parent, Vector3 at, float yaw = 0)
    {
        var o = Thing(parent, "SpikeStrip", "interactiveTrigger", at, spikes, spikeMat, new Vector3(StripWidth, 1.5f, StripDepth + 1));
        o.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
        o.AddComponent<InteractiveTrigger>().voidEnterName = "BurnedTires";
    }

    /// <summary>A stack of tyres that stands fixed until something runs into it, and then tumbles loose.</summary>
    public void TyreStack(Transform parent, Vector3 at)
    {
        var o = new SceneObject("TyreStack", parent) { tag = propcollision.PropTag };
        o.transform.position = at;
        var height = TyresInStack * 2 * TyreTube;
        var side = 2 * (TyreRadius + TyreTube);
        o.AddComponent(new BoxCollider { size = new Vector3(side, height, side), center = new Vector3(0, height / 2, 0) });
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = tyreStack;
        r.sharedMaterial = rubberMat;
        r.drawDistance = DrawDistance;
    }
}
