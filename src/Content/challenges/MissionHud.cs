/*
 * Builds the mission cards once and wires them to the components that run the missions. While a
 * card is built, its then callbacks store the labels, icons and buttons in the mission's own
 * fields, and the buttons call back into the mission. Texts that depend on the mission start empty
 * here. MissionBannerReadout works the other way round: it sits on the banner and reads the
 * distance mission each frame.
 */
using System.Globalization;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Content.Challenges;

/// <summary>
/// The missions on the driving screen: the distance mission in the top banner with its completion and claim cards
/// under it, and the card of a checkpoint mission reached.
/// </summary>
public static class MissionHud
{
    /// <summary>Under the top banner, clear of the road ahead.</summary>
    static readonly Place CardPlace = Place.Top.Offset(0, -176);

    /// <summary>
    /// The banner is optional: with no hudRoot, or no child named "Mission" under it, the mission
    /// gets no _missionView and no readout, but both cards are still built.
    /// </summary>
    public static void Mileage(Transform canvas, MissionMileage mileage, SceneObject? hudRoot)
    {
        // The banner of the driving screen follows the mission, not the drive alone.
        if (hudRoot?.transform.Find("Mission")?.sceneObject is { } banner)
        {
            banner.AddComponent(new MissionBannerReadout { mileage = mileage });
            mileage._missionView = banner;
        }

        // The height of 0 goes with fit, which lets the content set it. The width of the texts is
        // worked out by hand: 640 less twice the padding of 32 leaves 576, so change the three
        // numbers together.
        var complete = new Panel("MissionComplete")
        {
            at = CardPlace,
            size = new Vec(640, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.94f),
            padding = 32,
            spacing = 8,
            children =
            {
                new Body("MISSION COMPLETE") { align = TextAlign.Center, color = Theme.Cash, face = FontFace.Heading },
                new Title("") { align = TextAlign.Center, fontSize = Theme.HeadingSize, size = new Vec(576, 56), then = o => mileage._titleText = o.AddComponent(new CustomText { _maginLeftRight = 0 }) },
                new Body("") { align = TextAlign.Center, color = Theme.TextDim, size = new Vec(576, 40), then = o => mileage._descriptionText = o.GetComponent<Label>() },
            },
        }.Build(canvas);
        mileage._missionCompleteParent = ChallengeHud.Pop(complete);

        // Both reward icons are built side by side and stored separately, so that the mission can
        // show the one that matches its reward.
        var reward = new Panel("MissionReward")
        {
            at = CardPlace,
            size = new Vec(640, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.94f),
            padding = 32,
            spacing = 16,
            children =
            {
                new Row { align = TextAnchor.MiddleCenter, spacing = 16, children =
                {
                    new Panel("CarIcon") { size = new Vec(64, 64), color = Theme.Text, then = o => mileage._carRewardIcon = Icon(o, "car") },
                    new Panel("CashIcon") { size = new Vec(64, 64), color = Theme.Cash, then = o => mileage._cashRewardIcon = Icon(o, "cash") },
                    new Title("YOUR REWARD IS READY") { fontSize = Theme.HeadingSize },
                } },
                new PrimaryButton("CLAIM", () => mileage.ClaimReward(true)) { name = "CLAIM MISSION", size = new Vec(320, Theme.ButtonHeight), then = o => mileage._btnClaim = o.GetComponent<Button>() },
            },
        }.Build(canvas);
        mileage._missionRewardParent = ChallengeHud.Pop(reward);
    }

    public static void Progression(Transform canvas, MissionProgression progression)
    {
        // Card and button both start hidden, and the button is stored as a scene object of its
        // own, so showing the card does not yet bring up CONTINUE. Here 760 less twice 48 leaves
        // 664 for the texts.
        var card = new Panel("CheckpointMission")
        {
            at = Place.Center.Offset(0, 160),
            size = new Vec(760, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.94f),
            padding = 48,
            spacing = 16,
            active = false,
            children =
            {
                new Body("CHECKPOINT REACHED") { align = TextAlign.Center, color = Theme.Amber, face = FontFace.Heading },
                new Title("") { align = TextAlign.Center, fontSize = Theme.HeadingSize, size = new Vec(664, 0), then = o => progression._titleText = o.GetComponent<Label>() },
                new Body("") { align = TextAlign.Center, color = Theme.TextDim, size = new Vec(664, 0), then = o => progression._descriptionText = o.GetComponent<Label>() },
                new PrimaryButton("CONTINUE", progression.StopVideo) { name = "CONTINUE", size = new Vec(320, Theme.ButtonHeight), active = false, then = o => progression._continueBtn = o },
            },
        }.Build(canvas);
        progression._tweenAnimationGroup = ChallengeHud.Pop(card);
    }

    /// <summary>An icon inside a square that gives it its tint; the icon is what the mission shows or hides.</summary>
    static Image Icon(SceneObject square, string name)
    {
        // The square's colour is only a carrier for the tint: it must be read for the icon before
        // it is cleared, or the icon would come out transparent too.
        var image = square.GetComponent<Image>()!;
        var icon = Theme.AddIcon(square.transform, name, 48, image.color);
        icon.raycastTarget = false;
        image.color = Color.clear;
        return icon;
    }
}

/// <summary>The top banner: the distance mission's goal, its kilometres out of the goal, and the bar towards it.</summary>
public sealed class MissionBannerReadout : Component
{
    public MissionMileage mileage = null!;
    Label? goal, distance;
    BarFill? bar;
    MissionMileageData? shownMission;
    /// <summary>
    /// No distance gives -1 tenths, so the first frame with a mission always writes the texts.
    /// </summary>
    int shownTenths = -1;

    protected internal override void OnStart()
    {
        // The labels are told apart by their order in the banner alone, goal first and distance
        // second, inactive ones included. A label put before them would take the goal's text; a
        // missing one is skipped.
        var labels = GetComponentsInChildren<Label>(true);
        goal = labels.Length > 0 ? labels[0] : null;
        distance = labels.Length > 1 ? labels[1] : null;
        bar = GetComponentInChildren<BarFill>(true);
    }

    protected internal override void OnFrame()
    {
        if (!mileage.Alive() || mileage.CurrentMission is not { } mission) return;
        // Cut off, not rounded, so that the goal never reads as reached too early: 4.97 km gives
        // 49 tenths and shows as 4.9.
        var tenths = (int)(mileage.CurrentKilomter * 10f);
        if (mission == shownMission && tenths == shownTenths) return;
        if (mission != shownMission && goal is not null) goal.text = mission.Title;
        shownMission = mission;
        shownTenths = tenths;
        // Only when a tenth passes: a few strings a minute.
        if (distance is not null) distance.text = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + "/" + mission.RequireKilometer.ToString(CultureInfo.InvariantCulture) + " KM";
        // The bar uses the uncut distance, though it moves only when a tenth passes: 2.5 of 5 km
        // fills half. A goal of 0 or less would divide by zero or turn negative, so it counts as
        // full.
        if (bar is not null) bar.value = mission.RequireKilometer > 0 ? Math.Clamp(mileage.CurrentKilomter / mission.RequireKilometer, 0, 1) : 1;
    }
}
