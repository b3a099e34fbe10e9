using Kerbside.Content;
using Kerbside.Content.Challenges;
using Kerbside.Content.DriveIn;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Game.Tests.state;
using Xunit.Abstractions;

namespace Kerbside.Game.Tests.Challenges;

/// <summary>
/// The income of a player who never watches an ad, modelled from the game's own prices and rewards: free roam with
/// its pickups and distance missions, broken by the next one-off reward (a challenge, a camera level) every few
/// minutes, easiest first. The model is coarse on purpose; what it pins is the pace that the data gives.
/// </summary>
[Collection("engine")]
public sealed class EconomyTests : CarContentTest
{
    /// <summary>Average pace of a new player's free roam, stops and wrong turns included.</summary>
    const float KmPerMinute = 0.75f;
    /// <summary>Street cash and gold pickups actually taken per kilometre of free roam.</summary>
    const float StreetCashPerKm = 1.2f, GoldsPerKm = 0.4f;
    /// <summary>Minutes of free roam between one-offs, and the minutes a one-off costs beyond its own clock.</summary>
    const float RoamMinutes = 2.5f, OneOffOverhead = 1.5f, CameraMinutes = 0.75f;
    /// <summary>Minutes a checkpoint mission takes to reach once it is shown; minutes of a course with no clock.</summary>
    const float CheckpointMinutes = 1.5f, UntimedCourseMinutes = 1.5f;
    const float Step = 0.05f, Horizon = 10 * 60;

    readonly ITestOutputHelper output;

    public EconomyTests(ITestOutputHelper output) : base(() => Resources.AddAssembly(typeof(GameContent).Assembly)) => this.output = output;

    sealed record OneOff(string What, float Minutes, int Cash);

    [Fact]
    public void Without_ads_the_second_car_comes_at_about_a_quarter_hour_and_every_cash_or_distance_car_in_catalogue_order_within_hours()
    {
        var reached = Model(out var table);
        foreach (var line in table) output.WriteLine(line);

        var cars = Stats.ListCarProperties;
        var first = cars.Where(c => c.buyMethob == BuyMethob.Cash && c.price > 0).MinBy(c => c.price)!;
        Assert.InRange(reached(first), 13f, 17f);

        // A car won by distance comes between the cash cars round it in the catalogue, and the dearest within an evening or two.
        var earned = cars.Where(c => c.buyMethob == BuyMethob.Cash && c.price > 0 || c.IsUnlockWithMission).OrderBy(c => c.requiredLevel).ToList();
        foreach (var car in earned) output.WriteLine($"{car.carID,-10} tier {car.requiredLevel,2}  {reached(car),6:0.0} min");
        Assert.All(earned, c => Assert.True(reached(c) < 6 * 60, c.carID + " is out of reach"));
        for (var i = 1; i < earned.Count; i++)
            Assert.True(reached(earned[i]) > reached(earned[i - 1]), $"{earned[i].carID} comes before {earned[i - 1].carID}, which ranks below it");
    }

    /// <summary>Runs the model; gives, for a car, the minute at which it can first be had.</summary>
    static Func<GameStats.CarProperties, float> Model(out List<string> table)
    {
        var config = GameManager.BuiltIn()!;
        Assert.True(config.defaultCash > 0 && config.defaultDiamond > 0);
        var cash = (float)config.defaultCash;
        float firstCheckpointKm = config.missionProgression_FirstRequireKM, checkpointEveryKm = config.missionProgression_RequireKM;

        var mileage = new Queue<MissionMileageData>(ResourcesWarpper.GetAllMissionMileageData());
        var checkpoints = new Queue<MissionProgressionData>(ResourcesWarpper.GetCacheArray<MissionProgressionData>("missions/progression")!);
        var oneOffs = new Queue<OneOff>(OneOffs().OrderBy(o => o.Cash));

        var roamCashPerKm = StreetCashPerKm * CarCollision.CashPickup + GoldsPerKm * GoldPickups.CashValue;
        var cashAt = new List<(float minute, float cash)>();
        table = ["minute   cash      km"];
        float minute = 0, km = 0, sinceOneOff = 0, nextCheckpointKm = firstCheckpointKm;
        var nextRow = 5f;
        while (minute < Horizon)
        {
            minute += Step;
            km += KmPerMinute * Step;
            if (sinceOneOff >= RoamMinutes && oneOffs.TryDequeue(out var o))
            {
                // Pickups are put away while a challenge runs: its minutes add distance, not street cash.
                minute += o.Minutes;
                km += KmPerMinute * o.Minutes;
                cash += o.Cash;
                sinceOneOff = 0;
            }
            else
            {
                cash += roamCashPerKm * KmPerMinute * Step;
                sinceOneOff += Step;
            }
            while (mileage.TryPeek(out var m) && km >= m.RequireKilometer)
                cash += mileage.Dequeue().IsCashReward ? m.CashReward.Value : 0;
            if (km >= nextCheckpointKm + CheckpointMinutes * KmPerMinute && checkpoints.TryDequeue(out var c))
            {
                cash += c.CashReward;
                nextCheckpointKm += checkpointEveryKm;
            }
            cashAt.Add((minute, cash));
            if (minute >= nextRow)
            {
                table.Add($"{nextRow,6:0} {cash,8:0} {km,7:0.0}");
                nextRow = nextRow < 30 ? nextRow + 5 : nextRow * 2;
            }
        }

        return car =>
        {
            if (car.IsUnlockWithMission) return car.UnlockWithMission!.RequireKilometer / KmPerMinute;
            foreach (var (m, c) in cashAt) if (c >= car.price) return m;
            return float.PositiveInfinity;
        };
    }

    /// <summary>Every reward that is paid once: each challenge's win and each camera level.</summary>
    static IEnumerable<OneOff> OneOffs()
    {
        foreach (var t in ChallengeCourses.TimeTrials) yield return new(t.Name, OneOffOverhead + t.Seconds / 60f, t.WinCash);
        foreach (var j in ChallengeCourses.JumpRows) yield return new(j.Name, OneOffOverhead + j.Seconds / 60f, j.WinCash);
        foreach (var d in DriveInCourses.All)
            foreach (var l in d.Levels)
                yield return new(d.Title, OneOffOverhead + (l.Seconds > 0 ? l.Seconds / 60f : UntimedCourseMinutes), l.WinCash);
        foreach (var s in DriveInCourses.SpeedCameras)
            foreach (var l in s.Levels) yield return new(s.Name, CameraMinutes, l.WinCash);
    }
}
