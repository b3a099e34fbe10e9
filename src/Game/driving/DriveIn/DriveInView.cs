using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The screens of the drive-in challenges and speed cameras, as the scene controller fills and shows them.</summary>
public sealed class DriveInView
{
    // ---- the offer at a starter ----
    public SceneObject? offerParent;
    public Label? offerTitle, offerInfo, offerReward;

    // ---- while a challenge runs ----
    public SceneObject? dashboard;
    public Label? dashTitle, timerLabel, counterLabel, pointsLabel;
    public SceneObject? timerParent, pointsParent;
    /// <summary>The drift points toward the goal, as a bar and a whole percentage.</summary>
    public BarFill? pointsFill;
    public Label? pointsPercentLabel;
    public Label? countdownLabel;
    /// <summary>Black over the world, faded out as a run begins, so that the car's move to the start is no jump cut.</summary>
    public CanvasGroup? courseFader;
    /// <summary>The buffs; each has a diamond price child at 1 and a video child at 2.</summary>
    public SceneObject? extraTimeButton, nextCheckpointButton, doubleDriftButton;
    public SceneObject? returnParkourButton;
    public SceneObject? buffToast;
    public Label? buffToastLabel;
    public SceneObject? doubleDriftParent;
    /// <summary>Drains over the buff's ten seconds.</summary>
    public BarFill? doubleDriftFill;

    // ---- the end ----
    public SceneObject? resultParent, winButtons, failButtons;
    public Label? resultTitle, resultInfo, resultCash;

    // ---- speed cameras ----
    public SceneObject? speedCapturedParent, tooSlowParent, speedInfoParent;
    /// <summary>The camera's white flash over the whole screen; it lets the pointer through.</summary>
    public SceneObject? flash;
    public Label? capturedSpeedLabel, capturedCashLabel, tooSlowRequiredLabel, tooSlowCapturedLabel, speedInfoLabel;
}
