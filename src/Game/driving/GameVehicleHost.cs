using Kerbside.Engine;
using Kerbside.Kits.Vehicle;

namespace Kerbside.Game.Driving;

/// <summary>
/// What the player's car asks of the game: the mode flags from <see cref="TheManager"/>, the take-off and landing
/// state from <see cref="CarCollision"/>, the dirt material, start fields of view and crashes from the scene controller.
/// </summary>
public sealed class GameVehicleHost : IVehicleHost
{
    public CarCollision? collision;
    public MenuController? controller;

    public bool menu => TheManager.menu;
    public bool boosting => TheManager.boosting;
    public bool driftMode => TheManager.driftMode;
    public bool driftExtremeMode => TheManager.driftExtremeMode;
    public bool burnedTires => TheManager.burnedTires;
    public bool dontApplyDownforce => TheManager.dontApplyDownforce;
    public float currentOffroadAbility => TheManager.currentOffroadAbility;
    /// <summary>Per second, as the kit's own cars.</summary>
    public float defaultRigidDrag => 0.1f;
    public bool grounded => collision is null || collision.grounded;
    public PhysicMaterial? dirtRoadMaterial => controller?.dirtRoadMaterial;
    public AudioClip? rimSparkleAudio => controller?.rimSparkleAudio;
    public float defMinFOV => MenuController.defMinFOV;
    public float defMaxFOV => MenuController.defMaxFOV;

    public void Crashed(float drop) => controller?.CrashedCar(drop);

    public void NitroChanged(bool running)
    {
        if (!running && TheManager.nosLightEffectParent.Alive()) TheManager.nosLightEffectParent!.SetActive(false);
    }

    public void GearChanging()
    {
        TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
        TheManager.SetActiveLensFlares(false);
    }
}
