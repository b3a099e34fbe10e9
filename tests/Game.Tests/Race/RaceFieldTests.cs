/*
 * Plays the full race scene and checks its rules and readouts. Load seeds the random numbers,
 * loads the scene and hands back its UiManager, through which tests reach the cars and their
 * trackers. Car 0 is the player's; 1 to 3 are computer drivers. The field stands still until
 * race.running turns true, so tests about driving or finishing first run frames up to that point.
 * Several tests write _progressDistance directly instead of driving the distance.
 */
using System.Numerics;
using Kerbside.Content;
using Kerbside.Content.Race;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Game.Race;

namespace Kerbside.Game.Tests.Race;

/// <summary>The whole race scene on the virtual clock: grid, lights, the computer drivers, the HUD.</summary>
[Collection("engine")]
public sealed class RaceFieldTests : GameTest
{
    const double Frame = 1.0 / 30.0;
    /// <summary>Farther than this from the centreline a car has left the circuit: the barriers stand at most 22 m out.</summary>
    const float OffCircuit = 24f;

    static UiManager Load(int seed)
    {
        // Seeded before the scene is built, so that the draws made while building it repeat from
        // run to run as well.
        Rng.Seed(seed);
        GameContent.Register();
        SceneManager.LoadScene(RaceScene.SceneName);
        // UiManager.Ins is set only once the scene has come up, which may take a few frames; after
        // five the test fails with a clear message.
        for (var i = 0; i < 5 && UiManager.Ins is null; i++) Runner.Frame(Frame);
        return UiManager.Ins ?? throw new InvalidOperationException("no race");
    }

