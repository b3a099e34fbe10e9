using System.Collections;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Race;

/// <summary>
/// The race controller and its HUD: holds the four cars on the grid until the start lights turn green, cycles the
/// race cameras, shows the player's speed, revs, gear, lap and position, and the finish panel once the player has
/// driven the last lap. Car 0 is the player's.
/// </summary>
public sealed class UiManager : Component
{
    public const string DriverCameraName = "Driver Camera";
    const string MphLabel = "MPH", KphLabel = "KM/H", MphUnit = " " + MphLabel, KphUnit = " " + KphLabel;
    static readonly string[] finishSentences = ["You finished 1st.", "You finished 2nd.", "You finished 3rd.", "You finished 4th."];

    public CarEngine[] car = [];
    public Template? prefabMenu;
    public SceneObject[] cameras = [];
    public SceneObject? finalCam;
    public SceneObject[] startLights = [];
    public SceneObject? interiorHi, interiorLow, speedometer, btoCams, finalMenu;
    public Label? txtCamName, txtSpeed, txtKm, txtSpeedPainel, txtRPMPainel;
    public Image? imgGear;
    public Sprite[] sptGear = [];
    public Slider? rpmSlider;
    public Material? lightTextureG, lightTextureR;
    public MeshRenderer? rendStartLight;
    public float waitTime = 2f;
    public bool running;
    public Label? pos1, txtLap, txtFinal;
    public int lap;
    public int totalLaps = 3;

    int currentActiveCam;
    SceneObject? instMenuUi;
    TrackManager[] carControl = new TrackManager[4];
    /// <summary>Set in the frame the player crosses the line for the last time: the finish sentence stays as it was then.</summary>
    bool finished;
    int shownSpeed = -1, shownRevs = -1, shownLap = -1, shownPosition = -1;

    /// <summary>The player's position when the race was decided, 1 to 4; 0 while the race is on.</summary>
    public int finishPosition { get; private set; }
    public bool isFinished => finished;

    /// <summary>The race now running, if any.</summary>
    public static UiManager? Ins { get; private set; }

    /// <summary>The tracker of car k (0 the player).</summary>
    public TrackManager Tracker(int k) => carControl[k];
    public CarEngine Car(int k) => car[k];

    protected override void OnCreate()
    {
        Ins = this;
        waitTime = 2f;
        carControl = new TrackManager[4];
        // The menu maker beside the controller has made its copy already; only without one is the template used here.
        if (!instMenuUi.Alive() && GetComponent<Menu>() is { } maker && maker.menu.Alive()) instMenuUi = maker.menu;
        if (!instMenuUi.Alive() && prefabMenu is not null) instMenuUi = prefabMenu.Instantiate();

        speedometer?.SetActive(false);
        interiorLow?.SetActive(true);
        interiorHi?.SetActive(false);
        running = false;
        if (txtCamName is not null) txtCamName.text = "Change camera";

        // The race reads speed in the unit the player chose for the map.
        var miles = HealthPointManager.SpeedUnit() == MphLabel;
        RaceText.Warm(miles ? MphUnit : KphUnit);
        for (var k = 0; k < car.Length; k++)
        {
            car[k].speedType = miles ? SpeedType.MPH : SpeedType.KPH;
            car[k].speedTypeMPH = miles;
            car[k]._start = false;
            carControl[k] = car[k].GetComponent<TrackManager>()!;
        }

        StartRoutine(LightSequence());

        if (rendStartLight.Alive() && lightTextureR is not null) rendStartLight.sharedMaterial = lightTextureR;
        foreach (var lamp in startLights) lamp.SetActive(false);
    }

    IEnumerator LightSequence()
    {
        yield return new WaitSeconds(5f);
        startLights[0].SetActive(true);
        yield return new WaitSeconds(waitTime);
        startLights[0].SetActive(false);
        startLights[1].SetActive(true);
        yield return new WaitSeconds(waitTime);
        startLights[0].SetActive(false);
        startLights[1].SetActive(false);
        startLights[2].SetActive(true);
        yield return new WaitSeconds(waitTime);
        if (rendStartLight.Alive() && lightTextureG is not null) rendStartLight.sharedMaterial = lightTextureG;
        running = true;
        foreach (var c in car) c._start = true;
    }

