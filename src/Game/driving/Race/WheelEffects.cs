using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Race;

/// <summary>
/// What a sliding tyre leaves: puffs of smoke that rise and fade, a dark trail of marks on the road, and the squeal,
/// which its car plays from one wheel at a time. Puffs and marks come from small pools made once.
/// </summary>
public sealed class WheelEffects : Component
{
    const int PuffCount = 6, MarkCount = 24;
    /// <summary>Seconds between puffs, and metres between marks.</summary>
    const float PuffInterval = 0.12f, MarkSpacing = 0.35f;
    const float PuffLife = 1.1f, PuffRise = 1.2f, PuffStartSize = 0.25f, PuffEndSize = 1f;
    const float MarkWidth = 0.24f, MarkLift = 0.015f;

    public AudioSource? skidSound;
    public Mesh? puffMesh;
    public Mesh? markMesh;
    public Color smokeColor = new(0.9f, 0.9f, 0.92f, 0.2f);
    public Color markColor = new(0.08f, 0.08f, 0.09f, 0.55f);

    readonly Transform[] puffs = new Transform[PuffCount];
    readonly Material[] puffMaterials = new Material[PuffCount];
    readonly float[] puffAge = new float[PuffCount];
    readonly Transform[] marks = new Transform[MarkCount];
    int nextPuff, nextMark;
    float lastPuffTime = -1f;
    Vector3 lastMark;
    bool trailing;

    public bool PlayingAudio => skidSound.Alive() && skidSound.isPlaying;

    protected override void OnCreate()
    {
        var holder = new SceneObject(name + " Effects").transform;
        var markMaterial = new Material("skid mark") { color = markColor, transparent = true, smoothness = 0.05f, depthBias = 2, renderQueue = 2500 };
        for (var i = 0; i < PuffCount; i++)
        {
            var r = new SceneObject("Puff", holder).AddComponent<MeshRenderer>();
            r.mesh = puffMesh;
            puffMaterials[i] = new Material("tyre smoke") { color = smokeColor, transparent = true, smoothness = 0f, renderQueue = 3000 };
            r.sharedMaterial = puffMaterials[i];
            r.castShadows = false;
            r.receiveShadows = false;
            puffs[i] = r.transform;
            puffAge[i] = PuffLife;
            r.sceneObject.SetActive(false);
        }
        for (var i = 0; i < MarkCount; i++)
        {
            var r = new SceneObject("Mark", holder).AddComponent<MeshRenderer>();
            r.mesh = markMesh;
            r.sharedMaterial = markMaterial;
            r.castShadows = false;
            marks[i] = r.transform;
            r.sceneObject.SetActive(false);
        }
    }

    /// <summary>A puff at the contact, at most one every <see cref="PuffInterval"/> s, and a mark every <see cref="MarkSpacing"/> m.</summary>
    public void EmitTyreSmoke(Vector3 contact)
    {
        if (Time.time - lastPuffTime >= PuffInterval)
        {
            lastPuffTime = Time.time;
            var i = nextPuff;
            nextPuff = (nextPuff + 1) % PuffCount;
            puffAge[i] = 0f;
            puffs[i].position = contact + new Vector3(0, PuffStartSize * 0.5f, 0);
            puffs[i].localScale = new Vector3(PuffStartSize);
            puffs[i].sceneObject.SetActive(true);
        }
        if (!trailing || Vector3.DistanceSquared(contact, lastMark) >= MarkSpacing * MarkSpacing)
        {
            var along = trailing ? contact - lastMark : transform.forward;
            along.Y = 0;
            var length = trailing ? along.Length() : MarkSpacing;
            if (along.LengthSquared() < 1e-6f) along = transform.forward;
            var m = marks[nextMark];
            nextMark = (nextMark + 1) % MarkCount;
            m.SetPositionAndRotation(contact + new Vector3(0, MarkLift, 0) - (trailing ? along * 0.5f : Vector3.Zero), Rotations.LookRotation(Vector3.Normalize(along)));
            m.localScale = new Vector3(MarkWidth, 1, MathF.Max(length, 0.1f) + 0.05f);
            m.sceneObject.SetActive(true);
            lastMark = contact;
            trailing = true;
        }
    }

    public void PlayAudio()
    {
        if (skidSound.Alive() && !skidSound.isPlaying) skidSound.Play();
    }

    public void StopAudio() => skidSound?.Stop();

    /// <summary>The next mark starts a new trail.</summary>
    public void EndSkidTrail() => trailing = false;

    protected override void OnFrame()
    {
        for (var i = 0; i < PuffCount; i++)
        {
            if (puffAge[i] >= PuffLife) continue;
            puffAge[i] += Time.deltaTime;
            var t = Math.Clamp(puffAge[i] / PuffLife, 0f, 1f);
            if (t >= 1f) { puffs[i].sceneObject.SetActive(false); continue; }
            puffs[i].position += new Vector3(0, PuffRise * Time.deltaTime, 0);
            puffs[i].localScale = new Vector3(PuffStartSize + (PuffEndSize - PuffStartSize) * t);
            puffMaterials[i].color = smokeColor.WithAlpha(smokeColor.a * (1f - t) * (1f - t));
        }
    }
}
