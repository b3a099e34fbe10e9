using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The challenges, the speed cameras, a course's next gate and the checkpoint mission's target on the minimap: an
/// upright icon in its kind's colour over each one that the turning picture shows, placed every frame where the
/// picture shows its spot.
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

    readonly List<(RectTransform mark, Image icon, string kind)> pool = new();
    int used;

    protected override void OnLateFrame()
    {
        used = 0;
        if (mapCamera.Alive() && TheManager.carObject.Alive())
        {
            // The picture turns with the car's heading, so that the way ahead is up.
            var turn = TheManager.carObject!.transform.eulerAngles.Y * Rotations.Deg2Rad;
            var centre = mapCamera.transform.position;
            var scale = pictureSide / (2 * mapCamera.orthographicSize);
            var (sin, cos) = MathF.SinCos(turn);
            void Mark(Vector3 at, string kind, string icon, Color color)
            {
                var d = new Vector2(at.X - centre.X, at.Z - centre.Z) * scale;
                var p = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
                if (MathF.Abs(p.X) > reach || MathF.Abs(p.Y) > reach) return;
                Place(p, kind, icon, color);
            }
            if (GamePlayManager.Ins.Alive() && GamePlayManager.Ins!.eventsParent.Alive())
            {
                // The drive-in challenges and the speed cameras: each starter holds its properties on its first child.
                var starters = GamePlayManager.Ins.eventsParent!.transform;
                for (var i = 0; i < starters.childCount; i++)
                {
                    var starter = starters.GetChild(i);
                    if (starter.childCount == 0 || !starter.sceneObject.activeInHierarchy) continue;
                    var first = starter.GetChild(0);
                    if (first.sceneObject.GetComponent<EventProperties>() is not { } props || !props.Alive()) continue;
                    Mark(first.position, props.eventType, BigMap.IconOf(props.eventType), BigMap.ColorOf(props.eventType));
                }
            }
            if (GameEventManager.Ins.Alive())
            {
                var challenges = GameEventManager.Ins!.AllEventIngames;
                for (var i = 0; i < challenges.Count; i++)
                {
                    var challenge = challenges[i];
                    if (!challenge.Alive() || !challenge.sceneObject.activeInHierarchy) continue;
                    var kind = challenge.GetEventType();
                    Mark(challenge.transform.position, kind, BigMap.IconOf(kind), BigMap.ColorOf(kind));
                }
            }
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
