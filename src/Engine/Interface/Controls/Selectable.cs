using System.Numerics;

namespace Kerbside.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The tints of a control's graphic in each state.</summary>
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };

    public readonly Color For(SelectionState s) => s switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}

/// <summary>
/// A control that the pointer can press: it tints its graphic for hover, press and disabled, and may carry a key
/// that acts as a finger pressing it.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>Seconds to blend from one tint to the next.</summary>
    public float fadeDuration = 0.08f;
    /// <summary>The control shrinks to this scale while pressed.</summary>
    public float pressScale = 1f;
    /// <summary>Everything below the control fades to this alpha while it is disabled.</summary>
    public float disabledAlpha = 0.45f;

    /// <summary>A key that presses this control as a finger would; <see cref="altKey"/> is a second one (W and Up).</summary>
    public Key key;
    public Key altKey;

    int hovering;
    int pressing;
    internal bool groupsAllow = true;
    internal int drawnFrame = -1;
    internal float drawnAlpha = 1f;
    internal Color currentTint = Color.white;
    internal float currentScale = 1f;

    protected internal override void OnEnable() => Interface.Register(this);
    protected internal override void OnDisable()
    {
        Interface.Unregister(this);
        hovering = pressing = 0;
    }

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => interactable && groupsAllow && isActiveAndEnabled;

    public bool isPressed => pressing > 0 && IsInteractable();
    public bool isHovered => hovering > 0;

    public SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled : pressing > 0 ? SelectionState.Pressed : hovering > 0 ? SelectionState.Highlighted : SelectionState.Normal;

    /// <summary>What a player calls it: the text of its first label, or its object's name.</summary>
    public string caption
    {
        get
        {
            captionSearch.Clear();
            sceneObject.GetComponentsInChildren(captionSearch);
            foreach (var l in captionSearch)
                if (l.isCaption && l.text.Length > 0) return l.plainText;
            return name;
        }
    }

    static readonly List<Label> captionSearch = new(4);

    /// <summary>Whether a key still held when this control appears presses it again (pedals); buttons wait for a fresh press.</summary>
    protected internal virtual bool pressWhileKeyHeld => true;

    public virtual void OnPointerEnter(PointerEventData e) => hovering++;
    public virtual void OnPointerExit(PointerEventData e) => hovering = Math.Max(0, hovering - 1);
    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) pressing++; }
    public virtual void OnPointerUp(PointerEventData e) => pressing = Math.Max(0, pressing - 1);

    /// <summary>Blends its tint and scale toward the state's, in real time; the interface calls it as it draws.</summary>
    internal void Animate(float dt)
    {
        var state = currentSelectionState;
        // Drawn again after a gap, it shows its state at once.
        var k = fadeDuration <= 0 || dt <= 0 ? 1f : Math.Clamp(dt / fadeDuration, 0f, 1f);
        currentTint = Color.Lerp(currentTint, colors.For(state), k);
        var targetScale = state == SelectionState.Pressed ? pressScale : 1f;
        currentScale += (targetScale - currentScale) * k;
        if (targetGraphic is { } g) g.stateTint = currentTint;
    }

    internal static Vector2 Centre(RectTransform rt) => rt.screenRect.center;
}
