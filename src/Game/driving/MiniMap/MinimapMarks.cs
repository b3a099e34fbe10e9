using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Traffic;

namespace Kerbside.Game.Driving;

/// <summary>
/// The challenges, the speed cameras, a course's next gate and the checkpoint mission's target on the minimap: an
/// upright icon in its kind's colour over each one that the turning picture shows, placed every frame where the
/// picture shows its spot. Under them, the nearest few traffic cars, each a small mark turned the way it faces.
/// </summary>
public sealed class MinimapMarks : Component
{
    /// <summary>The icons of the checkpoint mission's target and of a course's next gate.</summary>
    const string MissionIcon = "trophy", GateIcon = "flag";

    /// <summary>The minimap's window, which does not turn: the marks are its children, so that its mask clips them.</summary>
    public RectTransform window = null!;
    /// <summary>The map's camera: the picture's middle and the metres it spans.</summary>
    public Camera mapCamera = null!;
    /// <summary>Canvas units of the picture's side.</summary>
    public float pictureSide;
    /// <summary>Canvas units from the window's middle beyond which a mark is out of sight.</summary>
    public float reach;
    /// <summary>A mark: an image named "Icon" under its root, which takes the kind's icon and colour.</summary>
    public Template markTemplate = null!;
    /// <summary>A traffic car's mark, pointing up as the car faces up; without one the traffic is not marked.</summary>
    public Template? trafficTemplate;
    /// <summary>The most traffic cars marked at once: the nearest in the window.</summary>
    public int trafficMarks = 8;

    readonly List<(RectTransform mark, Image icon, string kind)> pool = new();
    readonly List<MapChallengeSpots.Spot> spots = new();
    int used;
    RectTransform[] traffic = [];
    /// <summary>The traffic cars to mark this frame, nearest first: their squared distance on the picture and their index.</summary>
    (float distance, int car)[] nearest = [];
    // The picture this frame: the map camera's middle, canvas units a metre, and the turn with the car's heading.
    Vector3 centre;
    float scale, sin, cos;

    protected override void OnStart()
    {
        if (trafficTemplate is null) return;
        // The traffic lies under every other mark: its marks come first among the window's children.
        var parent = Theme.Node("Traffic", window.transform);
        parent.Stretch();
        parent.transform.SetAsFirstSibling();
        traffic = new RectTransform[trafficMarks];
        nearest = new (float, int)[trafficMarks];
        for (var i = 0; i < trafficMarks; i++)
        {
            var o = trafficTemplate.Instantiate(parent.transform);
            o.SetActive(false);
            traffic[i] = o.GetComponent<RectTransform>()!;
        }
    }

    protected override void OnLateFrame()
    {
        used = 0;
        var marked = 0;
        if (mapCamera.Alive() && TheManager.carObject.Alive())
        {
            // The picture turns with the car's heading, so that the way ahead is up.
            var heading = TheManager.carObject!.transform.eulerAngles.Y;
            centre = mapCamera.transform.position;
            scale = pictureSide / (2 * mapCamera.orthographicSize);
            (sin, cos) = MathF.SinCos(heading * Rotations.Deg2Rad);
            marked = MarkTraffic(heading);
            MapChallengeSpots.Gather(spots);
            foreach (var spot in spots) Mark(spot.at, spot.kind, BigMap.IconOf(spot.kind), BigMap.ColorOf(spot.kind));
            // The next gate of the course being run.
            var gates = CheckPointTrigger.onMap;
            for (var i = 0; i < gates.Count; i++)
            {
                var gate = gates[i].transform;
                if (gate.childCount > 0 && gate.GetChild(0).sceneObject.activeInHierarchy) Mark(gate.position, GateIcon, GateIcon, Theme.Text);
            }
            if (MissionProgression.Ins.Alive() && MissionProgression.Ins!.WayPoint is { } target && target.Alive())
                Mark(target.transform.position, MissionIcon, MissionIcon, Theme.Cash);
        }
        for (var i = used; i < pool.Count; i++)
            if (pool[i].mark.sceneObject.activeSelf) pool[i].mark.sceneObject.SetActive(false);
        for (var i = marked; i < traffic.Length; i++)
            if (traffic[i].sceneObject.activeSelf) traffic[i].sceneObject.SetActive(false);
    }

    /// <summary>Where the picture shows a point of the map, and whether that lies in sight.</summary>
    bool OnPicture(Vector3 at, out Vector2 p)
    {
        var d = new Vector2(at.X - centre.X, at.Z - centre.Z) * scale;
        p = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return MathF.Abs(p.X) <= reach && MathF.Abs(p.Y) <= reach;
    }

    void Mark(Vector3 at, string kind, string icon, Color color)
    {
        if (OnPicture(at, out var p)) Place(p, kind, icon, color);
    }

    /// <summary>Marks the nearest traffic cars in sight, each turned from the car's heading to its own; returns how many.</summary>
    int MarkTraffic(float heading)
    {
        if (traffic.Length == 0 || !TrafficSystem.current.Alive()) return 0;
        var cars = TrafficSystem.current!.Cars;
        var count = 0;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.Alive() || !car.sceneObject.activeInHierarchy || !OnPicture(car.transform.position, out var p)) continue;
            var distance = p.LengthSquared();
            if (count == nearest.Length && distance >= nearest[count - 1].distance) continue;
            var k = count < nearest.Length ? count++ : count - 1;
            for (; k > 0 && nearest[k - 1].distance > distance; k--) nearest[k] = nearest[k - 1];
            nearest[k] = (distance, i);
        }
        for (var k = 0; k < count; k++)
        {
            var car = cars[nearest[k].car].transform;
            OnPicture(car.position, out var p);
            var mark = traffic[k];
            if (!mark.sceneObject.activeSelf) mark.sceneObject.SetActive(true);
            mark.anchoredPosition = p;
            mark.transform.localRotation = Rotations.FromEuler(0, 0, heading - car.eulerAngles.Y);
        }
        return count;
    }

    void Place(Vector2 at, string kind, string icon, Color color)
    {
        if (used == pool.Count)
        {
            var o = markTemplate.Instantiate(window.transform);
            pool.Add((o.GetComponent<RectTransform>()!, o.transform.Find("Icon")!.sceneObject.GetComponent<Image>()!, ""));
        }
        var (mark, image, shown) = pool[used];
        if (!ReferenceEquals(shown, kind))
        {
            image.sprite = Theme.Icon(icon);
            image.color = color;
            pool[used] = (mark, image, kind);
        }
        if (!mark.sceneObject.activeSelf) mark.sceneObject.SetActive(true);
        mark.anchoredPosition = at;
        used++;
    }
}
