/*
 * Sets a label's text and resizes the widget's own rectangle to the preferred width plus
 * _maginLeftRight, which counts once for both sides: 100 of text gives 140.
 */
using Kerbside.Engine;

/// <summary>A label whose rectangle widens to its text, plus a margin.</summary>
public sealed class CustomText : Component
{
    public float _maginLeftRight = 40;
    public Label? _text;
    RectTransform? _rectTransform;
    bool initialized;

    protected override void OnCreate() => Init();

    void Init()
    {
        if (initialized) return;
        initialized = true;
        _text ??= GetComponentInChildren<Label>(true);
        _rectTransform = GetComponent<RectTransform>();
    }

    public void SetText(string text)
    {
        // SetText may come before OnCreate; the initialized flag makes a repeated Init harmless.
        Init();
        if (_text is null || _rectTransform is null) return;
        var width = _text.GetPreferredValues(text, 0).X;
        _text.text = text;
        _rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width + _maginLeftRight);
    }
}
