/*
 * Starts the intro when the object starts and schedules the same source's switch to the loop;
 * without an intro the loop begins at once.
 */
using Kerbside.Engine;

namespace Skarn_Library.Audio;

/// <summary>Plays an intro on its object's audio source, then a loop for ever.</summary>
public sealed class MusicPlayer : Component
{
    const float Overlap = 0.02f;
    public AudioClip? intro;
    public AudioClip? loop;

    protected override void OnStart()
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        if (intro is not null)
        {
            source.clip = intro;
            source.Play();
            // A 3 s intro hands over after 2.98 s, so the loop starts just before the intro runs
            // out.
            Tweens.DelayedCall(intro.length - Overlap, () => playLoop(source)).SetTarget(this);
            return;
        }
        playLoop(source);
    }

    void playLoop(AudioSource source)
    {
        if (!source.Alive()) return;
        source.clip = loop;
        source.Play();
        source.loop = true;
    }
}
