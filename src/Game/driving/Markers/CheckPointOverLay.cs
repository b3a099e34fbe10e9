using System.Globalization;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// A checkpoint's beacon that grows with distance, so that it reads from far away: the marker swells and rises,
/// its light column stretches (its texture stretched with it, so the stripes keep their size) and the label gives the metres.
/// </summary>
public sealed class CheckPointOverLay : Component
{
    /// <summary>Metres over which the marker grows by one in each axis.</summary>
    const float GrowthMetres = 100f;
    /// <summary>How far the marker rises, and how far the line stretches, for each unit of growth.</summary>
    const float RisePerUnit = 12.5f, LinePerUnit = 18f;

    public MeshRenderer[] spriteColors = [];
    public MeshRenderer? _line;
    public Label? _distanceTxt;

    Vector3 cachedPosition, cachedScale, cachedLineScale;
    Vector2 cachedLineTextureScale;
    int shownMetres = int.MinValue;

    protected override void OnCreate()
    {
        cachedPosition = transform.localPosition;
        cachedScale = transform.localScale;
        if (_line.Alive())
        {
            cachedLineScale = _line!.transform.localScale;
            cachedLineTextureScale = _line.sharedMaterial?.mainTextureScale ?? Vector2.One;
        }
    }

    protected override void OnFrame()
    {
        if (!TheManager.carObject.Alive()) return;
        var d = Vector3.Distance(transform.position, TheManager.carObject!.transform.position);
        var k = d / GrowthMetres;
        transform.localScale = cachedScale + new Vector3(k, k, k);
        transform.localPosition = cachedPosition with { Y = cachedPosition.Y + RisePerUnit * k };
        if (_line.Alive())
        {
            var x = cachedLineScale.X + k;
            _line!.transform.localScale = new Vector3(x, cachedLineScale.Y + LinePerUnit * k, 0);
            if (_line.sharedMaterial is { } m) m.mainTextureScale = new Vector2(cachedLineTextureScale.X, (LinePerUnit * k + cachedLineTextureScale.Y) / x);
        }
        // The text is remade only when the whole metres change.
        var metres = (int)d;
        if (metres == shownMetres || _distanceTxt is null) return;
        shownMetres = metres;
        _distanceTxt.text = metres.ToString(CultureInfo.InvariantCulture) + "m";
    }

    /// <summary>Kept for callers that fade markers; the beacon does not fade.</summary>
    public void UpdateRendererFade(float alpha) { }
}
