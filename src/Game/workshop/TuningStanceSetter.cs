using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// Two slider bars that set the car's stance while enabled: camber from 0 to 15 degrees and suspension travel from
/// 0.02 to 0.22 m. The wheels take no travel below 0.06 m, so what is applied, shown and kept is that travel held to
/// the wheels' range. In the garage, where no car drives, the shown car's wheel mounts take the stance instead.
/// </summary>
public sealed class TuningStanceSetter : Component
{
    public const float camberMultiplier = 15f;
    const float HeightScale = 5f, MinTravel = 0.02f;

    /// <summary>The slider positions, 0 to 1.</summary>
    public float heightSlider, camberSlider;
    float camberValue, heightValue;
    /// <summary>The garage's car, whose wheels show the stance when no car drives.</summary>
    public PartKeeperSimple? preview;
    System.Numerics.Vector3[]? restPositions;

    public float Camber => camberValue;
    public float Height => heightValue;
    /// <summary>The travel the wheels take for the slider: what the preview shows and saving keeps.</summary>
    public float AppliedHeight => TheManager.ClampSuspension(heightValue);

    protected override void OnFrame()
    {
        camberValue = Math.Clamp(camberSlider, 0, 1) * camberMultiplier;
        heightValue = Math.Clamp(heightSlider, 0, 1) / HeightScale + MinTravel;
        TheManager.SetSuspension(camberValue, AppliedHeight);
        if (TheManager.vehicleController is null) ShowOnPreview();
    }

    /// <summary>Shows the car's current stance on the sliders: the driven car's front-left wheel, else the stored values.</summary>
    public void UpdateSliders()
    {
        float camber, travel;
        if (TheManager.vehicleController is { wheels.Count: >= 1 } car)
        {
            camber = car.wheels[0].camber;
            travel = car.wheels[0].suspensionDistance;
        }
        else
        {
            camber = Store.GetFloat(TheManager.currentCarID + "CurrentCamberValue");
            travel = Store.GetFloat(TheManager.currentCarID + "CurrentSuspensionHeightValue", MinTravel);
        }
        camberSlider = Math.Clamp(camber / camberMultiplier, 0, 1);
        heightSlider = Math.Clamp((travel - MinTravel) * HeightScale, 0, 1);
    }

    /// <summary>Keeps the stance for the current car, so that its next drive is built with it.</summary>
    public void Save()
    {
        Store.SetFloat(TheManager.currentCarID + "CurrentCamberValue", camberValue);
        Store.SetFloat(TheManager.currentCarID + "CurrentSuspensionHeightValue", AppliedHeight);
    }

    // The mounts sit lower as the travel shrinks, and lean their tops in with the camber.
    void ShowOnPreview()
    {
        if (preview is null || preview.wheelPositions.Length < 4) return;
        var wheels = preview.wheelPositions;
        if (restPositions is null)
        {
            restPositions = new System.Numerics.Vector3[4];
            for (var i = 0; i < 4; i++) restPositions[i] = wheels[i].transform.localPosition;
        }
        var drop = (0.12f - AppliedHeight) * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            wheels[i].transform.localPosition = restPositions[i] + new System.Numerics.Vector3(0, drop, 0);
            wheels[i].transform.localRotation = Rotations.AngleAxis(side * camberValue, System.Numerics.Vector3.UnitZ);
        }
    }
}
