/*
 * Stores a rectangle's placement in public fields through CacheData, and OnStart applies it again
 * around centred anchors.
 */
using System.Numerics;
using Kerbside.Engine;

/// <summary>Re-centres its anchors and puts back a position and size captured while authoring.</summary>
public sealed class AnchorCenter : Component
{
    public Vector3 _cachePosition;
    public Vector2 _cacheSizeDelta;

    protected override void OnStart()
    {
        var rt = GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        // Follows the anchor change because anchoredPosition is relative to the anchors; CacheData
        // should therefore be run with centred anchors too.
        rt.anchoredPosition = new Vector2(_cachePosition.X, _cachePosition.Y);
        rt.sizeDelta = _cacheSizeDelta;
    }

    public void CacheData()
    {
        var rt = GetComponent<RectTransform>()!;
        _cachePosition = new Vector3(rt.anchoredPosition, transform.localPosition.Z);
        _cacheSizeDelta = rt.sizeDelta;
        Log.Info(rt.position.ToString());
    }
}
