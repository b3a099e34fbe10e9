using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The look of a drive-in course's checkpoint gate, the one trigger that moves on from checkpoint to checkpoint: its
/// arch glows in the kind's colour, and red when the gate it stands for is the finish.
/// </summary>
public sealed class CheckpointGate : Component
{
    public MeshRenderer? arch;
    public Material? finishMaterial;
    Material? kindMaterial;

    protected override void OnCreate() => kindMaterial = arch?.sharedMaterial;

    public void ShowFinish(bool finish)
    {
        if (arch is not null) arch.sharedMaterial = finish && finishMaterial is not null ? finishMaterial : kindMaterial;
    }
}
