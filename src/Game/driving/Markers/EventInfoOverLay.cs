using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A sign over a challenge's start that rises with distance, so that it shows over the roofs from across town.</summary>
public sealed class EventInfoOverLay : Component
{
    /// <summary>Metres it rises for every 100 m between it and the car.</summary>
    const float RisePerHundredMetres = 12.5f;

    Vector3 cachedPosition;


    protected override void OnCreate()
    {
        cachedPosition = transform.localPosition;
    }

    protected override void OnFrame()
    {
        if (!TheManager.carObject.Alive()) return;
        var d = Vector3.Distance(transform.position, TheManager.carObject!.transform.position);
        transform.localPosition = cachedPosition with { Y = cachedPosition.Y + RisePerHundredMetres * d / 100f };
    }
}
