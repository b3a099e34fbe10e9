using System.Collections;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

public sealed partial class MenuController
{
    /// <summary>Seconds a notice stays on screen; a message stays a fifth of a second per letter.</summary>
    const float NoticeSeconds = 2.2f;
    /// <summary>Level points for a cash pickup and for a diamond.</summary>
    const int CashLevelPoints = 10, DiamondLevelPoints = 100;
    /// <summary>Seconds a restart zone holds the car before putting it back, and metres above the restart point.</summary>
    const float RestartSeconds = 1f, RestartRaise = 3f;

    public const string ComingSoon = "  New maps are coming soon! Wait for the next update!";
    public const string BuyACar = "  You need to buy a car to explore the rest of the world! Complete the available challenges and drive to the CAR SHOP. Remember, you are driving your TEST car right now!";

    public SceneObject? lockedMapPanel;
    public Label? lockedMapTitle, lockedMapText;
    public int eventLevel;
    SceneObject? shownMessage;

    // ---- pickups ----

    public void GeneralCash(int amount)
    {
        TheManager.AddLevelPoints(CashLevelPoints);
        UserInventory.ChangeCurrency(CurrencyType.Cash, amount, true, false);
        Notice("+" + Whole(amount), "cash", Theme.Cash);
    }

    public void GeneralItem(string type, string id, SceneObject? trigger = null)
    {
        Store.SetInt(type + id, 1);
        switch (type)
        {
            case ItemProperties.CollectibleMap: MapCollected(); break;
            case ItemProperties.Tire: TireTrigger(trigger); break;
            case ItemProperties.Repair: RepairCarTrigger(trigger); break;
            case ItemProperties.DoubleScore: DoubleScoreTrigger(trigger); break;
        }
    }

    public void MapCollected() => Notice("MAP PIECE FOUND", "map", Theme.Amber);

    public void DiamondCollect(string id)
    {
        rewardSound?.Play();
        UserInventory.ChangeCurrency(CurrencyType.Diamond, 1, true, false);
        Store.SetInt(DiamondProperties.CollectedKey(id), 1);
        TheManager.AddLevelPoints(DiamondLevelPoints);
        Notice("+1", "diamond", Theme.Diamond);
    }

    // ---- notices ----

    public void LockedMapInfo(string name)
    {
        if (lockedMapText is not null)
            lockedMapText.text = name switch
            {
                "PORT" or "COUNTRYSIDE" => ComingSoon,
                "BUY A CAR" => BuyACar,
                _ => lockedMapText.text,
            };
        if (lockedMapTitle is not null) lockedMapTitle.text = name;
        if (lockedMapPanel.Alive()) lockedMapPanel!.SetActive(true);
    }

    public void DisableLockedMapInfo()
    {
        if (lockedMapPanel.Alive()) lockedMapPanel!.SetActive(false);
    }

    /// <summary>A message in the notice line, for a fifth of a second per letter (half a second before the league starts).</summary>
    public void OpenMessage(string text)
    {
        var seconds = eventLevel == 0 ? text.Length / 2 : text.Length / 5;
        Notice(text, "info", Theme.Amber, MathF.Max(seconds, NoticeSeconds));
    }

    public IEnumerator OpenMessageYield(float seconds, string text)
    {
        yield return new WaitRealSeconds(seconds);
        OpenMessage(text);
    }

    public void DisableMessage()
    {
        if (shownMessage.Alive()) SceneObject.Destroy(shownMessage!);
    }

    /// <summary>One pill under the mission line; a new one replaces the last.</summary>
    public void Notice(string text, string icon, Color accent, float seconds = NoticeSeconds)
    {
        if (noticeParent is null) return;
        DisableMessage();
        var o = new Toast(text, icon) { accent = accent, name = "Notice" }.Build(noticeParent);
        shownMessage = o;
        Tweens.DelayedCall(seconds, () => { if (o.Alive()) SceneObject.Destroy(o); }, unscaled: true).SetTarget(o);
    }

    // ---- zones ----

    public void RestartZone(Transform? to) => StartRoutine(RestartZoneCar(to));

    IEnumerator RestartZoneCar(Transform? to)
    {
        if (!car.Alive()) yield break;
        if (faderpanel.Alive()) faderpanel!.SetActive(true);
        car!.KillEngine();
        car.rigid.velocity /= 6f;
        car.rigid.useGravity = false;
        yield return new WaitSeconds(RestartSeconds);
        if (!car.Alive()) yield break;
        car.rigid.useGravity = true;
        UseTPSCamera();
        car.StartEngine();
        if (to is not null) StopAndTeleCar(to.position + Vector3.UnitY * RestartRaise, to.rotation);
        if (faderpanel.Alive()) faderpanel!.SetActive(false);
    }

    public void EnterNoGravityZone()
    {
        if (!car.Alive()) return;
        car!.rigid.useGravity = false;
        TheManager.dontApplyDownforce = true;
        if (gravityEffect.Alive()) gravityEffect!.SetActive(true);
        gravityLoopSound?.Play();
    }

    public void ExitNoGravityZone()
    {
        if (!car.Alive() || car!.rigid.useGravity) return;
        car.rigid.useGravity = true;
        TheManager.dontApplyDownforce = false;
        if (gravityEffect.Alive()) gravityEffect!.SetActive(false);
        gravityDownSound?.Play();
    }

    public void DisableGravityEffect()
    {
        if (gravityEffect.Alive()) gravityEffect!.SetActive(false);
    }

    public void AudioReverbZoneEnter()
    {
        if (audioReverbZone.Alive()) audioReverbZone!.SetActive(true);
    }

    public void AudioReverbZoneExit()
    {
        if (audioReverbZone.Alive()) audioReverbZone!.SetActive(false);
    }

    // ---- map areas: never taking away what the player can see or stand on, only the connections' props ----

    static void Show(SceneObject? o, bool on)
    {
        if (o.Alive()) o!.SetActive(on);
    }

    public void DisablePort() { }
    public void EnablePort() => Show(gpm.portParent, true);
    public void DisableCity() { }
    public void EnableOffroad() => Show(gpm.offroadParent, true);
    public void DisableAirport() { }
    public void EnableAirport() => Show(gpm.airportParent, true);

    // ---- car condition ----

    public void BurnedTires()
    {
        if (TheManager.burnedTires) return;
        TheManager.burnedTires = true;
        physics?.ApplyWheelBehaviour();
        tireBlowSound?.Play();
        Notice("TYRES BURST", "reset", Theme.Danger);
    }

    public void TireTrigger(SceneObject? trigger)
    {
        remainingTireTime = TheManager.tireTime;
        if (trigger.Alive()) trigger!.SetActive(false);
        Notice("NEW TYRES", "rim", Theme.Amber);
        if (!TheManager.burnedTires) return;
        TheManager.burnedTires = false;
        physics?.ApplyWheelBehaviour();
    }

    public void RepairCarTrigger(SceneObject? trigger)
    {
        remainingDurability = TheManager.durability;
        if (trigger.Alive()) trigger!.SetActive(false);
        TheManager.RepairCarBody();
        HealthPointManager.OnPointChange?.Invoke(HealthPointManager.maxHealth);
        Notice("REPAIRED", "wrench", Theme.Cash);
    }

    public void CrashedCarFinished() { }

    public void DisableEffects() { }
}
