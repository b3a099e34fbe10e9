using System.Collections;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

public sealed partial class MenuController
{
    /// <summary>Seconds a notice stays on screen; a message stays a fifth of a second per letter.</summary>
    const float NoticeSeconds = 2.2f;
    /// <summary>Seconds a message stays at the least.</summary>
    const float ShortestMessage = 1f;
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
    Action? hideMessage;
    /// <summary>The icons that notices show; each is read once as the drive starts, for reading an icon parses its drawing.</summary>
    static readonly string[] noticeIcons = ["cash", "map", "diamond", "info", "reset", "rim", "wrench", "nitro", "star"];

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
    public void OpenMessage(string text) => Notice(text, "info", Theme.Amber, MessageSeconds(text, eventLevel));

    /// <summary>
    /// Whole seconds, a fifth of the letters (half before the league starts); never under <see cref="ShortestMessage"/>,
    /// which a word of fewer than five letters would otherwise fall to: gone before it is seen.
    /// </summary>
    public static float MessageSeconds(string text, int level) => MathF.Max(level == 0 ? text.Length / 2 : text.Length / 5, ShortestMessage);

    public IEnumerator OpenMessageYield(float seconds, string text)
    {
        yield return new WaitRealSeconds(seconds);
        OpenMessage(text);
    }

    public void DisableMessage()
    {
        if (shownMessage.Alive()) shownMessage!.SetActive(false);
    }

    /// <summary>The arrow over the car that points the way to <paramref name="target"/>; it replaces the last one.</summary>
    public void InstantiateNavArrow(Transform? target, Transform? carTransform)
    {
        if (navArrow.Alive()) SceneObject.Destroy(navArrow!);
        navArrow = Resources.Load<Template>(NavArrowPath)?.Instantiate();
        if (navArrow?.GetComponent<NavArrow>() is { } arrow)
        {
            arrow.target = target;
            arrow.carTransform = carTransform;
        }
    }

    static void ReadNoticeIcons()
    {
        foreach (var icon in noticeIcons) Theme.Icon(icon);
    }

