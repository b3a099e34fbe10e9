using System.Numerics;

namespace Kerbside.Game.Race;

/// <summary>A place on the route and the unit direction the route runs there.</summary>
public readonly record struct RoutePoint(Vector3 position, Vector3 direction);
