using System.Collections;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

public sealed partial class MenuController
{
    /// <summary>A drift or jump shorter than this many metres is not shown.</summary>
    const float ShownScore = 2f;
    /// <summary>Cash per metre of a drift beyond where its bonus began, and per metre of a jump.</summary>
    const float DriftBonusRate = 2f, JumpBonusRate = 10f;

    static readonly (float above, string title, Color color)[] driftTitles =
    [
        (20, "GOOD DRIFT!", new Color(1, 235 / 255f, 4 / 255f, 1)),
        (50, "AWESOME DRIFT!", new Color(0, 1, 0, 1)),
        (100, "AMAZING DRIFT!", new Color(1, 0, 0, 1)),
        (200, "INSANE DRIFT!", new Color(1, 0, 1, 1)),
        (500, "OUTRAGEOUS DRIFT!", new Color(0, 1, 1, 1)),
        (1000, "WOW!!!", new Color(1, 0, 0, 1)),
    ];
    static readonly (float above, string title, Color color)[] jumpTitles =
    [
        (10, "GOOD JUMP!", new Color(1, 235 / 255f, 4 / 255f, 1)),
        (20, "AWESOME JUMP!", new Color(0, 1, 0, 1)),
        (50, "AMAZING JUMP!", new Color(1, 0, 0, 1)),
        (100, "INSANE JUMP!", new Color(1, 0, 1, 1)),
        (200, "OUTRAGEOUS JUMP!", new Color(0, 1, 1, 1)),
        (500, "YOU ARE FLYING!", new Color(0.5f, 0.5f, 0.5f, 1)),
    ];

    // ---- score state ----

    /// <summary>Metres of the running drift or jump.</summary>
    public float scoreToShow;
    /// <summary>"drift" or "jump".</summary>
    public string scoreType = "";
    public bool scorePopupDisabled, collidedDrifting, driftActivated, stopScore, driftEventMode;
    public float driftKM, jumpKM, bestDriftScore, bestJumpScore;
    public bool cashBonusActive;
    public float bonusStartedScore;
    public int bonusCashTemp;
    public float remainingTireTime, remainingDurability;
    /// <summary>A score is being measured now.</summary>
    public bool scoring;
    bool airborne;
    /// <summary>What the ground distance of the jump under way is multiplied by: doubled by each double-score pickup on the way.</summary>
    float jumpFactor = 1;
    Routine? finalizing;

    // ---- the popup's parts, from the HUD ----

    public SceneObject? scorePopup, bestScorePopup, cashBonusPopup;
    public Label? scoreTitleLabel, scoreValueLabel, bestScoreLabel, cashBonusLabel;
    Tween? bestScoreHide;

    // ---- the measurement ----

    /// <summary>Each frame: metres slid while the car drifts on the ground; the ground distance from take-off while airborne.</summary>
    void MeasureScore()
    {
        if (!car.Alive() || paused || stopScore) return;
        if (airborne)
        {
            var d = car!.transform.position - jumpedPoint;
            scoreToShow = new Vector2(d.X, d.Z).Length() * jumpFactor;
            if (scoreToShow >= ShownScore)
            {
                if (scorePopupDisabled) StartedScore();
                JumpedScore();
            }
            return;
        }
        if (collidedDrifting) return;
        if (car!.drifting && car.WheelsOnGround() >= 2)
        {
            if (!driftActivated || scoreType != "drift")
            {
                driftActivated = true;
                scoreType = "drift";
                scoreToShow = 0;
            }
            finalizing?.Stop();
            finalizing = null;
            scoring = true;
            var v = car.rigid.velocity;
            scoreToShow += new Vector2(v.X, v.Z).Length() * Time.deltaTime;
            if (scoreToShow >= ShownScore)
            {
                if (scorePopupDisabled) StartedScore();
                DriftingScore();
            }
        }
        else if (driftActivated && finalizing is null)
            finalizing = StartRoutine(FinalizeDrifting());
    }

