using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Kerbside.Kits.Markers;
using Kerbside.Kits.Roads;

namespace Kerbside.Content.Driving;

/// <summary>
/// The big map, opened by pressing the minimap or M: the whole map's plan in a framed square, a cursor
/// on each challenge and speed camera, the car's arrow, a key to the cursors, and the info panel that a cursor opens.
/// </summary>
public static class BigMapView
{
    /// <summary>Over the driving screen and the challenge screens; the pause cannot open under it.</summary>
    const int CanvasOrder = 30;
    /// <summary>Canvas units: the picture's side, a cursor's side and its icon's, and how far above its cursor the info box floats.</summary>
    /// <summary>The named places keep the screen's margin; inside the window the side column keeps the panel's padding.</summary>
    const float WithinPanel = Theme.Margin - Theme.PanelPadding;
    const float PictureSide = 864, CursorSide = 56, CursorIcon = 32, InfoRise = 44, InfoWidth = 440;

    static readonly (string type, string name)[] Key =
    [
        (TimeTrialEvent.Kind, "Time trial"),
        (JumpChallengerEvent.Kind, "Jump challenge"),
        (DriveInStarters.Parkour, "Parkour"),
        (DriveInStarters.DriftExtreme, "Drift"),
        (DriveInStarters.SpeedCamera, "Speed camera"),
    ];

    public static BigMap Build(MenuController m, SceneObject hud, RoadGraph roads)
    {
        var canvas = new UiCanvas("BigMap") { sortingOrder = CanvasOrder }.Build();
        var root = Theme.Node("BigMapPanel", canvas.transform);
        root.Stretch();
        // The scrim takes every click that misses the map: nothing under it is pressed by mistake.
        Theme.AddImage(root.sceneObject, null, Theme.Scrim, sliced: false).raycastTarget = true;

        var window = new Panel("MapWindow")
        {
            stack = Stack.None,
            size = new Vector2(PictureSide + 2 * Theme.PanelPadding + 360, PictureSide + 2 * Theme.PanelPadding),
        }.Build(root.transform);
        var frame = Theme.Node("Frame", window.transform);
        frame.anchorMin = frame.anchorMax = frame.pivot = new Vector2(0, 0.5f);
        frame.anchoredPosition = new Vector2(Theme.PanelPadding, 0);
        frame.sizeDelta = new Vector2(PictureSide);
        frame.sceneObject.AddComponent<RectMask2D>();
        var raw = frame.sceneObject.AddComponent<RawImage>();
        raw.raycastTarget = false;
        var picture = Theme.Node("Picture", frame.transform);
        picture.Stretch();

        var side = new Column
        {
            name = "MapSide",
            at = Place.TopRight.Offset(WithinPanel, WithinPanel),
            size = new Vector2(320, 0),
            children = { new Title("MAP") { size = new Vector2(320, 0) } },
        }.Build(window.transform);
        foreach (var (type, name) in Key) KeyRow(side.transform, type, name);
        new Body("Press a marker to see what it offers. Drive there to start it.") { size = new Vector2(320, 0), color = Theme.TextDim }.Build(side.transform);
        BigMap? map = null;
        new SecondaryButton("CLOSE", () => map?.Close()) { name = "CLOSE MAP", key = Engine.Key.Escape, at = Place.BottomRight.Offset(WithinPanel, -WithinPanel), size = new Vector2(320, Theme.ButtonHeight) }.Build(window.transform);

        var info = Info(picture.transform, () => map?.CloseInfo());
        var you = Theme.AddIcon(picture.transform, "arrow_up", 40, Theme.Amber).rectTransform;
        you.sceneObject.name = "You";

        raw.texture = BigMapPicture.Draw(roads);
        root.sceneObject.SetActive(false);
        map = canvas.AddComponent(new BigMap
        {
            panel = root.sceneObject,
            picture = picture,
            worldHalf = MapLayout.MapHalf,
            pictureSide = PictureSide,
            cursorTemplate = new Template("Cursor", Cursor),
            you = you,
            menuController = m,
        });
        TheManager.mapChallengeInfoParent = info;
        MinimapButton(hud, map);
        return map;
    }