    /// <summary>
    /// One pill under the mission line; a new one takes the place of the last. The pill is built once and filled
    /// again for each notice, for pickups come many to a drive.
    /// </summary>
    public void Notice(string text, string icon, Color accent, float seconds = NoticeSeconds)
    {
        if (noticeParent is null) return;
        if (!shownMessage.Alive() || !Game.Toast.Refill(shownMessage!, text, icon, accent))
        {
            if (shownMessage.Alive()) SceneObject.Destroy(shownMessage!);
            shownMessage = new Toast(text, icon) { accent = accent, name = "Notice" }.Build(noticeParent);
            // The notice stands first in its column, over the message board that shares it.
            shownMessage.transform.SetAsFirstSibling();
        }
        var o = shownMessage!;
        o.SetActive(true);
        Tweens.Kill(o);
        Tweens.DelayedCall(seconds, hideMessage ??= DisableMessage, unscaled: true).SetTarget(o);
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

    /// <summary>Seconds of game time after entering a no-gravity zone before its floating hum starts, once the lift has sounded.</summary>
    const float GravityHumDelay = 0.87f;
    const string GravitySoundPath = "Misc/GravitySound";
    const string NavArrowPath = "Misc/NavArrow", RimSparksPath = "Misc/RimSparkle", RimOuterPath = "Misc/RimOuter";
    /// <summary>Metres the headlights reach out of town, and how many times further than in town the camera sees there.</summary>
    const float OpenHeadlightRange = 150f, OffroadFar = 2.2f, AirportFar = 3f;
    SceneObject? navArrow;
    /// <summary>The rear-left and rear-right sparks and bare rims of burst tyres.</summary>
    readonly SceneObject?[] burstSparks = new SceneObject?[2], rimOuts = new SceneObject?[2];
    /// <summary>The screen's flashes for a double score, a repair and new tyres.</summary>
    public SceneObject? doubleScoreEffect, repairEffect, tireEffect;
    Routine? gravityCo;
    SceneObject? gravitySoundObject;

    public void EnterNoGravityZone()
    {
        if (!car.Alive()) return;
        car!.rigid.useGravity = false;
        TheManager.dontApplyDownforce = true;
        if (gravityEffect.Alive()) gravityEffect!.SetActive(true);
        gravityLoopSound?.Play();
        StopRoutine(gravityCo);
        gravityCo = StartRoutine(GravityEffect());
    }

    IEnumerator GravityEffect()
    {
        yield return new WaitSeconds(GravityHumDelay);
        if (gravitySoundObject.Alive()) gravitySoundObject!.SetActive(true);
        else gravitySoundObject = Resources.Load<Template>(GravitySoundPath)?.Instantiate(transform);
        gravityCo = null;
    }

    public void ExitNoGravityZone()
    {
        if (!car.Alive() || car!.rigid.useGravity) return;
        car.rigid.useGravity = true;
        TheManager.dontApplyDownforce = false;
        if (gravityEffect.Alive()) gravityEffect!.SetActive(false);
        if (gravitySoundObject.Alive()) gravitySoundObject!.SetActive(false);
        StopRoutine(gravityCo);
        gravityCo = null;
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
    /// <summary>
    /// Out of town the view opens: the headlights reach further and the chase camera sees further, the most over the
    /// airfield's flat ground. The city itself stays, for the player can still see it.
    /// </summary>
    public void DisableCity()
    {
        if (gpm.cityParent is not { activeSelf: true }) return;
        var far = gpm.airportParent is { activeSelf: true } ? AirportFar : gpm.offroadParent is { activeSelf: true } ? OffroadFar : 0f;
        if (far == 0f) return;
        if (TheManager.headLight.Alive()) TheManager.headLight!.range = OpenHeadlightRange;
        if (chase.Alive()) chase!.cam.farClipPlane = defaultCameraFar * far;
    }
    public void EnableOffroad() => Show(gpm.offroadParent, true);
    public void DisableAirport() { }
    public void EnableAirport() => Show(gpm.airportParent, true);

    // ---- car condition ----

    public void BurnedTires()
    {
        if (TheManager.burnedTires) return;
        TheManager.burnedTires = true;
        for (var k = 0; k < 2; k++)
        {
            var i = k + 2;
            var rim = TheManager.rims[i];
            if (TheManager.tires[i].Alive()) TheManager.tires[i]!.SetActive(false);
            if (!rim.Alive()) continue;
            // The sparks hang on the rim's wheel mount, so that they follow the wheel; the bare rim rolls with the rim.
            var mount = rim!.transform.parent;
            burstSparks[k] = Resources.Load<Template>(RimSparksPath)?.Instantiate(mount);
            rimOuts[k] = Resources.Load<Template>(RimOuterPath)?.Instantiate(rim.transform);
            if (rimOuts[k] is { } outer)
            {
                outer.transform.localPosition = Vector3.Zero;
                outer.transform.localRotation = Quaternion.Identity;
                outer.transform.localScale = Vector3.One;
            }
        }
        physics?.ApplyWheelBehaviour();
        tireBlowSound?.Play();
        Notice("TYRES BURST", "reset", Theme.Danger);
    }

    public void TireTrigger(SceneObject? trigger)
    {
        remainingTireTime = TheManager.tireTime;
        if (trigger.Alive()) trigger!.SetActive(false);
        Show(tireEffect, true);
        Notice("NEW TYRES", "rim", Theme.Amber);
        if (!TheManager.burnedTires) return;
        TheManager.burnedTires = false;
        for (var k = 0; k < 2; k++)
        {
            if (burstSparks[k].Alive()) SceneObject.Destroy(burstSparks[k]!);
            if (rimOuts[k].Alive()) SceneObject.Destroy(rimOuts[k]!);
            burstSparks[k] = rimOuts[k] = null;
            if (TheManager.tires[k + 2].Alive()) TheManager.tires[k + 2]!.SetActive(true);
        }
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

    public void DisableEffects()
    {
        Show(doubleScoreEffect, false);
        Show(repairEffect, false);
        Show(tireEffect, false);
    }
}
