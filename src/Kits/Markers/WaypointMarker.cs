using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Markers;

/// <summary>
/// An on-screen marker for a place in the world: an icon over it while it is in view, held to the screen's edge
/// with an arrow towards it while it is not, and its distance beneath (above while the arrow points down, so that the
/// two never meet). The game gives the sprites and the parent
/// that the markers live under; three switches show or hide the icon, an attached object and the distance text.
/// </summary>
public sealed class WaypointMarker : Component
{
    // ---- tuning ----
    /// <summary>Canvas units of the icon, and the arrow's distance out from the icon's centre.</summary>
    public Vector2 iconSize = new(72, 72);
    public Vector2 arrowSize = new(40, 40);
    public float arrowReach = 58f;
    /// <summary>Screen pixels that an off-screen marker keeps from the edges.</summary>
    public float edgeMargin = 72f;
    /// <summary>Canvas units from the left and right edges to an off-screen marker's centre, where controls stand in columns; the margin when less.</summary>
    public float sideClearance;
    /// <summary>Metres above the target that the marker points at.</summary>
    public Vector3 offset = new(0, 2f, 0);
    public float textSize = 28f;
    /// <summary>Writes its own distance under the icon; off where the game shows the distance in an attached object.</summary>
    public bool distanceLabel = true;

    // ---- wiring ----
    /// <summary>What it marks; when empty, <see cref="worldPosition"/>.</summary>
    public Transform? target;
    public Vector3 worldPosition;
    public Sprite? sprite, arrowSprite;
    public Color tint = Color.white;
    /// <summary>The screen-space parent of the markers' on-screen objects (a rectangle stretched over the screen).</summary>
    public RectTransform canvasParent = null!;
    /// <summary>The camera it projects through; the main camera when empty.</summary>
    public Camera? viewCamera;
    /// <summary>Distances are measured from it (the player's car); the camera when empty.</summary>
    public Transform? distanceFrom;
    /// <summary>An extra on-screen object carried with the marker, such as a label of what is there; it moves with the distance.</summary>
    public SceneObject? attachedObject;

    // ---- display switches ----
    public bool showSprite = true, showAttachedObject = true, showText = true;

    /// <summary>The marker's own on-screen object: the parent for whatever is shown with it.</summary>
    public RectTransform element { get; private set; } = null!;
    public bool onScreen { get; private set; }
    public int distance { get; private set; } = -1;

    Image icon = null!;
    TurnedImage arrow = null!;
    Label? text;

    protected internal override void OnStart()
    {
        var root = new SceneObject("Marker " + name, canvasParent.transform);
        element = root.AddComponent(new RectTransform { anchorMin = canvasParent.pivot, anchorMax = canvasParent.pivot, sizeDelta = iconSize });
        icon = Child("Icon", iconSize, Vector2.Zero).AddComponent(new Image { sprite = sprite, color = tint, preserveAspect = true, raycastTarget = false });
        arrow = Child("Arrow", arrowSize, Vector2.Zero).AddComponent(new TurnedImage { sprite = arrowSprite, color = tint });
        if (distanceLabel)
            text = Child("Distance", new Vector2(200, textSize * 1.4f), DistanceOffset).AddComponent(new Label
            {
                fontSize = textSize,
                face = FontFace.Heading,
                alignment = TextAlign.Center,
                wrap = false,
                shadowColor = new Color(0, 0, 0, 0.6f),
            });
        if (attachedObject.Alive()) attachedObject!.transform.SetParent(root.transform, false);
    }

    /// <summary>Where a distance goes under the icon, in canvas units from its centre.</summary>
    public Vector2 DistanceOffset => new(0, -iconSize.Y * 0.5f - textSize * 0.7f);

    /// <summary>The sine of the arrow's angle below which it points into the distance's place, which then goes over the icon.</summary>
    const float ArrowDownSine = -0.5f;

    /// <summary>Whether the distance (and the attached object) stand over the icon, clear of an arrow that points down.</summary>
    public bool distanceAbove { get; private set; }

    /// <summary>Shows another icon, as when the marker moves on to a different kind of place.</summary>
    public void SetIcon(Sprite? icon)
    {
        sprite = icon;
        if (this.icon.Alive()) this.icon.sprite = icon;
    }

    SceneObject Child(string childName, Vector2 size, Vector2 at)
    {
        var o = new SceneObject(childName, element.transform);
        o.AddComponent(new RectTransform { sizeDelta = size, anchoredPosition = at });
        return o;
    }

    protected internal override void OnEnable()
    {
        if (element.Alive()) element.sceneObject.SetActive(true);
    }

    protected internal override void OnLateFrame()
    {
        var cam = viewCamera.Alive() ? viewCamera! : Camera.main;
        if (cam is null || !canvasParent.Alive()) { element.sceneObject.SetActive(false); return; }
        element.sceneObject.SetActive(true);
        var at = (target.Alive() ? target!.position : worldPosition) + offset;
        // The side clearance, where it is wider than the margin, moves the left and right limits in to it.
        var side = canvasParent.ToScreen(new Vector2(sideClearance, 0)).X - canvasParent.ToScreen(Vector2.Zero).X;
        // A window narrower than two margins (or minimized to nothing) has no room to give.
        side = Math.Clamp(side - edgeMargin, 0, Math.Max(0, Screen.width * 0.5f - edgeMargin));
        var screen = new Rect(side, 0, Screen.width - 2 * side, Screen.height);
        onScreen = MarkerPlacement.Place(cam.WorldToScreenPoint(at), screen, edgeMargin, out var p, out var angle);
        element.anchoredPosition = canvasParent.FromScreen(p);
        arrow.sceneObject.SetActive(!onScreen && arrowSprite is not null);
        var above = false;
        if (!onScreen)
        {
            arrow.angle = angle + 90f;
            var (sin, cos) = MathF.SinCos(angle * Rotations.Deg2Rad);
            arrow.rectTransform.anchoredPosition = new Vector2(cos, sin) * arrowReach;
            above = sin < ArrowDownSine;
        }
        if (above != distanceAbove) MoveDistance(above);
        icon.sceneObject.SetActive(showSprite);
        if (attachedObject.Alive()) attachedObject!.SetActive(showAttachedObject);
        text?.sceneObject.SetActive(showText);
        var from = distanceFrom.Alive() ? distanceFrom!.position : cam.transform.position;
        var metres = (int)Vector3.Distance(from, at - offset);
        // The label changes (and allocates) only when the whole metres do.
        if (metres != distance)
        {
            distance = metres;
            if (text is not null) text.text = metres + " M";
        }
    }

    void MoveDistance(bool above)
    {
        distanceAbove = above;
        var at = above ? -DistanceOffset : DistanceOffset;
        if (text is not null) text.rectTransform.anchoredPosition = at;
        if (attachedObject.Alive() && attachedObject!.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = at;
    }

    protected internal override void OnDisable()
    {
        if (element.Alive()) element.sceneObject.SetActive(false);
    }

    protected internal override void OnDestroy() => SceneObject.Destroy(element.Alive() ? element.sceneObject : null);
}
