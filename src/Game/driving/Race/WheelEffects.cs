using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Game.Race;

/// <summary>
/// What a sliding tyre leaves: puffs of smoke that rise and fade, a dark trail on the road, and the squeal, which its car
/// plays from one wheel at a time. Smoke and marks go to the car's shared cloud and mark mesh, one draw each.
/// </summary>
public sealed class WheelEffects : Component
{
    /// <summary>Puffs a second while the tyre slides, and how dark its trail is (0..1).</summary>
    const float SmokeRate = 14f, MarkStrength = 0.85f;
    const float PuffLift = 0.2f, PuffDrift = 0.5f;

    public AudioSource? skidSound;
    public ParticleCloud? smoke;
    public SkidMarks? marks;
    public float tyreWidth = 0.24f;

    SkidMarks.Trail trail;
    float smokeDue;
    float lastSmokeTime = -1f;

    public bool PlayingAudio => skidSound.Alive() && skidSound.isPlaying;

    /// <summary>Smoke from the contact at a steady rate, however often it is called, and the trail carried on to it.</summary>
    public void EmitTyreSmoke(Vector3 contact)
    {
        var now = Time.time;
        if (smoke.Alive())
        {
            // Called once a physics step; a gap longer than that starts a new burst rather than making up for the pause.
            var dt = lastSmokeTime < 0 || now - lastSmokeTime > 0.1f ? Time.fixedDeltaTime : now - lastSmokeTime;
            smokeDue += SmokeRate * dt;
            for (; smokeDue >= 1f; smokeDue -= 1f)
                smoke.Emit(contact + Vector3.UnitY * PuffLift, transform.right * Rng.Range(-PuffDrift, PuffDrift) + Vector3.UnitY * PuffDrift);
        }
        lastSmokeTime = now;
        if (marks.Alive()) marks.Lay(ref trail, contact, Vector3.UnitY, transform.right, tyreWidth, MarkStrength);
    }

    public void PlayAudio()
    {
        if (skidSound.Alive() && !skidSound.isPlaying) skidSound.Play();
    }

    public void StopAudio() => skidSound?.Stop();

    /// <summary>The next mark starts a new trail.</summary>
    public void EndSkidTrail() => SkidMarks.Lift(ref trail);
}
