using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common.ToggleBase;

/// <summary>Colours labels and images with an on colour or an off colour.</summary>
public sealed class ToggleColor : Component
{
    public List<Label> texts = new();
    public List<Image> images = new();
    public Color colorOn = Color.white;
    public Color colorOff = Color.gray;

    public void Show() => Paint(colorOn);
    public void Hide() => Paint(colorOff);

    void Paint(Color c)
    {
        foreach (var t in texts) t.color = c;
        foreach (var i in images) i.color = c;
    }
}
