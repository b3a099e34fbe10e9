using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Effects;

/// <summary>
/// A fixed pool of soft billboard puffs (smoke, dust, sparks, flames) drawn as one dynamic mesh in world space. Emitting
/// takes the oldest puff when the pool is full, so that nothing is allocated after creation.
/// </summary>
public sealed class ParticleCloud : Component
{
    // ---- tuning ----

    public int capacity = 160;
    /// <summary>Seconds a puff lives, and its size at birth and at death, metres.</summary>
    public float lifetime = 1.6f, startSize = 0.5f, endSize = 2.4f;
    /// <summary>Metres per second squared upward (smoke rises, sparks fall), and the share of speed lost per second.</summary>
    public float buoyancy = 0.6f, drag = 1.5f;
    public Color startColor = new(0.85f, 0.85f, 0.85f, 0.55f), endColor = new(0.9f, 0.9f, 0.9f, 0f);

    public Material material = new("particles", ShaderKind.Unlit) { transparent = true, renderQueue = 3100 };
    /// <summary>
    /// Leave the parent at start and stay in the world, so that a moving maker neither drags its puffs nor shakes them
    /// as it is drawn between physics steps; the cloud goes when its maker does.
    /// </summary>
    public bool leaveParent;
    /// <summary>
    /// Metres from the camera over which a puff fades out as the camera comes into it, so that a thick trail never
    /// fills the view of the camera that follows its maker; 0 draws every puff whole.
    /// </summary>
    public float nearFade;

    // ---- state ----

    struct Puff { public Vector3 position, velocity; public float age, life, spin, scale; }

    Puff[] puffs = [];
    int next;
    int alive;
    Mesh mesh = null!;
    Vector3[] vertices = [];
    Color[] colors = [];
    SceneObject? maker;

    public int count => alive;

    protected internal override void OnCreate()
    {
        puffs = new Puff[capacity];
        for (var i = 0; i < capacity; i++) puffs[i].life = 0;
        vertices = new Vector3[capacity * 4];
        colors = new Color[capacity * 4];
        var uv = new Vector2[capacity * 4];
        var normals = new Vector3[capacity * 4];
        var tris = new int[capacity * 6];
        for (var i = 0; i < capacity; i++)
        {
            uv[i * 4] = new Vector2(0, 0); uv[i * 4 + 1] = new Vector2(1, 0); uv[i * 4 + 2] = new Vector2(1, 1); uv[i * 4 + 3] = new Vector2(0, 1);
            for (var k = 0; k < 4; k++) normals[i * 4 + k] = Vector3.UnitY;
            tris[i * 6] = i * 4; tris[i * 6 + 1] = i * 4 + 2; tris[i * 6 + 2] = i * 4 + 1;
            tris[i * 6 + 3] = i * 4; tris[i * 6 + 4] = i * 4 + 3; tris[i * 6 + 5] = i * 4 + 2;
        }
        material.mainTexture ??= EffectTextures.softDot;
        mesh = new Mesh { name = name + "_puffs", vertices = vertices, colors = colors, uv = uv, normals = normals, triangles = tris, dynamic = true };
        var r = sceneObject.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.castShadows = false;
        r.receiveShadows = false;
    }

    protected internal override void OnStart()
    {
        if (!leaveParent || transform.parent is not { } parent) return;
        maker = parent.sceneObject;
        transform.SetParent(null, true);
    }

    /// <summary>Lets out one puff at a world point; the scale multiplies its start and end sizes.</summary>
    public void Emit(Vector3 position, Vector3 velocity, float lifeScale = 1f, float sizeScale = 1f)
    {
        ref var p = ref puffs[next];
        if (p.age >= p.life) alive++;
        p.position = position;
        p.velocity = velocity;
        p.age = 0;
        p.life = lifetime * lifeScale;
        p.spin = Rng.Range(0f, MathF.Tau);
        p.scale = sizeScale;
        next = (next + 1) % capacity;
    }

    protected internal override void OnLateFrame()
    {
        if (maker is not null && !maker.Alive())
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        // The mesh lives in world space: this object stays at the origin, unturned, even on a moving parent.
        transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        // Nothing alive since the last pass, which cleared every quad: the mesh is as it was.
        if (alive == 0) return;
        var dt = Time.deltaTime;
        var cam = Camera.main;
        Vector3 right = Vector3.UnitX, up = Vector3.UnitY, eye = Vector3.Zero;
        var nearing = nearFade > 0 && cam.Alive();
        if (cam.Alive()) { right = cam!.transform.right; up = cam.transform.up; eye = cam.transform.position; }
        var fade = MathF.Exp(-drag * dt);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        alive = 0;
        for (var i = 0; i < puffs.Length; i++)
        {
            ref var p = ref puffs[i];
            var v = i * 4;
            if (p.age >= p.life)
            {
                vertices[v] = vertices[v + 1] = vertices[v + 2] = vertices[v + 3] = Vector3.Zero;
                colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = Color.clear;
                continue;
            }
            alive++;
            p.age += dt;
            p.velocity = p.velocity * fade + Vector3.UnitY * (buoyancy * dt);
            p.position += p.velocity * dt;
            var t = Math.Clamp(p.age / p.life, 0f, 1f);
            var size = (startSize + (endSize - startSize) * MathF.Sqrt(t)) * 0.5f * p.scale;
            var (s, c) = MathF.SinCos(p.spin + t);
            var a = (right * c + up * s) * size;
            var b = (up * c - right * s) * size;
            vertices[v] = p.position - a - b;
            vertices[v + 1] = p.position + a - b;
            vertices[v + 2] = p.position + a + b;
            vertices[v + 3] = p.position - a + b;
            var colour = Color.Lerp(startColor, endColor, t);
            if (nearing) colour = colour.WithAlpha(colour.a * Math.Clamp((Vector3.Distance(p.position, eye) - size) / nearFade, 0f, 1f));
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = colour;
            min = Vector3.Min(min, p.position - new Vector3(size));
            max = Vector3.Max(max, p.position + new Vector3(size));
        }
        mesh.bounds = alive > 0 ? new BoundingBox(min, max) : default;
        mesh.MarkChanged();
    }
}
