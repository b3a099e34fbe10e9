using System.Numerics;

namespace Kerbside.Kits.Roads;

/// <summary>A place on a lane: the lane, metres along it, the point and the way traffic goes there.</summary>
public readonly record struct RoadPoint(int lane, float along, Vector3 position, Vector3 direction, float distance);
