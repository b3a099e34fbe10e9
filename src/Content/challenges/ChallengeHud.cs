/*
 * Builds the challenge interface in code and wires it to the components that run it. Build puts
 * the manager, the offer popup and the UI manager on one object, then makes the screens under the
 * canvas. As widgets are created, their callbacks store labels, buttons and images in the fields
 * of those components, which is how the returned manager reaches its screens later. Order matters
 * twice: a component must exist before the screen that binds to it, and a screen built later lies
 * over the earlier ones.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Plumet.TweenAnimation;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Content.Challenges;

/// <summary>
/// The challenge screens of the driving scene: the offer popup, the challenge HUD blocks, the result panel and
/// the cash fly-in, with the object that carries the manager, the popup and the HUD holder.
/// </summary>
public static class ChallengeHud
{
    /// <summary>Builds everything under a canvas; <paramref name="hud"/> and <paramref name="waypoints"/> are the driving HUD's groups.</summary>
    public static GameEventManager Build(Transform canvas, CanvasGroup? hud, CanvasGroup? waypoints, MissionMileage? mileage, SceneObject? goldParent)
    {
        var root = new SceneObject("GameEvents");
        new SceneObject("Events", root.transform);
        var manager = root.AddComponent<GameEventManager>();
        // The popup shares the manager's object because ChallengeScene fetches it from there with
        // GetComponent; on another object that lookup would find nothing.
        var popup = root.AddComponent<EventPopup>();
        var ui = root.AddComponent<EventUIManager>();
        manager._gamePlayParent = hud;
        manager._wayPointParent = waypoints;
        manager._goldParent = goldParent;
        popup.MissionMileage = mileage;
        // Only a starting value: ChallengeScene sets topParent back to null once Build returns, so
        // that the driving controls stay in reach during an offer.
        popup.topParent = hud;

        Offer(canvas, popup);
        // Both blocks take the same place at the top of the screen and start inactive, so showing
        // the two at once would lay one over the other.
        ui.EventTimeTrialUI = Block(canvas, new EventTimeTrialUI(), "TIME TRIAL");
        ui.EventJumpUI = Block(canvas, new EventJumpUI(), "JUMP CHALLENGE");
        // Made after the offer and the blocks, so that its full-screen scrim covers them, but
        // before the warning, the info panel and the countdown figures, which lie over it.
        manager._finishEventGameplay = Result(canvas, manager);
        manager._wrongWayParent = new Panel("WrongWay")
        {
            at = Place.Center.Offset(0, 280),
            size = new Vec(520, 96),
            color = Theme.Danger.WithAlpha(0.9f),
            align = TextAnchor.MiddleCenter,
            active = false,
            children =
        {
            new Title("WRONG WAY") { align = TextAlign.Center },
        }
        }.Build(canvas);
        // Pop returns the tween and not the panel, so the manager holds this panel through its
        // animation, while the two empty labels reach it through their callbacks.
        manager._infoTweenAnimation = Pop(new Panel("Info")
        {
            at = Place.Center.Offset(0, 220),
            size = new Vec(900, 200),
            align = TextAnchor.MiddleCenter,
            active = false,
            children =
        {
            new Title("") { align = TextAlign.Center, then = o => manager._eventNameTxt = o.GetComponent<Label>() },
            new Body("") { align = TextAlign.Center, then = o => manager._eventDescriptionTxt = o.GetComponent<Label>() },
        }
        }.Build(canvas));
        // Listed in the order they are counted, 3 first. ChallengeShots has one countdown shot per
        // figure, so a change in their number concerns both places.
        manager._cooldowns = [Figure(canvas, "3"), Figure(canvas, "2"), Figure(canvas, "1")];
        manager._goAnimation = Figure(canvas, "GO!");
        return manager;
    }

    static void Offer(Transform canvas, EventPopup popup)
    {
        // Anchors from zero to one with no size delta stretch the holder over the whole canvas, so
        // the window's place is measured from the screen and not from a smaller box.
        var holder = new SceneObject("EventPopup", canvas).AddComponent<RectTransform>();
        holder.anchorMin = Vec.Zero;
        holder.anchorMax = Vec.One;
        holder.sizeDelta = Vec.Zero;
        // At the middle left, between the map and the steering: on the right it would cover the switches.
        var window = new Panel("Offer")
        {
            at = Place.Left,
            size = new Vec(620, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.94f),
            padding = 36,
            spacing = 20,
            children =
        {
            new Row { align = TextAnchor.MiddleLeft, spacing = 20, children =
            {
                new Panel("Icon") { size = new Vec(96, 96), color = Color.clear, then = o => popup.event_Icon = o.GetComponent<Image>() },
                new Title("") { flexible = 1, then = o => popup.event_TitleLabel = o.GetComponent<Label>() },
            } },
            new Body("") { align = TextAlign.Center, color = Theme.Amber, then = o => popup.event_RewardText = o.GetComponent<Label>() },
            new Body("") { align = TextAlign.Center, color = Theme.TextDim, fontSize = Theme.BodySize * 0.8f, active = false, then = o => popup.event_CountDownText = o.GetComponent<Label>() },
            new Row { align = TextAnchor.MiddleCenter, spacing = 20, children =
            {
                new SecondaryButton("NOT NOW", popup.Event_OnClickGiveUp) { size = new Vec(250, 96), then = o => popup.event_GiveUpBtn = o.GetComponent<Button>() },
                new PrimaryButton("GO!", popup.Event_OnClickAccept) { size = new Vec(250, 96), then = o => popup.event_AcceptBtn = o.GetComponent<Button>() },
            } },
        }
        }.Build(holder.transform);
        var anim = Pop(window);
        // The sequence sits on the holder, which stays active while the window inside is switched
        // on and off. ChallengeScene also finds the holder through this sequence, to give it the
        // CanvasGroup that the pause panel receives.
        var sequence = holder.sceneObject.AddComponent<TweenSequenceCustom>();
        // One tween serves both directions; only the hide entry deactivates at its end, so the
        // window remains visible while it shrinks.
        sequence._showAnimation = [new TweenSequenceCustom.AnimationCustom { tweenAnimation = anim }];
        sequence._hideAnimation = [new TweenSequenceCustom.AnimationCustom { tweenAnimation = anim, DeActivateOnComplete = true }];
        window.SetActive(false);
        popup._eventPopupAnim = sequence;
    }

    /// <summary>
    /// Fills the caller's block with a hidden panel and its two labels, then returns the same
    /// instance. The type parameter keeps the concrete kind, so the result fits the UI manager's
    /// typed fields.
    /// </summary>
    static T Block<T>(Transform canvas, T block, string title) where T : EventKindUI
    {
        block.Parent = new Panel(title)
        {
            at = Place.Top,
            size = new Vec(560, 150),
            align = TextAnchor.MiddleCenter,
            spacing = 4,
            active = false,
            children =
        {
            new Body(title) { align = TextAlign.Center, color = Theme.Amber, fontSize = Theme.BodySize * 0.8f },
            new Row { align = TextAnchor.MiddleCenter, spacing = 40, children =
            {
                new Title("00:00:00") { then = o => block.TimeText = o.GetComponent<Label>() },
                new Title("0<color=white>/0</color>") { color = Theme.Amber, then = o => block.CheckPointText = o.GetComponent<Label>() },
            } },
        }
        }.Build(canvas);
        return block;
    }

    static FinishEventGameplay Result(Transform canvas, GameEventManager manager)
    {
        // The buttons need the panel component before it exists, so they capture this variable
        // through a function and read it only when clicked. The two views are handed over while
        // the tree is built, and must be set by the time Build returns, because the component
        // below takes their values then.
        FinishEventGameplay panel = null!;
        FinishRewardUI? success = null, fail = null;
        var root = new Panel("EventResult")
        {
            at = Place.Fill(),
            color = Theme.Scrim,
            stack = Stack.None,
            children =
        {
            View("CHALLENGE COMPLETE", Theme.Cash, true, () => panel, v => success = v),
            View("CHALLENGE FAILED", Theme.Danger, false, () => panel, v => fail = v),
        }
        }.Build(canvas);
        panel = root.AddComponent(new FinishEventGameplay { gameEventManager = manager, finishedParent = root, successParent = success, failParent = fail });
        return panel;
    }

    static Panel View(string title, Color tint, bool won, Func<FinishEventGameplay> panel, Action<FinishRewardUI> keep)
    {
        // Slots 0 to 2 are the reward, bonus and total lines, slot 3 the figure tied to the second
        // button. The reward component gets this same array, so a label stored after the component
        // was added still reaches it.
        var labels = new Label[4];
        Widget Line(string caption, int index, Color color) => new Row
        {
            spacing = 24,
            children =
        {
            new Body(caption) { flexible = 1, color = Theme.TextDim },
            new Title("+0") { color = color, then = o => labels[index] = o.GetComponent<Label>()! },
        }
        };
        return new Panel(won ? "Success" : "Fail")
        {
            at = Place.Center,
            size = new Vec(760, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.96f),
            padding = 48,
            spacing = 18,
            then = o => { var v = o.AddComponent(new FinishRewardUI { _rewardTexts = labels }); keep(v); },
            children =
        {
            new Title(title) { align = TextAlign.Center, color = tint, fontSize = 60 },
            Line("REWARD", 0, Theme.Text),
            Line("BONUS", 1, Theme.Text),
            Line("TOTAL", 2, Theme.Cash),
            new Row { align = TextAnchor.MiddleCenter, spacing = 24, children =
            {
                won
                    ? new SecondaryButton("CLAIM", () => panel().OnClickMissOut()) { size = new Vec(280, 100) }
                    : new SecondaryButton("CLAIM", () => panel().OnClickMissOut()) { size = new Vec(280, 100) },
                won
                    ? new PrimaryButton("x3", () => panel().Success_OnClickX3()) { name = "TRIPLE", icon = "video", size = new Vec(300, 100), then = o => labels[3] = o.GetComponentInChildren<Label>(true)! }
                    : new PrimaryButton("RETRY", () => panel().Fail_OnClickRetry()) { size = new Vec(300, 100), then = o => labels[3] = HiddenLabel(o) },
            } },
        }
        };
    }

    /// <summary>The retry button claims the same total as the claim button: its figure is kept but not shown.</summary>
    static Label HiddenLabel(SceneObject button)
    {
        // The label goes on an inactive child of the button, so slot 3 holds a real label to write
        // to while the button shows only RETRY.
        var o = new SceneObject("Claim", button.transform);
        o.SetActive(false);
        return o.AddComponent<Label>();
    }

    /// <summary>
    /// Adds a scale tween that grows the target from 0.6 to full size in x and y. It is not set to
    /// start by itself, so whoever keeps the returned component has to play it.
    /// </summary>
    internal static TweenAnimation Pop(SceneObject target) => target.AddComponent(new TweenAnimation
    {
        _animation = EAnimation.Scale,
        _showOn = EShow.None,
        _registerScreenToggle = false,
        _vector3Options = new Vector3Options { From = new Vector3(0.6f, 0.6f, 1), EndTo = Vector3.One },
        _baseOptions = new BaseOptions { IgnoreTimeScale = false },
    });

    /// <summary>
    /// A large countdown text, hidden until its tween is played; the manager holds the tween and
    /// not the object.
    /// </summary>
    static TweenAnimation Figure(Transform canvas, string text)
    {
        var o = new Title(text) { at = Place.Center.Offset(0, 60), size = new Vec(600, 260), align = TextAlign.Center, fontSize = 200, color = Theme.Amber }.Build(canvas);
        o.SetActive(false);
        return Pop(o);
    }
}