    /// <summary>The car left the ground on all four wheels: a jump starts from where it left.</summary>
    public void TookOff()
    {
        if (driftActivated) { FinishedScore(); driftActivated = false; }
        airborne = true;
        jumpFactor = 1;
        scoring = true;
        scoreType = "jump";
        scoreToShow = 0;
    }

    /// <summary>The car was moved by hand (put back, restarted, placed): a flight under way is no jump.</summary>
    void CancelJump()
    {
        if (!airborne) return;
        airborne = false;
        scoreToShow = 0;
        scoring = false;
    }

    /// <summary>All four wheels down again: the jump is scored.</summary>
    public void Landed()
    {
        if (!airborne) return;
        airborne = false;
        if (restartingCar || scoreToShow < ShownScore) { scoreToShow = 0; scoring = false; return; }
        FinishedJumpScore();
    }

    // ---- the hooks ----

    public void StartedScore()
    {
        scorePopupDisabled = false;
        if (scorePopup.Alive())
        {
            // The best line stands in the score's slot: a new score takes the slot from it.
            DisableBestScore();
            scorePopup!.SetActive(true);
            scorePopup.transform.localScale = new Vector3(driftEventMode ? 1.2f : 1f);
        }
        // A drift the wrong way round a drift challenge's course scores nothing, and shows nothing.
        if (!driftEventMode || !WrongWay) return;
        if (scorePopup.Alive()) scorePopup!.SetActive(false);
        scoreToShow = 0;
    }

    /// <summary>True while the car drives the wrong way round a challenge's course, as its warning shows.</summary>
    public bool wrongWay;
    bool WrongWay => wrongWay || GameEventManager.Ins?.WrongWayParent is { activeSelf: true };

    public void DriftingScore() => ShowScore(driftTitles, "DRIFT", 5f);

    public void JumpedScore() => ShowScore(jumpTitles, "JUMP", 10f);

    /// <summary>The title of the last threshold passed; below the first floor the plain title; between, as it was.</summary>
    void ShowScore((float above, string title, Color color)[] titles, string plain, float floor)
    {
        var s = scoreToShow;
        if (scoreValueLabel is not null)
        {
            scoreValueLabel.color = Color.white;
            scoreValueLabel.text = Whole(s) + " m";
        }
        if (scoreTitleLabel is null) return;
        if (s < floor) { scoreTitleLabel.text = plain; scoreTitleLabel.color = Color.white; }
        for (var i = 0; i < titles.Length; i++)
        {
            if (s <= titles[i].above) break;
            scoreTitleLabel.text = titles[i].title;
            scoreTitleLabel.color = titles[i].color;
            if (i == 0) StartCashBonus();
        }
    }

