using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The driving screen's repair button: shown while the car's body is dented, it mends the car on the spot once the
/// player has watched a rewarded video, as a repair pickup would.
/// </summary>
public sealed class RepairButton : Component
{
    public const string Placement = "repair_car";

    /// <summary>The button itself, shown only while there is something to mend.</summary>
    public SceneObject? button;
    bool shown = true;

    protected override void OnStart() => Show(Dented);

    protected override void OnFrame()
    {
        if (Dented != shown) Show(!shown);
    }

    static bool Dented => TheManager.vehicleController is CarPhysics { car.damaged: true };

    void Show(bool on)
    {
        shown = on;
        button?.SetActive(on);
    }

    public void OnClick() => AdsManager.ShowRewardVideo(Placement, Repair);

    static void Repair()
    {
        if (TheManager.menuController is MenuController menu) menu.RepairCarTrigger(null);
        else TheManager.RepairCarBody();
    }
}
