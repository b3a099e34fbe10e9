using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The head lamps' flare, faded by the camera's distance from the head lamps and scaled by the car's flare strength.</summary>
public sealed class FrontLens : LensFlareFade
{
    /// <summary>The head lamps' pivot, set by whoever shows or drives the car.</summary>
    public static Transform? pivot;

    protected override Transform? Pivot => pivot;
    protected override void TakePivot(CarKeeper keeper) => pivot = keeper.headLensPivot;
    protected override float Strength => TheManager.currentHeadLensFlareStrenght;
}
