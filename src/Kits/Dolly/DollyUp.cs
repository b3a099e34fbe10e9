namespace Kerbside.Kits.Dolly;

/// <summary>Which way is up for a camera on a dolly track.</summary>
public enum DollyUp
{
    /// <summary>The world's up: the horizon stays level.</summary>
    World,
    /// <summary>The track object's up, turned by the waypoints' roll: the camera banks with the track.</summary>
    Path,
}
