using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Challenges;

/// <summary>
/// The floating signs that the challenges' icon spawners put on the map, by name under "Events/Icons/": over a speed
/// camera, a sign high over the road with the speed to pass at, in the player's unit, and the cash it pays.
/// </summary>
public static class EventIcons
{
    public const string SpeedCamera = DriveInStarters.SpeedCamera;

    /// <summary>Canvas units (centimetres) of the sign, and metres over the road of its middle.</summary>
    const float Width = 420, Height = 230, Rise = 5.5f;
    /// <summary>Pixels of the sign's picture per canvas unit: sharp at the distance it is read from.</summary>
    const float Sharpness = 1.5f;

    public static void Register()
    {
        Resources.Register(EventIconSpawner.IconsFolder + SpeedCamera, () => new Template("SpeedCameraIcon", SpeedCameraSign));
        // Labels name the cash icon as sprite 0, the first of the game's currency sprites.
        if (!Resources.Exists("icons/0")) Resources.Register("icons/0", () => Resources.Load<Sprite>("icons/cash"));
    }

    static SceneObject SpeedCameraSign()
    {
        var root = new SceneObject("SpeedCameraIcon");
        root.AddComponent<EventIconRotator>();
        var keeper = root.AddComponent<EventIconKeeper>();
        var sign = new SceneObject("Sign", root.transform);
        sign.transform.localPosition = new Vector3(0, Rise, 0);
        sign.AddComponent(new RectTransform { sizeDelta = new Vector2(Width, Height) });
        var canvas = sign.AddComponent(new Canvas { renderMode = RenderMode.WorldSpace, pixelsPerUnit = Sharpness });
        // The root turns to the camera's heading; the sign itself leans to the chase camera too, so that it reads flat
        // from high on a crest and from low in a dip alike.
        sign.AddComponent(new CanvasVelkCamera { canvas = canvas });
        var back = Theme.Node("Back", sign.transform);
        back.Stretch();
        Theme.AddImage(back.sceneObject, Theme.Rounded, Theme.Ink.WithAlpha(0.9f));
        var edge = Theme.Node("Edge", sign.transform);
        edge.Stretch();
        Theme.AddImage(edge.sceneObject, Theme.RoundedOutline, Theme.Danger);
        var icon = Theme.AddIcon(sign.transform, "camera", 64, Theme.Danger);
        icon.rectTransform.anchorMin = icon.rectTransform.anchorMax = new Vector2(0, 1);
        icon.rectTransform.anchoredPosition = new Vector2(64, -60);
        keeper.eventNameLabel = Line(sign.transform, "Name", "SPEED CAMERA", Theme.SmallSize + 4, FontFace.Heading, Theme.TextDim, new Vector2(116, -60), 290);
        keeper.eventPurposeLabel = Line(sign.transform, "Speed", "", 76, FontFace.Heading, Theme.Text, new Vector2(0, -138), Width - 48, TextAlign.Center);
        keeper.eventCashLabel = Line(sign.transform, "Cash", "", Theme.HeadingSize, FontFace.Heading, Theme.Cash, new Vector2(0, -200), Width - 48, TextAlign.Center);
        return root;
    }

    static Label Line(Transform parent, string name, string text, float size, FontFace face, Color color, Vector2 at, float width, TextAlign align = TextAlign.Left)
    {
        var rt = Theme.Node(name, parent);
        rt.anchorMin = rt.anchorMax = new Vector2(align == TextAlign.Center ? 0.5f : 0, 1);
        rt.pivot = new Vector2(align == TextAlign.Center ? 0.5f : 0, 0.5f);
        rt.anchoredPosition = at;
        rt.sizeDelta = new Vector2(width, size * 1.3f);
        var label = Theme.AddLabel(rt.sceneObject, text, size, face, color, align);
        label.wrap = false;
        return label;
    }
}
