namespace Kerbside.Engine;

/// <summary>The ears of the scene: positioned sources are heard from this object's transform. The last one enabled wins.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The listener now in use, or null (sources are then heard from the origin).</summary>
    public static AudioListener? current { get; internal set; }

    protected internal override void OnEnable() => current = this;

    protected internal override void OnDisable()
    {
        if (current == this) current = null;
    }
}
