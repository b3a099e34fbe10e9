namespace Kerbside.Engine;

/// <summary>Overrides the sizes that a layout group reads from an object; a negative value leaves that size alone.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
}