    /// <summary>
    /// Measures on the ground plane to the nearest centre point, not to the line between points. A
    /// car on the line midway between two points 10 m apart reads 5 m, so the result can be too
    /// high but not too low.
    /// </summary>
    static float FromCentre(Vector3 p)
    {
        var nearest = float.MaxValue;
        foreach (var c in CircuitLayout.Centre) nearest = MathF.Min(nearest, Vector3.Distance(new Vector3(p.X, 0, p.Z), c));
        return nearest;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void The_computer_cars_finish_three_laps_on_the_circuit(int seed)
    {
        var race = Load(seed);
        var finish = TrackManager.LapLength * RaceScene.TotalLaps;
        var worst = 0f;
        // At most 330 s of race at 30 frames a second; the loop ends sooner once the three
        // computer cars have finished.
        for (var t = 0; t < 330 * 30; t++)
        {
            Runner.Frame(Frame);
            // The distance is sampled twice a second, as each reading goes through all the centre
            // points.
            if (t % 15 == 0)
                for (var k = 1; k < 4; k++) worst = MathF.Max(worst, FromCentre(race.Car(k).transform.position));
            if (race.Tracker(1)._progressDistance >= finish && race.Tracker(2)._progressDistance >= finish && race.Tracker(3)._progressDistance >= finish) break;
        }
        for (var k = 1; k < 4; k++)
            Assert.True(race.Tracker(k)._progressDistance >= finish, $"car {k} reached only {race.Tracker(k)._progressDistance:0} m");
        Assert.True(worst < OffCircuit, $"a car went {worst:0.0} m from the centreline");
        Assert.Empty(Log.Exceptions);
    }

    [Fact]
    public void The_field_is_held_until_the_lights_turn_green()
    {
        var race = Load(1);
        // Still a second short of green, which comes at 5 + 3 x 2 = 11 s. The loop below allows 4
        // s more.
        Seconds(10);
        Assert.False(race.running);
        Assert.All(new[] { 0, 1, 2, 3 }, k => Assert.False(race.Car(k)._start));
        Assert.Equal(0f, race.Tracker(1)._progressDistance);
        // The lights run from the moment the scene stands: 5 s, then three lamps of 2 s.
        for (var i = 0; i < 120 && !race.running; i++) Runner.Frame(Frame);
        Assert.True(race.running, $"not running at {Time.time}");
        Assert.True(race.Car(1)._start);
        Seconds(6);
        Assert.True(race.Tracker(1)._progressDistance > 0);
        // Nobody drives car 0, so the three others are ahead of it.
        Assert.Equal(4, race.Tracker(0)._startPosition);
    }

    [Fact]
    public void The_position_counts_the_cars_ahead_and_a_tie_counts_as_last()
    {
        var race = Load(1);
        (float p, float a, float b, float c, int position)[] table =
        [
            (0, 0, 0, 0, 4),
            (300, 200, 100, 0, 1),
            (300, 400, 100, 0, 2),
            (300, 400, 500, 0, 3),
            (300, 400, 500, 600, 4),
            (300, 300, 100, 0, 4),
        ];
        foreach (var (p, a, b, c, position) in table)
        {
            float[] progress = [p, a, b, c];
            for (var k = 0; k < 4; k++) race.Tracker(k)._progressDistance = progress[k];
            // Called directly, with no frame in between that could move the progress just written.
            // A rival level with the player puts the player last: in the final row two cars are
            // behind it, and the place is still 4.
            race.Posicao();
            Assert.Equal(position, race.Tracker(0)._startPosition);
            Assert.Equal(RaceText.Whole(position), race.pos1!.text);
        }
    }

    [Fact]
    public void The_finish_is_shown_from_the_fourth_lap_and_its_sentence_keeps_the_place_at_the_line()
    {
        var race = Load(1);
        for (var i = 0; i < 30 * 20 && !race.running; i++) Runner.Frame(Frame);
        // The rivals stop driving, so that the progress written below decides the places.
        for (var k = 1; k < 4; k++) race.Car(k).GetComponent<AiControl>()!.enabled = false;
        race.Tracker(1)._progressDistance = 9000;
        // With 1860 to a lap this is 5579.5, still the third lap. The full 5580 further down is
        // the first value of the fourth.
        race.Tracker(0)._progressDistance = TrackManager.LapLength * RaceScene.TotalLaps - 0.5f;
        Runner.Frame(Frame);
        Assert.False(race.finalMenu!.activeSelf);
        race.Tracker(0)._progressDistance = TrackManager.LapLength * RaceScene.TotalLaps;
        Runner.Frame(Frame);
        Assert.True(race.finalMenu.activeSelf);
        Assert.True(race.finalCam!.activeSelf);
        Assert.All(race.cameras, c => Assert.False(c.activeSelf));
        Assert.Equal("You finished 2nd.", race.txtFinal!.text);

        // The field drives on and overtakes: the place shown is the one at the line.
        race.Tracker(2)._progressDistance = race.Tracker(3)._progressDistance = 9000;
        Seconds(1);
        // The live place goes on changing to 4, while finishPosition and the sentence were fixed
        // in the frame that crossed the line.
        Assert.Equal(4, race.Tracker(0)._startPosition);
        Assert.Equal("You finished 2nd.", race.txtFinal.text);
        Assert.Equal(2, race.finishPosition);
    }

    [Fact]
    public void The_speed_reads_in_three_digits_and_zero_when_not_rolling_forward()
    {
        var race = Load(1);
        var car = race.Car(0);
        var body = car.GetComponent<Rigidbody>()!;
        // Each reading is (forward km/h, speed digits, dashboard); a backward roll leaves the dashboard as it was.
        (float kph, string digits, string dashboard)[] readings =
        [
            (7.9f, "007", "007 KM/H"), (57.5f, "057", "057 KM/H"), (157.5f, "157", "157 KM/H"),
            (-20f, "000", "157 KM/H"), (0.5f, "000", "000 KM/H"),
        ];
        foreach (var (kph, digits, dashboard) in readings)
        {
            // Set anew before each single frame, along the car's own forward. Fractions are cut
            // and not rounded: 7.9 reads 007. With 57.5 there is half a unit of room for what the
            // speed changes within the frame.
            body.velocity = car.transform.forward * (kph / CarEngine.KphFactor);
            Runner.Frame(Frame60);
            Assert.Equal((digits, dashboard), (race.txtSpeed!.text, race.txtSpeedPainel!.text));
            Assert.Equal("KM/H", race.txtKm!.text);
        }
    }

    [Fact]
    public void A_player_who_chose_miles_reads_the_race_in_miles_too()
    {
        // Stored before the race loads, so the choice is there when the readouts are set up.
        Store.SetString(SettingGameplay.DistanceUnitKey, "Mile");
        var race = Load(1);
        var car = race.Car(0);
        car.GetComponent<Rigidbody>()!.velocity = car.transform.forward * (57.5f / CarEngine.MphFactor);
        Runner.Frame(Frame60);
        // Miles are shown without leading zeros, 57 and not 057.
        Assert.Equal(("57", "57 MPH", "MPH"), (race.txtSpeed!.text, race.txtSpeedPainel!.text, race.txtKm!.text));
    }

    [Fact]
    public void A_race_frame_with_the_readouts_changing_makes_no_garbage()
    {
        var race = Load(1);
        for (var i = 0; i < 30 * 20 && !race.running; i++) Runner.Frame(Frame);
        Input.FeedKey(Key.W, true);
        // Gets the car moving and the first-use allocations out of the way before the count
        // begins.
        Seconds(3);
        const int frames = 240;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The measured loop holds nothing but the frame call, because anything else that allocates
        // would be counted too.
        for (var i = 0; i < frames; i++) Runner.Frame(Frame60);
        // Whole-number division rounds down: a result under 24 means fewer than 24 x 240 = 5760
        // bytes over the run.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Input.FeedKey(Key.W, false);
        // A text made for the speed each frame would cost some 60 bytes; contacts in the pack may cost a few.
        Assert.True(perFrame < 24, $"{perFrame} bytes a frame at {race.Car(0).GetCurrentKPH():0} km/h");
    }

    /// <summary>
    /// Runs in steps of Frame, 30 to the second, so Seconds(10) is 300 frames.
    /// </summary>
    static void Seconds(double s)
    {
        for (var i = 0; i < (int)(s * 30); i++) Runner.Frame(Frame);
    }
}
