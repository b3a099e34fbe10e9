using Kerbside.Engine;

namespace Kerbside.Kits.Tweeners;

/// <summary>Fades its widget: the canvas group's alpha when it has one, else its graphic's.</summary>
public sealed class AlphaTweener : WidgetTweener
{
    public float from = 1f, to = 1f;

    CanvasGroup? group;
    Graphic? graphic;

    protected internal override void OnCreate()
    {
        group = GetComponent<CanvasGroup>();
        graphic = GetComponent<Graphic>();
    }

    protected override void Apply(float t)
    {
        var a = from + (to - from) * t;
        if (group.Alive()) group!.alpha = a;
        else if (graphic.Alive()) graphic!.alpha = a;
    }
}
