namespace Skarn_Library.Common;

/// <summary>Fades its widget in from nothing and stays shown.</summary>
public sealed class AlphaFaderClose : AlphaFader
{
    protected override void OnCreate()
    {
        base.OnCreate();
        value = 0f;
        Apply();
    }

    protected override void OnFrame()
    {
        value = Math.Min(1f, value + Step);
        Apply();
    }
}
