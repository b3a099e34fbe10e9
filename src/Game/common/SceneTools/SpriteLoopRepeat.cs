using Kerbside.Engine;

/// <summary>Scrolls its material's texture upwards, for belts and stripes.</summary>
public sealed class SpriteLoopRepeat : Component
{
    public float speed = 2;
    MeshRenderer? _spriteRenderer;

    protected override void OnCreate() => _spriteRenderer = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (_spriteRenderer?.material is { } m) m.mainTextureOffset.Y += speed * Time.deltaTime;
    }
}
