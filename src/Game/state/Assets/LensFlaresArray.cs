using Kerbside.Engine;

/// <summary>A car's light groups; the children of a group mark its lamp positions.</summary>
public sealed class LensFlaresArray : Component
{
    public SceneObject? brakelights;
    public SceneObject? headlights;
    public SceneObject? reverselights;
    public SceneObject? indicators;
    public SceneObject? backlights;
}
