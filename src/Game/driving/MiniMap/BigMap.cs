using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The whole map over the driving screen, opened from the minimap: its plan, the car, and a
/// cursor on every challenge and speed camera that stands on the map now. A cursor's button opens the info panel over
/// it with the challenge's name and bet. The drive stands still while the map is open.
/// </summary>
public sealed class BigMap : Component
{
    const string Hold = "big map";

    /// <summary>The overlay, hidden while the map is closed.</summary>
    public SceneObject panel = null!;
    /// <summary>The picture's rectangle, centred on the map's middle: the cursors, the car and the info panel are its children.</summary>
    public RectTransform picture = null!;
    /// <summary>Metres from the map's middle to the picture's edge.</summary>
    public float worldHalf = 760f;
    /// <summary>Canvas units of the picture's side.</summary>
    public float pictureSide = 864f;
    /// <summary>A cursor: <see cref="CursorProperties"/> on its root, its button with a <see cref="ChallengeMapInfoButton"/>, and an image named "Icon".</summary>
    public Template cursorTemplate = null!;
    /// <summary>The car's arrow on the picture.</summary>
    public RectTransform? you;
    public MenuController? menuController;

    public bool isOpen { get; private set; }
    readonly List<SceneObject> cursors = [];
    readonly List<MapChallengeSpots.Spot> spots = [];

    public static BigMap? Ins { get; private set; }

    int openedOn;

    protected override void OnCreate() => Ins = this;

    /// <summary>M, which opened the map, closes it again.</summary>
    protected override void OnFrame()
    {
        if (isOpen && Time.frameCount != openedOn && Input.GetKeyDown(Key.M)) Close();
    }

    public void Open()
    {
        if (isOpen || !panel.Alive()) return;
        isOpen = true;
        openedOn = Time.frameCount;
        TimeHolds.Hold(Hold);
        if (menuController.Alive()) menuController!.ResetCarInputs();
        panel.SetActive(true);
        ScreenHolds.Hide(ScreenHolds.DrivingScreen, this);
        if (TheManager.mapChallengeInfoParent.Alive()) TheManager.mapChallengeInfoParent!.SetActive(false);
        PlaceCursors();
        PlaceCar();
    }

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        if (panel.Alive()) panel.SetActive(false);
        ScreenHolds.Show(ScreenHolds.DrivingScreen, this);
        TimeHolds.Release(Hold);
    }

    /// <summary>The info panel's close: the map stays open.</summary>
    public void CloseInfo()
    {
        if (TheManager.mapChallengeInfoParent.Alive()) TheManager.mapChallengeInfoParent!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (isOpen) TimeHolds.Release(Hold);
        if (Ins == this) Ins = null;
    }

    /// <summary>The spot on the picture of a point on the map.</summary>
    public Vector2 OnPicture(Vector3 world) => new Vector2(world.X, world.Z) / worldHalf * (pictureSide / 2);

    void PlaceCursors()
    {
        foreach (var c in cursors) if (c.Alive()) SceneObject.Destroy(c);
        cursors.Clear();
        MapChallengeSpots.Gather(spots);
        foreach (var spot in spots)
        {
            if (spot.starter is { } props)
            {
                // A drive-in challenge or a speed camera, at its own level.
                var name = props.eventType == DriveInStarters.SpeedCamera
                    ? "SPEED CAMERA " + EventIconKeeper.SpeedText(props.sceneObject.GetComponent<SpeedCameraKeeper>()?.requiredSpeed ?? 0)
                    : props.eventName;
                Cursor(props, name, spot.kind, spot.at);
            }
            else if (spot.challenge is { } challenge)
            {
                // The map's own time trials and jump rows: their cursor carries what their offer says.
                var title = challenge.EventDisplayName + " " + (challenge.GetEventNo() + 1);
                var o = Cursor(null, title, spot.kind, spot.at);
                var cp = o.GetComponent<CursorProperties>()!;
                cp.eventProperties = o.AddComponent(new EventProperties { eventType = spot.kind, eventNo = challenge.GetEventNo().ToString(System.Globalization.CultureInfo.InvariantCulture), eventName = title, winCash = challenge.WinCash, cashReward = challenge.WinCash });
            }
        }
        // The info panel lies over every cursor.
        if (TheManager.mapChallengeInfoParent.Alive()) TheManager.mapChallengeInfoParent!.transform.SetAsLastSibling();
    }

    SceneObject Cursor(EventProperties? props, string name, string type, Vector3 at)
    {
        var o = cursorTemplate.Instantiate(picture.transform);
        o.name = "Cursor " + name;
        var cp = o.GetComponent<CursorProperties>()!;
        cp.eventProperties = props;
        cp.cursorEventName = name;
        if (o.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = OnPicture(at);
        if (o.GetComponentInChildren<ChallengeMapInfoButton>() is { } button) button.sceneObject.name = o.name;
        if (o.transform.Find("Icon")?.sceneObject.GetComponent<Image>() is { } icon)
        {
            icon.sprite = Theme.Icon(IconOf(type));
            icon.color = ColorOf(type);
        }
        cursors.Add(o);
        return o;
    }

    void PlaceCar()
    {
        if (!you.Alive() || !TheManager.carObject.Alive()) return;
        var car = TheManager.carObject!.transform;
        you!.anchoredPosition = OnPicture(car.position);
        you.transform.localRotation = Rotations.FromEuler(0, 0, -car.eulerAngles.Y);
        you.transform.SetAsLastSibling();
    }

    /// <summary>The icon of a challenge's kind on the map.</summary>
    public static string IconOf(string type) => type switch
    {
        DriveInStarters.SpeedCamera => "camera",
        TimeTrialEvent.Kind => "timer",
        JumpChallengerEvent.Kind => "star",
        _ => ChallengeMarker.IconOf(type),
    };

    /// <summary>A kind's colour, as its gates and arches wear it on the road.</summary>
    public static Color ColorOf(string type) => type switch
    {
        DriveInStarters.SpeedCamera => Theme.Danger,
        DriveInStarters.Parkour => Theme.Cash,
        DriveInStarters.DriftExtreme => Theme.Amber,
        JumpChallengerEvent.Kind => Theme.Amber,
        _ => Theme.Diamond,
    };
}
