using Kerbside.Engine;
using Kerbside.Kits.Dolly;

namespace Kerbside.Game;

/// <summary>How a cinematic shot travels along its dolly track: its timing, which way is up, and what it looks at.</summary>
public abstract class VideoProfileBase : Component
{
    public enum EViewType
    {
        /// <summary>The duration is the whole run.</summary>
        DURATION = 0,
        /// <summary>The duration is per waypoint: the run lasts that times the track's waypoint count.</summary>
        DURATION_FOR_PATH_LENGTH = 1,
    }

    public EViewType ViewType;
    public DollyUp CameraUpModel;
    /// <summary>What the camera looks at; none looks along the track.</summary>
    public Transform? LookAt;

    /// <summary>A duration as the profile means it, for a track of n waypoints.</summary>
    public float Seconds(float duration, int n) => ViewType == EViewType.DURATION_FOR_PATH_LENGTH ? duration * n : duration;
}