    /// <summary>The grid camera has arrived: the race cameras and HUD come up and the lights run.</summary>
    public void IniciaStartGird()
    {
        if (cameras.Length > 0) cameras[0].SetActive(true);
        StartRoutine(LightSequence());
        btoCams?.SetActive(true);
        speedometer?.SetActive(true);
        interiorLow?.SetActive(true);
        interiorHi?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var player = car[0];
        var tracker = carControl[0];

        var mph = player.GetCurrentMPH();
        var kph = player.GetCurrentKPH();
        if (mph > 0 || kph > 0)
        {
            var miles = player.speedTypeMPH;
            var n = (int)(miles ? mph : kph);
            if (n != shownSpeed)
            {
                shownSpeed = n;
                if (txtKm is not null) txtKm.text = miles ? MphLabel : KphLabel;
                if (txtSpeed is not null) txtSpeed.text = miles ? RaceText.Whole(n) : RaceText.Padded(n);
                if (txtSpeedPainel is not null) txtSpeedPainel.text = miles ? RaceText.WithUnit(n, MphUnit) : RaceText.PaddedWithUnit(n, KphUnit);
            }
        }
        else
        {
            // Standing or rolling back: the digits read zero and the dashboard keeps its last reading. The next
            // forward reading is written whatever it is, even if it is the one shown before.
            shownSpeed = -1;
            if (txtSpeed is not null && txtSpeed.text != "000") txtSpeed.text = "000";
        }

        var gear = player._currentGear;
        if (imgGear is not null && gear < sptGear.Length) imgGear.sprite = sptGear[gear];

        var rpm = player.GetCurrentRPM();
        if (rpmSlider is not null) rpmSlider.value = rpm;
        var wholeRpm = (int)rpm;
        if (wholeRpm != shownRevs && txtRPMPainel is not null)
        {
            shownRevs = wholeRpm;
            txtRPMPainel.text = RaceText.Whole(wholeRpm);
        }

        if (running) Posicao();

        lap = tracker.CurrentLap;
        if (lap != shownLap && txtLap is not null)
        {
            shownLap = lap;
            txtLap.text = RaceText.Whole(lap);
        }

        if (lap > totalLaps)
        {
            if (!finished)
            {
                finished = true;
                finishPosition = tracker._startPosition;
            }
            btoCams?.SetActive(false);
            finalMenu?.SetActive(true);
            finalCam?.SetActive(true);
            foreach (var c in cameras) c.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    /// <summary>Works out the player's race position from the four trackers' progress.</summary>
    public void Posicao()
    {
        var p = carControl[0]._progressDistance;
        var ahead = 0;
        var tie = false;
        for (var k = 1; k < 4; k++)
        {
            var other = carControl[k]._progressDistance;
            if (other > p) ahead++;
            else if (other == p) tie = true;
        }
        var position = tie ? 4 : ahead + 1;

        if (position != shownPosition && pos1 is not null)
        {
            shownPosition = position;
            pos1.text = RaceText.Whole(position);
        }
        carControl[0]._startPosition = position;
        if (!finished && txtFinal is not null) txtFinal.text = finishSentences[position - 1];
    }

    /// <summary>The next race camera; the driver's camera brings up the cockpit and hides the speedometer.</summary>
    public void NextCamera()
    {
        if (cameras.Length == 0) return;
        currentActiveCam = currentActiveCam + 1 >= cameras.Length ? 0 : currentActiveCam + 1;
        for (var k = 0; k < cameras.Length; k++) cameras[k].SetActive(k == currentActiveCam);
        var camName = cameras[currentActiveCam].name;
        if (txtCamName is not null) txtCamName.text = camName;
        var inside = camName == DriverCameraName;
        car[0].interiorActive = inside ? 1 : 0;
        speedometer?.SetActive(!inside);
        interiorLow?.SetActive(!inside);
        interiorHi?.SetActive(inside);
    }

    /// <summary>Runs the race again from the grid.</summary>
    public void SceneLoad()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.activeScene.name);
    }

    public void Quit() => Application.Quit();
}
