using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>How a pedal and a steering arrow answer a finger: the pedal sinks under it, the arrow's cover lights up.</summary>
public static class PedalPress
{
    /// <summary>Height a pressed pedal sinks to, and the seconds it takes.</summary>
    const float PressedScaleY = 0.8f, PressSeconds = 0.1f;
    /// <summary>Alpha of a held arrow's cover, and the seconds of its fade.</summary>
    const float CoverAlpha = 0.5f, CoverSeconds = 0.15f;

    /// <summary>Sinks the pedal when pressed and lets it back up when released; a press cuts off the last move.</summary>
    public static void Squash(Transform pedal, bool down)
    {
        Tweens.Kill(pedal);
        Tweens.To(() => pedal.localScale.Y, v => pedal.localScale = pedal.localScale with { Y = v }, down ? PressedScaleY : 1f, PressSeconds)
            .SetEase(Ease.InQuad).SetTarget(pedal);
    }

    public static void Light(Image cover, bool down)
    {
        Tweens.Kill(cover);
        Tweens.To(() => cover.alpha, v => cover.alpha = v, down ? CoverAlpha : 0f, CoverSeconds).SetTarget(cover);
    }
}
