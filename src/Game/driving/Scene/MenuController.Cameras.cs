using Kerbside.Engine;
using Kerbside.Kits.Vehicle;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

public sealed partial class MenuController
{
    /// <summary>0 third person, 1 inside.</summary>
    public int currentCameraModeNumber;
    /// <summary>"TPS", "Inside" or "Hood".</summary>
    public string currentCameraMode = "TPS";
    public float stockTpsHeight = 1.8f;
    /// <summary>The car's seat point for the inside view, and its bonnet point.</summary>
    public Transform? insideCameraTransform, hoodCameraTransform;
    /// <summary>The rear-view mirror's camera and its picture on the driving screen, on only in the cockpit view.</summary>
    public MirrorCam? mirrorCam;
    public SceneObject? rearView;

    /// <summary>The mirror looks back from the seat; it draws only while the cockpit view shows it.</summary>
    void ShowMirror(bool on)
    {
        if (mirrorCam.Alive())
        {
            mirrorCam!.enabled = on;
            if (mirrorCam.sceneObject.GetComponent<Camera>() is { } cam) cam.enabled = on && mirrorCam.mirrorTarget.Alive();
        }
        if (rearView.Alive()) rearView!.SetActive(on && mirrorCam.Alive() && mirrorCam!.mirrorTarget.Alive());
    }

    public void UseTPSCamera()
    {
        if (!chase.Alive()) return;
        chase!.SetMode(CameraMode.TPS);
        if (car.Alive()) chase.Follow(car!, chase.target);
        currentCameraMode = "TPS";
        currentCameraModeNumber = 0;
        ShowMirror(false);
        if (headLightsOn && TheManager.headLensFlares.Alive()) TheManager.headLensFlares!.SetActive(true);
    }

    public void UseInsideCamera()
    {
        if (!chase.Alive()) return;
        chase!.SetMode(CameraMode.FPS, insideCameraTransform);
        currentCameraMode = "Inside";
        currentCameraModeNumber = 1;
        ShowMirror(true);
        if (TheManager.headLensFlares.Alive()) TheManager.headLensFlares!.SetActive(false);
    }

    public void UseHoodCamera()
    {
        if (!chase.Alive()) return;
        chase!.SetMode(CameraMode.FPS, hoodCameraTransform ?? insideCameraTransform);
        currentCameraMode = "Hood";
        ShowMirror(false);
        if (TheManager.headLensFlares.Alive()) TheManager.headLensFlares!.SetActive(false);
    }

    /// <summary>The camera button: third person and inside, in turn.</summary>
    public void ChangeCamera() => AdsManager.ShowInterstitial(MainButtonPlacement, NextCamera);

    void NextCamera()
    {
        chase?.StopShake();
        if (currentCameraModeNumber == 0) UseInsideCamera();
        else UseTPSCamera();
    }

    public void ChangeToTPSCamera()
    {
        if (currentCameraModeNumber != 1) return;
        chase?.StopShake();
        UseTPSCamera();
    }

    /// <summary>After the car was moved: the inside view is mounted again.</summary>
    public void UpdateCamera()
    {
        if (currentCameraModeNumber == 1) UseInsideCamera();
    }
}
