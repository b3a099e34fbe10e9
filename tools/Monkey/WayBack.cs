using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Kerbside.Monkey;

/// <summary>
/// Finds the way from wherever the random player left the game back to driving on the map, by real presses only:
/// the buttons that lead on or close what is open, Escape, and, when those go round in circles, any other button.
/// Like a player who wants to drive, it leaves the ads alone: it waits for a full-screen ad's close rather than
/// pressing the ad, and presses an ad only when nothing else is left to try.
/// </summary>
public sealed class WayBack(Session session, Random random)
{
    public const string DrivingScene = "Freeroam_Newmap";
    /// <summary>The speed unit of the driving HUD, in either setting: shown only while the car can be driven.</summary>
    const string DrivingLabel = "KM/H", DrivingLabelMiles = "MPH";

    /// <summary>
    /// Captions that lead towards the road, the most direct first; an ad on top, or the page that a pressed ad opened,
    /// is closed before anything. On the map the garage is a step away from it.
    /// </summary>
    static readonly string[] Onward =
    [
        "Close ad", "Close native ad", "BACK TO THE GAME", "RESUME", "DRIVE", "CONSENT", "OK", "CONTINUE", "NEXT", "CLAIM", "COLLECT", "CLOSE", "NO THANKS", "LATER", "SKIP",
        "NOT NOW", "CANCEL", "Close", "Back", "BACK", "X", "GARAGE",
    ];
    /// <summary>Tries of the onward buttons in one state before the way back tries anything at all.</summary>
    const int Patience = 3;
    /// <summary>Waits in a state with nothing to press before the way back tries Escape.</summary>
    const int WaitForLoad = 20;
    /// <summary>Seconds between two presses: popups fade in before they take a key or a press.</summary>
    const double Settle = 0.6;
    /// <summary>In a state that offers nothing but ads, the share of tries that presses one: most of the time it waits.</summary>
    const int AdOneIn = 8;

    /// <summary>
    /// The captions of the ads' own controls on screen now: the headline and call to action of each house ad whose
    /// headline shows, and a full-screen ad's picture. Only an ad on screen makes a caption an ad's: a house ad's call
    /// to action can read like one of the game's buttons ("CLAIM").
    /// </summary>
    static HashSet<string> AdControls()
    {
        var texts = Interface.VisibleTexts();
        var ads = new HashSet<string>(StringComparer.Ordinal) { "Picture" };
        foreach (var creative in HouseAds.all)
            if (texts.Contains(creative.headline))
            {
                ads.Add(creative.headline);
                ads.Add(creative.callToAction);
            }
        return ads;
    }

    public static bool Driving(Session session) =>
        SceneManager.activeScene?.name == DrivingScene && (session.Shows(DrivingLabel) || session.Shows(DrivingLabelMiles))
        && !session.Shows("PAUSED")
        && Interface.FindControl("GAS") is { found: true, problem: null };

    /// <summary>Presses its way to driving within so many seconds of game time; the presses made, or null when it found no way.</summary>
    public List<string>? Find(double seconds, int width, int height)
    {
        var presses = new List<string>();
        var until = session.seconds + seconds;
        // A player back at the keyboard lets go of everything and puts the window back as it was.
        Input.ReleaseAll();
        Screen.width = width;
        Screen.height = height;
        session.host.Background(false);
        session.Frames(2);
        // Visits of each state on this way back: two screens that lead to each other are a circle too.
        var visits = new Dictionary<string, int>();
        while (session.seconds < until && session.fault is null)
        {
            if (Driving(session)) return presses;
            var state = $"{SceneManager.activeScene?.name}|{string.Join("|", Interface.PressableControls())}";
            var stuck = visits.GetValueOrDefault(state);
            visits[state] = stuck + 1;
            var press = Choose(stuck);
            if (press is null) { session.Wait(Settle); continue; }
            presses.Add(press);
            if (press == "Escape") { session.Note("way back: Escape"); session.Key(Key.Escape, 0.02); }
            else if (!session.Press(press)) presses.RemoveAt(presses.Count - 1);
            session.Wait(Settle);
        }
        return Driving(session) ? presses : null;
    }

    string? Choose(int stuck)
    {
        var all = Interface.PressableControls();
        var ads = AdControls();
        var controls = all.Where(c => !ads.Contains(c.Trim())).ToList();
        var onMap = SceneManager.activeScene?.name == DrivingScene;
        if (stuck < Patience)
            foreach (var caption in Onward)
            {
                if (onMap && caption == "GARAGE") continue;
                foreach (var c in controls)
                    if (string.Equals(c.Trim(), caption, StringComparison.Ordinal)) return caption;
            }
        // A loading screen, or a full-screen ad before its close shows, offers nothing to press: wait for it, and only
        // when it never ends try Escape, and now and then an ad.
        if (controls.Count == 0)
        {
            if (stuck <= WaitForLoad) return null;
            if (all.Count > 0 && random.Next(AdOneIn) == 0) return all[random.Next(all.Count)];
            return random.Next(2) == 0 ? "Escape" : null;
        }
        // Going round in circles: Escape now and then, else any button at all but an ad's.
        if (random.Next(3) == 0) return "Escape";
        return controls[random.Next(controls.Count)];
    }
}
