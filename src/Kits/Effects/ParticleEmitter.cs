using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Effects;

/// <summary>
/// A steady source of puffs into a <see cref="ParticleCloud"/> at this object's place: so many a second while
/// playing, each of a start size drawn from a range, thrown along this object's up axis with some scatter.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // ---- tuning ----

    public ParticleCloud cloud = null!;
    /// <summary>Puffs a second while playing.</summary>
    public float rateOverTime = 20f;
    /// <summary>Metres across a puff at birth, drawn between the two; the cloud's own sizes scale with it.</summary>
    public float startSizeMin = 0.5f, startSizeMax = 0.75f;
    /// <summary>Metres per second along up, and of random scatter round it.</summary>
    public float speed = 1.2f, scatter = 0.4f;
    /// <summary>Metres of random offset round the source, so that puffs do not all start at one point.</summary>
    public float radius = 0.15f;

    // ---- state ----

    public bool isPlaying { get; private set; }
    float owed;

    public void Play()
    {
        if (isPlaying) return;
        isPlaying = true;
        owed = 1f;
    }

    public void Stop() => isPlaying = false;

    protected internal override void OnFrame()
    {
        if (!isPlaying || !cloud.Alive() || rateOverTime <= 0) return;
        owed += rateOverTime * Time.deltaTime;
        var up = transform.up;
        var at = transform.position;
        // The cloud's own start size is its unit: a puff of start size s is drawn at s / cloud.startSize of it.
        var unit = cloud.startSize > 0 ? 1f / cloud.startSize : 1f;
        while (owed >= 1f)
        {
            owed -= 1f;
            var jitter = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            cloud.Emit(at + jitter * radius, up * speed + jitter * scatter, 1f, Rng.Range(startSizeMin, startSizeMax) * unit);
        }
    }
}
