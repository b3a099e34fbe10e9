using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The brake and reverse lamps' flare, faded by the camera's distance from the rear lamps.</summary>
public sealed class RearLensFlare : LensFlareFade
{
    /// <summary>The rear lamps' pivot, set by whoever shows or drives the car.</summary>
    public static Transform? pivot;

    protected override Transform? Pivot => pivot;
    protected override void TakePivot(CarKeeper keeper) => pivot = keeper.rearLensPivot;
}