    /// <summary>Canvas units: the side of the map button under the minimap's corner, and its gap from the minimap's frame.</summary>
    const float MapButtonSide = 72, MapButtonGap = 8;

    /// <summary>
    /// The minimap opens the big map when pressed; the map button just under its bottom-right corner, outside its
    /// frame where it hides no mark, carries the key, M.
    /// </summary>
    static void MinimapButton(SceneObject hud, BigMap map)
    {
        if (hud.transform.Find("Map")?.sceneObject is not { } minimap) return;
        var button = minimap.AddComponent<Button>();
        button.targetGraphic = minimap.GetComponent<Image>();
        button.colors = Theme.Tints(Theme.Panel);
        button.pressScale = 0.98f;
        button.onClick.AddListener(map.Open);
        new IconButton("map", map.Open) { name = "MAP", key = Engine.Key.M, at = new Place(new(1, 0), new(1, 0), new(1, 1), new(0, -MapButtonGap)), size = new Vector2(MapButtonSide) }.Build(minimap.transform);
    }

    static void KeyRow(Transform parent, string type, string name)
    {
        var row = Theme.Node("Key " + name, parent);
        Theme.Size(row.sceneObject, 320, CursorSide);
        var dot = Theme.Node("Dot", row.transform);
        dot.anchorMin = dot.anchorMax = dot.pivot = new Vector2(0, 0.5f);
        dot.sizeDelta = new Vector2(CursorSide - 8);
        Theme.AddImage(dot.sceneObject, Theme.Circle, Theme.Ink, sliced: false);
        var icon = Theme.AddIcon(dot.transform, BigMap.IconOf(type), CursorIcon - 4, BigMap.ColorOf(type));
        icon.raycastTarget = false;
        var label = Theme.Node("Name", row.transform);
        label.Stretch(CursorSide + 8, 0, 0, 0);
        Theme.AddLabel(label.sceneObject, name, Theme.BodySize, FontFace.Body, Theme.Text).raycastTarget = false;
    }

    /// <summary>A cursor: an ink disc with the kind's icon in its colour, which answers hover and press.</summary>
    static SceneObject Cursor()
    {
        var root = new SceneObject("Cursor");
        root.AddComponent(new RectTransform { sizeDelta = new Vector2(CursorSide) });
        root.AddComponent<CursorProperties>();
        var b = Theme.Node("Button", root.transform);
        b.Stretch();
        var image = Theme.AddImage(b.sceneObject, Theme.Circle, Color.white, sliced: false);
        var button = b.sceneObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.Tints(Theme.Ink);
        button.pressScale = 0.9f;
        var info = b.sceneObject.AddComponent<ChallengeMapInfoButton>();
        button.onClick.AddListener(info.OnClick);
        RingAndIcon(root.transform, CursorIcon);
        return root;
    }

    /// <summary>Canvas units: the side of a mark on the minimap and of its icon.</summary>
    const float MarkSide = 40, MarkIcon = 24;

    /// <summary>A mark on the minimap: a cursor's look, smaller, that nothing presses.</summary>
    public static SceneObject Mark()
    {
        var root = new SceneObject("MapMark");
        root.AddComponent(new RectTransform { sizeDelta = new Vector2(MarkSide) });
        Theme.AddImage(root, Theme.Circle, Theme.Ink, sliced: false).raycastTarget = false;
        RingAndIcon(root.transform, MarkIcon);
        return root;
    }

    /// <summary>Canvas units of a traffic car's mark, larger than the car itself so that it reads at the minimap's scale.</summary>
    const int TrafficWidth = 10, TrafficLength = 18;
    static readonly Color TrafficColor = Color.Hex("#FF8A5C");
    static Sprite? trafficSprite;

