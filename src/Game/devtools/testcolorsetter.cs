using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Tries the paint picker out on a material of its own: <see cref="SetColor"/> copies the picker's current colour.</summary>
#pragma warning disable CS8981 // the lower-case name is the one scene data binds to
public sealed class testcolorsetter : Component
{
    public Material mat = new("Colour Test");
    /// <summary>The picker to copy from; the scene's own when none is given.</summary>
    public TuningColorSetter? picker;

    public void SetColor()
    {
        if (!picker.Alive()) picker = SceneObject.FindObjectOfType<TuningColorSetter>();
        if (picker.Alive()) mat.color = picker.color.ToColor();
    }
}
#pragma warning restore CS8981
