namespace Kerbside.Engine;

/// <summary>A line of text that a player types into: focused by a click, ended by Enter, a click elsewhere or Escape.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public Label? textComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;
    public int characterLimit;
    public readonly UiEvent<string> onValueChanged = new();
    public readonly UiEvent<string> onEndEdit = new();
    string text_ = "";
    float caretClock;

    /// <summary>The field being typed into, if any.</summary>
    public static InputField? focused { get; private set; }

    protected internal override bool pressWhileKeyHeld => false;

    public string text
    {
        get => text_;
        set
        {
            var v = characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;
            if (v == text_) return;
            text_ = v;
            onValueChanged.Invoke(v);
        }
    }

    public bool isFocused => focused == this;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Interface.NotifyClick(this);
        ActivateInputField();
    }

    public void ActivateInputField()
    {
        if (focused == this) return;
        focused?.DeactivateInputField();
        focused = this;
        caretClock = 0;
    }

    public void DeactivateInputField()
    {
        if (focused != this) return;
        focused = null;
        onEndEdit.Invoke(text_);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (focused == this) focused = null;
    }

    /// <summary>Takes this frame's typing; the interface calls it for the focused field.</summary>
    internal void Type(float dt)
    {
        caretClock += dt;
        foreach (var c in Input.typedText)
            if (!char.IsControl(c)) text = text_ + c;
        if (Input.GetKeyDown(Key.Backspace) && text_.Length > 0) text = text_[..^1];
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    /// <summary>Shows the text, the caret and the placeholder; the interface calls it as it draws.</summary>
    internal void Present()
    {
        var caret = isFocused && caretClock % 1f < 0.55f;
        if (textComponent is not null)
        {
            var shown = caret ? text_ + "|" : text_;
            if (!string.Equals(textComponent.text, shown, StringComparison.Ordinal)) textComponent.text = shown;
        }
        if (placeholder is not null) placeholder.enabled = text_.Length == 0 && !isFocused;
    }

    internal static void ResetFocus() => focused = null;
}
