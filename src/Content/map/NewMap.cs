using Kerbside.Engine;
using Kerbside.Kits.Roads;

namespace Kerbside.Content.Map;

/// <summary>
/// The open map as the driving scene sees it: the start point, the area parents that the area switches show and
/// hide, the parents of pickups and challenges, the dirt ground material and the road graph.
/// </summary>
public sealed class NewMap : Component
{
    public static NewMap? current;

    public Transform carStartPositionMain = null!;
    public Transform[] restartPositions = [];
    public PhysicMaterial dirtRoadMaterial = null!;
    public RoadGraph roads = new();
    public SceneObject cityParent = null!, offroadParent = null!, airportParent = null!, portParent = null!;
    public SceneObject cityAirportConnection = null!, cityOffroadConnection = null!, airportOffroadConnection = null!, portCityConnection = null!;
    public SceneObject cityDetailsParent = null!, detailAreasParent = null!, cashParent = null!, eventsParent = null!, allGatesLockedParent = null!;
    /// <summary>Named places for the test driver and the screenshots: downtown, tower, park, port, airport, hills, stunt park.</summary>
    public readonly Dictionary<string, Transform> viewpoints = new();
    /// <summary>The minimap's camera, off until the driving screen shows its picture.</summary>
    public GpsCam? gpsCam;

    protected internal override void OnCreate() => current = this;

    protected internal override void OnDestroy()
    {
        if (current == this) current = null;
    }
}
