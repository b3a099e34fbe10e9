using Kerbside.Engine;
using Skarn_Library.Audio;

/// <summary>Gives a button the interface sounds: a tick when the pointer comes over it, its sound when clicked.</summary>
public sealed class ButtonSound : Component, IPointerEnterHandler
{
    public string click = UiSounds.Click;
    public string? hover = UiSounds.Hover;
    Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(Clicked);
    }

    void Clicked() => UiSounds.Play(click);

    public void OnPointerEnter(PointerEventData e)
    {
        if (hover is not null && button is { interactable: true }) UiSounds.Play(hover);
    }

    /// <summary>Adds the sounds to every button under <paramref name="root"/> that has none.</summary>
    public static void WireAll(SceneObject root)
    {
        foreach (var b in root.GetComponentsInChildren<Button>(true))
            if (b.GetComponent<ButtonSound>() is null) b.sceneObject.AddComponent<ButtonSound>();
    }
}
