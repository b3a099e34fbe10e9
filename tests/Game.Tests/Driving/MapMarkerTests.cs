/*
 * Builds a speed camera trigger and checks the two places where it is shown to the player. The
 * first test registers a sign template, lets the spawner make the sign, and reads its labels. The
 * second puts a cursor and an info panel on the same picture, clicks the cursor's button and reads
 * the panel through the static labels on TheManager. Both give the two cash fields different
 * amounts, so a label that read the wrong field would fail.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Driving;

/// <summary>The speed camera's sign and the big map's cursors, on a camera and a map built by hand.</summary>
[Collection("engine")]
public sealed class MapMarkerTests : GameTest
{
    /// <summary>
    /// The properties and the keeper share one object. cashReward is what the sign shows and
    /// winCash what a win pays.
    /// </summary>
    static SceneObject Camera(float required, int cashReward, int winCash)
    {
        var trigger = new SceneObject("Capture");
        trigger.AddComponent(new EventProperties { eventType = DriveInStarters.SpeedCamera, eventNo = "7", eventName = "SpeedCamera", cashReward = cashReward, winCash = winCash });
        trigger.AddComponent<SpeedCameraKeeper>().requiredSpeed = required;
        return trigger;
    }

    /// <summary>
    /// 125 km/h is about 77.7 mph, which reads as 78.
    /// </summary>
    [Theory]
    [InlineData("KM", "125 KM/H")]
    [InlineData("Mile", "78 MPH")]
    public void A_camera_sign_reads_the_speed_in_the_unit_of_the_speed_label_rounded_up_and_the_cash_of_the_sign(string unit, string speed)
    {
        Store.SetString("DistanceUnit", unit);
        var trigger = Camera(125, 1500, 650);
        // The key must be the icons folder plus the name given to the spawner below, and the
        // template must be registered before the spawner runs.
        Resources.Register(EventIconSpawner.IconsFolder + "Sign", () => new Template("Sign", () =>
        {
            var o = new SceneObject("Sign");
            var keeper = o.AddComponent<EventIconKeeper>();
            keeper.eventPurposeLabel = new SceneObject("Speed", o.transform).AddComponent<Label>();
            keeper.eventCashLabel = new SceneObject("Cash", o.transform).AddComponent<Label>();
            return o;
        }));
        // The place is set before the spawner is added, so the sign can be compared with it
        // afterwards.
        trigger.transform.position = new Vector3(10, 0, 20);
        trigger.AddComponent(new EventIconSpawner { iconNameToSpawn = "Sign" });
        Frames(2);
        // The search starts at the trigger, so it also proves that the sign was made beneath it.
        var keeper = trigger.GetComponentInChildren<EventIconKeeper>()!;
        Assert.Equal(trigger.transform.position, keeper.transform.position);
        Assert.Equal(speed, keeper.eventPurposeLabel!.text);
        // The unit must match the one used for the speed label, or sign and speedometer would
        // disagree.
        Assert.EndsWith(HealthPointManager.SpeedUnit(), keeper.eventPurposeLabel.text);
        // The sign shows its own cash, which may differ from what a capture pays.
        Assert.Equal("<sprite=0>1,500", keeper.eventCashLabel!.text);
    }

    [Fact]
    public void A_cursor_opens_the_info_panel_where_it_stands_with_the_bet_that_a_win_pays_and_its_own_name()
    {
        var picture = new SceneObject("Picture").AddComponent(new RectTransform { sizeDelta = new Vector2(800, 800) });
        var info = new SceneObject("Info", picture.transform);
        info.AddComponent<RectTransform>();
        new SceneObject("Box", info.transform).AddComponent<RectTransform>();
        // The panel starts hidden, so only the click can have opened it.
        info.SetActive(false);
        TheManager.mapChallengeInfoParent = info;
        TheManager.mapChallengeNameLabel = new SceneObject("Name").AddComponent<Label>();
        TheManager.mapChallengeBetLabel = new SceneObject("Bet").AddComponent<Label>();

        var cursor = new SceneObject("Cursor", picture.transform);
        // Cursor and panel have the same parent, so equal anchored positions put the panel exactly
        // on the cursor.
        cursor.AddComponent(new RectTransform { anchoredPosition = new Vector2(120, -80) });
        // Each source has its rival here: 2500 against a reward of 400, and the cursor's own name
        // against the event's "SpeedCamera". The panel must take the first of each pair.
        cursor.AddComponent(new CursorProperties { eventProperties = Camera(100, 400, 2500).GetComponent<EventProperties>(), cursorEventName = "SPEED CAMERA 100 KM/H" });
        // The button is a child of the cursor and is given no reference, so it has to find the
        // cursor's properties itself.
        var button = new SceneObject("Button", cursor.transform).AddComponent<ChallengeMapInfoButton>();
        button.OnClick();
        // The half second lets the panel's box finish any opening movement, so that its scale can
        // be checked at exactly one.
        Seconds(0.5);

        Assert.True(info.activeSelf);
        Assert.Equal(new Vector2(120, -80), info.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal(Vector3.One, info.transform.GetChild(0).localScale);
        Assert.Equal("2,500", TheManager.mapChallengeBetLabel.text);
        Assert.Equal("SPEED CAMERA 100 KM/H", TheManager.mapChallengeNameLabel.text);
    }
}