    public static string Whole(float value) => value.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);

    void StartCashBonus()
    {
        if (cashBonusActive) return;
        cashBonusActive = true;
        bonusStartedScore = scoreType == "jump" ? 0 : scoreToShow;
    }

    public void CashBonusAreaEnter() => StartCashBonus();

    public void CashBonusAreaExit() => EndCashBonus();

    /// <summary>Every frame while a bonus runs: the amount it has earned so far.</summary>
    public void CashBonusArea()
    {
        var amount = scoreType == "jump" ? scoreToShow * JumpBonusRate : (scoreToShow - bonusStartedScore) * DriftBonusRate;
        bonusCashTemp = (int)MathF.Round(MathF.Max(0, amount), MidpointRounding.ToEven);
        if (cashBonusPopup.Alive() && !cashBonusPopup!.activeSelf) cashBonusPopup.SetActive(true);
        if (cashBonusLabel is not null) cashBonusLabel.text = "+" + Whole(bonusCashTemp);
    }

    void EndCashBonus()
    {
        if (!cashBonusActive) return;
        cashBonusActive = false;
        // Each bonus pays its own amount, even when the next begins before this one is paid.
        StartRoutine(ExitCashBonus(bonusCashTemp));
        bonusCashTemp = 0;
    }

    IEnumerator ExitCashBonus(int amount)
    {
        yield return new WaitRealSeconds(1f);
        if (!cashBonusActive && cashBonusPopup.Alive()) cashBonusPopup!.SetActive(false);
        if (amount > 0)
        {
            UserInventory.ChangeCurrency(CurrencyType.Cash, amount, true, false);
            Notice("+" + Whole(amount) + " CASH BONUS", "cash", Theme.Cash);
        }
    }

    /// <summary>A drift ends (or a restart zone, or a challenge, ends it).</summary>
    public void FinishedScore()
    {
        if (stopScore) return;
        EndCashBonus();
        if (scoreType == "drift" && scoreToShow > 0)
        {
            driftKM += scoreToShow / 1000f;
            if (scoreToShow > bestDriftScore)
            {
                bestDriftScore = scoreToShow;
                Store.SetFloat(CarId + "BestDrift", bestDriftScore);
                ShowBest("BEST DRIFT!", bestDriftScore);
            }
            if (scoreToShow >= 1) ExtraNos();
        }
        scoreToShow = 0;
        scorePopupDisabled = true;
        scoring = false;
    }

    public void FinishedJumpScore()
    {
        EndCashBonus();
        jumpKM += scoreToShow / 1000f;
        if (scoreToShow >= 1) ExtraNos();
        if (scoreToShow > bestJumpScore)
        {
            bestJumpScore = scoreToShow;
            Store.SetFloat(CarId + "BestJump", bestJumpScore);
            ShowBest("BEST JUMP!", bestJumpScore);
        }
        scoreToShow = 0;
        scorePopupDisabled = true;
        scoring = false;
    }

    IEnumerator FinalizeDrifting()
    {
        yield return new WaitSeconds(1f);
        finalizing = null;
        if (car.Alive() && car!.drifting || !driftActivated) yield break;
        FinishedScore();
        driftActivated = false;
        if (!TheManager.driftExtremeMode && physics is not null) HandBrakeButton.SetDrift(physics, physics.handbrakeInput > 0.5f);
    }

    /// <summary>A drift ended by a crash: it is lost.</summary>
    public void CollidedCar()
    {
        smallCrashSound?.Play();
        if (scoreTitleLabel is not null) { scoreTitleLabel.text = "LOST!"; scoreTitleLabel.color = Theme.Danger; }
        if (scoreValueLabel is not null) scoreValueLabel.color = Theme.Danger;
        EndCashBonus();
        StartRoutine(LostDrift());
    }

    IEnumerator LostDrift()
    {
        scoreToShow = 0;
        collidedDrifting = true;
        driftActivated = false;
        scoring = false;
        yield return new WaitSeconds(1f);
        collidedDrifting = false;
        if (scorePopup.Alive()) scorePopup!.SetActive(false);
        scorePopupDisabled = true;
    }

    /// <summary>Half a finished score's metres go into the nitro tank, as far as it has room.</summary>
    public void ExtraNos()
    {
        if (physics is null) return;
        var room = TheManager.maxNosTank - physics.nitroAmount;
        if (room <= 0) return;
        var extra = Math.Clamp(scoreToShow / 2f, 0f, room);
        physics.nitroAmount += extra;
        Notice("+" + Whole(extra) + " NITRO", "nitro", Theme.Nitro);
    }

    public void DoubleScoreTrigger(SceneObject? trigger)
    {
        scoreToShow *= 2;
        // A jump's score is measured afresh each frame, so the doubling stays with the jump.
        if (airborne) jumpFactor *= 2;
        Notice("DOUBLE SCORE", "star", Theme.Amber);
        if (trigger.Alive()) trigger!.SetActive(false);
    }

    void ShowBest(string title, float score)
    {
        if (bestScoreLabel is not null) bestScoreLabel.text = title + "  " + Whole(score) + " m";
        if (!bestScorePopup.Alive()) return;
        bestScorePopup!.SetActive(true);
        // A new best shown within the last one's two seconds gets its own two.
        bestScoreHide?.Kill();
        bestScoreHide = Tweens.DelayedCall(2f, DisableBestScore).SetTarget(this);
    }

    public void DisableScorePopup()
    {
        if (scorePopup.Alive()) scorePopup!.SetActive(false);
    }

    public void DisableBestScore()
    {
        if (bestScorePopup.Alive()) bestScorePopup!.SetActive(false);
    }
}
