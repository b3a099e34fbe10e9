using Kerbside.Engine;

/// <summary>Its image takes touches only where it is opaque enough.</summary>
public sealed class AlphaHit : Component
{
    const float Threshold = 0.1f;

    protected override void OnCreate()
    {
        if (GetComponent<Image>() is { } image) image.alphaHitTestMinimumThreshold = Threshold;
    }
}
