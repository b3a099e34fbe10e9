namespace Kerbside.Game;

/// <summary>A shot that runs the whole track once, along the player's progress curve.</summary>
public sealed class NormalVideoProfile : VideoProfileBase
{
    public float DurationValue = 1f;
}
