/*
 * Checks that the challenge and mission content agrees with itself once loaded through the same
 * resource paths the game code uses. Events are matched by kind and number with their course
 * builders and with the ChallengeCourses tables, and distance missions with the car list in the
 * "Stats SO" JSON. A mismatch between these separately kept tables shows up here as a failed
 * assertion or a failed lookup.
 */
using System.Text.Json;
using Kerbside.Content;
using Kerbside.Content.Challenges;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Challenges;

[Collection("engine")]
public sealed class ChallengeContentTests : GameTest
{
    /// <summary>
    /// Content and templates are registered before the tests load them by path, and the "Start"
    /// scene before Launch asks for it by name.
    /// </summary>
    public ChallengeContentTests()
    {
        Resources.AddAssembly(typeof(GameContent).Assembly);
        SvgSprites.Register();
        ChallengeTemplates.Register();
        SceneManager.Register(new TestScene("Start"));
        Runner.Launch("Start");
    }

    [Fact]
    public void Eight_time_trials_and_six_jump_rows_pay_more_as_they_get_harder_and_each_has_its_laid_out_course()
    {
        var all = ResourcesWarpper.GetAllGameEvent();
        Assert.Equal(8, Array.FindAll(all, e => e is TimeTrialEvent).Length);
        Assert.Equal(6, Array.FindAll(all, e => e is JumpChallengerEvent).Length);
        foreach (var kind in new[] { TimeTrialEvent.Kind, JumpChallengerEvent.Kind })
        {
            var last = 0;
            // Counts up from 0 until the lookup gives null, so events must be numbered without
            // gaps for all of them to be checked. Since last starts at 0 for each kind, the first
            // event must pay something.
            for (var no = 0; ResourcesWarpper.GetCache<GameEventBase>("gameevents/events", kind + "_" + no) is { } challenge; no++)
            {
                Assert.True(challenge.WinCash > last, kind + " " + no + " pays more than the one before");
                Assert.True(challenge.LoseCash < challenge.WinCash);
                last = challenge.WinCash;
                Assert.Equal("event", challenge.sceneObject.tag);
                Assert.NotNull(Resources.Load<Sprite>(challenge.EventIcon));
                var course = Resources.Load<Template>("gameevents/builderevents/" + kind + "_" + no)!.Instantiate().GetComponent<EventBuilderBase>()!;
                // The event's number is also its index in the course table, so reordering that
                // table without renumbering the events breaks this match.
                var expected = course is TimeTrialEventBuilder ? ChallengeCourses.TimeTrials[no].CheckPoints : ChallengeCourses.JumpRows[no].Gates;
                Assert.Equal(expected, course.GetFinishCheckPoint());
                Assert.Equal(challenge is TimeTrialEvent, course is TimeTrialEventBuilder);
                if (course is JumpChallengerEventBuilder jump)
                {
                    Assert.Equal(jump.AllJumpObject.Count, jump.AllTrigger.Count);
                    Assert.NotNull(jump.WinCheckPoint);
                    // The end collider must span the whole row: with a spacing of 5 and 4 jumps,
                    // it is 20 wide.
                    Assert.Equal(ChallengeCourses.JumpRows[no].Spacing * jump.JumpCount, jump.EndCollider!.size.X, 3);
                }
            }
            Assert.NotNull(ResourcesWarpper.GetGameEventIcon(kind));
        }
    }

    [Fact]
    public void The_distance_missions_hand_out_exactly_the_cars_won_by_distance_at_their_own_mission()
    {
        var missions = ResourcesWarpper.GetAllMissionMileageData();
        Assert.Equal(8, missions.Length);
        var last = 0f;
        foreach (var m in missions)
        {
            // Compared in array order, so the missions must come sorted by distance, with no two
            // equal.
            Assert.True(m.RequireKilometer > last);
            last = m.RequireKilometer;
        }
        using var stats = JsonDocument.Parse(Resources.Load<TextAsset>("Stats SO")!.text);
        var byDistance = new Dictionary<string, int>();
        // Maps each car whose buyMethob is 3 to the mission that unlocks it. The key is spelled as
        // in the JSON, and GetProperty throws if it is missing.
        foreach (var car in stats.RootElement.GetProperty("ListCarProperties").EnumerateArray())
            if (car.GetProperty("buyMethob").GetInt32() == 3) byDistance[car.GetProperty("carID").GetString()!] = car.GetProperty("unlockMissionId").GetInt32();
        var carMissions = Array.FindAll(missions, m => m.IsCarReward);
        // Equal counts catch a car that no mission hands out. In the loop below, a reward car that
        // isn't in the map throws, and one listed under another mission fails the comparison.
        Assert.Equal(byDistance.Count, carMissions.Length);
        foreach (var m in carMissions) Assert.Equal(byDistance[m.CarReward.CarId], m.Id);

        Assert.Equal(3, ResourcesWarpper.GetCacheArray<MissionProgressionData>("missions/progression")!.Length);
        // Each progression row names its target by resource path, so a mistyped path shows up here
        // as null.
        for (var i = 0; i < 3; i++) Assert.NotNull(Resources.Load<Template>(ResourcesWarpper.GetMissionProgressionData(i)!.TargetMission));
        Assert.Equal(30, GoldPickups.Spots.Count);
    }
}
