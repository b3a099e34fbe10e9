using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Kerbside.Monkey;

/// <summary>
/// Plays the game at random from a seed: presses, double presses, taps anywhere, drags, keys held for a while,
/// the wheel, focus lost and regained, the window resized, and ads told to fail, stall or close early.
/// The same seed plays the same actions.
/// </summary>
public sealed class Player(Session session, int seed)
{
    /// <summary>Keys that a player of the game uses; the driving ones come twice, so they are pressed more.</summary>
    static readonly Key[] Keys =
    [
        Key.W, Key.W, Key.S, Key.A, Key.D, Key.Up, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Space, Key.LeftShift, Key.C, Key.R, Key.L, Key.Escape, Key.Escape, Key.Enter, Key.Enter, Key.Tab, Key.F11,
    ];
    /// <summary>Window sizes a player might drag the window to, the odd ones included.</summary>
    static readonly (int w, int h)[] Sizes = [(1280, 720), (1920, 1080), (800, 600), (640, 1136), (2560, 1080), (320, 240), (1, 1)];
    static readonly Fault[] AdFaults = [Fault.Fail, Fault.Fail, Fault.Stall, Fault.CloseEarly];

    readonly Random random = new(seed);

    public Random rng => random;

    /// <summary>Plays random actions until so many seconds of game time have passed or a fault is found.</summary>
    public void Play(double seconds)
    {
        var until = session.seconds + seconds;
        while (session.seconds < until && session.fault is null) Act();
    }

    void Act()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 30: PressControl(); break;
            case < 42: TapAnywhere(random.Next(5) == 0 ? 2 : 1); break;
            case < 50: DragSomewhere(); break;
            case < 70: HoldKey(); break;
            case < 78: DriveAWhile(); break;
            case < 80: Scroll(); break;
            case < 83: LoseFocus(); break;
            case < 86: FailAds(); break;
            case < 88: Resize(); break;
            case < 90: Type(); break;
            default:
                var wait = 0.1 + random.NextDouble() * 2;
                session.Note($"wait {wait:0.0} s");
                session.Wait(wait);
                break;
        }
    }

    Vector2 AnyPoint() => new(random.Next(Screen.width), random.Next(Screen.height));

    void PressControl()
    {
        var controls = Interface.PressableControls();
        if (controls.Count == 0) { TapAnywhere(1); return; }
        var caption = controls[random.Next(controls.Count)];
        var lookup = Interface.FindControl(caption);
        if (!lookup.found || lookup.problem is not null) return;
        var times = random.Next(8) == 0 ? 2 : 1;
        session.Note(times == 2 ? $"double press \"{caption}\"" : $"press \"{caption}\"");
        session.Click(lookup.screenPosition, times);
        session.Wait(random.NextDouble() * 1.5);
    }

    void TapAnywhere(int times)
    {
        var at = AnyPoint();
        session.Note($"tap x{times} at {at.X:0},{at.Y:0}");
        session.Click(at, times);
    }

    void DragSomewhere()
    {
        var from = AnyPoint();
        var by = new Vector2(random.Next(-600, 600), random.Next(-400, 400));
        session.Note($"drag from {from.X:0},{from.Y:0} by {by.X:0},{by.Y:0}");
        session.Drag(from, by);
    }

    void HoldKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        var hold = random.Next(3) == 0 ? random.NextDouble() * 3 : 0.02;
        session.Note($"key {key} for {hold:0.00} s");
        session.Key(key, hold);
    }

    /// <summary>Gas with a little steering now and then, so that the car gets somewhere on the map.</summary>
    void DriveAWhile()
    {
        var seconds = 1 + random.NextDouble() * 8;
        var steer = random.Next(3) switch { 0 => Key.A, 1 => Key.D, _ => Key.None };
        var nitro = random.Next(4) == 0;
        session.Note($"drive {seconds:0.0} s, steer {steer}, nitro {nitro}");
        Input.FeedKey(Key.W, true);
        if (nitro) Input.FeedKey(Key.LeftShift, true);
        session.Wait(seconds * 0.6);
        if (steer != Key.None) Input.FeedKey(steer, true);
        session.Wait(seconds * 0.4);
        Input.ReleaseAll();
        session.Frames(1);
    }

    void Scroll()
    {
        var at = AnyPoint();
        var delta = random.Next(-5, 6);
        session.Note($"scroll {delta} at {at.X:0},{at.Y:0}");
        Input.FeedPointerMove(Input.MousePointerId, at);
        Input.FeedScroll(delta);
        session.Frames(2);
    }

    void LoseFocus()
    {
        var away = random.NextDouble() * 4;
        session.Note($"focus lost for {away:0.0} s");
        session.host.Background(true);
        // In the background no frame runs; the services' threads and the clock go on.
        Thread.Sleep(TimeSpan.FromSeconds(Math.Min(away, 0.3)));
        session.Frames(2);
        session.host.Background(false);
        session.Frames(1);
    }

    void FailAds()
    {
        if (Platform.current is not { } platform) return;
        var formats = Enum.GetValues<AdFormat>();
        var format = formats[random.Next(formats.Length)];
        var fault = AdFaults[random.Next(AdFaults.Length)];
        var times = random.Next(1, 6);
        var load = random.Next(2) == 0;
        session.Note($"ads: {(load ? "load" : "show")} of {format} {fault} x{times}");
        (load ? platform.faults.Load(format) : platform.faults.Show(format)).Set(fault, times);
    }

    /// <summary>Typing, for a text field that has the focus: letters, digits, a comma and a stray symbol.</summary>
    void Type()
    {
        const string characters = "abcxyzÄéİı0123456789,.-_ #";
        var count = random.Next(1, 12);
        session.Note($"type {count} characters");
        for (var i = 0; i < count; i++) Input.FeedText(characters[random.Next(characters.Length)]);
        session.Frames(1);
    }

    void Resize()
    {
        var (w, h) = Sizes[random.Next(Sizes.Length)];
        session.Note($"resize to {w}x{h}");
        Screen.width = w;
        Screen.height = h;
        session.Frames(2);
    }
}