    /// <summary>A traffic car on the minimap: a small rounded bar along the way it faces, warm so that it reads on a road and on the ground.</summary>
    public static SceneObject TrafficMark()
    {
        trafficSprite ??= SvgSprites.FromSvg($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {TrafficWidth} {TrafficLength}\" width=\"{TrafficWidth}\" height=\"{TrafficLength}\"><rect width=\"{TrafficWidth}\" height=\"{TrafficLength}\" rx=\"{TrafficWidth / 2}\" fill=\"#FFFFFF\"/></svg>", "traffic mark");
        var root = new SceneObject("TrafficMark");
        root.AddComponent(new RectTransform { sizeDelta = new Vector2(TrafficWidth, TrafficLength) });
        // Turned with the car it marks, which a plain image would not show.
        root.AddComponent(new TurnedImage { sprite = trafficSprite, color = TrafficColor });
        return root;
    }

    /// <summary>The light ring round a cursor or a mark, and the image that takes its kind's icon.</summary>
    static void RingAndIcon(Transform root, float iconSide)
    {
        var ring = Theme.Node("Ring", root);
        ring.Stretch(-3, -3, -3, -3);
        Theme.AddImage(ring.sceneObject, Theme.Ring, Theme.Text.WithAlpha(0.85f), sliced: false).raycastTarget = false;
        var icon = Theme.Node("Icon", root);
        icon.sizeDelta = new Vector2(iconSide);
        Theme.AddImage(icon.sceneObject, null, Theme.Text, sliced: false).raycastTarget = false;
    }

    /// <summary>Marks the challenges, speed cameras and the mission's target on the minimap, whose camera is given.</summary>
    public static void MinimapMarks(SceneObject hud, Camera mapCamera)
    {
        if (hud.transform.Find("Map")?.Find("View")?.Find("Marks") is not { } marks) return;
        var side = DrivingHud.MinimapSide - 2 * MinimapFrame.Inset;
        marks.sceneObject.AddComponent(new MinimapMarks
        {
            window = marks.sceneObject.GetComponent<RectTransform>()!,
            mapCamera = mapCamera,
            pictureSide = side * DrivingHud.TurningPicture,
            reach = side / 2 + MarkSide / 2,
            markTemplate = new Template("MapMark", Mark),
            trafficTemplate = new Template("TrafficMark", TrafficMark),
        });
    }

    /// <summary>The info panel over a cursor: the challenge's name, its bet in cash, and a close.</summary>
    static SceneObject Info(Transform picture, Action close)
    {
        var root = Theme.Node("MapChallengeInfo", picture);
        root.sizeDelta = Vector2.Zero;
        var box = new Panel("InfoBox")
        {
            at = Place.Bottom.Offset(0, InfoRise),
            size = new Vector2(InfoWidth, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            padding = 24,
            children =
            {
                new Title("") { name = "MapChallengeName", fontSize = Theme.HeadingSize, align = TextAlign.Center, size = new Vector2(InfoWidth - 48, 0), then = o => TheManager.mapChallengeNameLabel = o.GetComponent<Label>() },
                new Row
                {
                    name = "Bet",
                    align = TextAnchor.MiddleCenter,
                    children =
                    {
                        new Body("REWARD") { color = Theme.TextDim, size = new Vector2(140, 0) },
                        new Title("") { name = "MapChallengeBet", fontSize = Theme.HeadingSize, color = Theme.Cash, size = new Vector2(180, 0), then = o => TheManager.mapChallengeBetLabel = o.GetComponent<Label>() },
                    },
                },
                new SecondaryButton("OK", close) { name = "CLOSE INFO", key = Engine.Key.Enter, size = new Vector2(InfoWidth - 48, 72) },
            },
        }.Build(root.transform);
        var rt = box.GetComponent<RectTransform>()!;
        rt.pivot = new Vector2(0.5f, 0);
        box.AddComponent<CanvasGroup>();
        root.sceneObject.SetActive(false);
        return root.sceneObject;
    }
}
