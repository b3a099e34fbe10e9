using Kerbside.Engine;

namespace Kerbside.Game.Driving;

public sealed partial class MenuController
{
    /// <summary>Health points a crash takes per m/s of speed that it cost the car; TNT reports its own intensity.</summary>
    const float HarmPerCrashSpeed = 1f;
    const string EngineSmokePath = "Misc/EngineCrashedSmoke";

    /// <summary>The thick engine smoke of a car wrecked by crashes; gone when the car is repaired.</summary>
    public SceneObject? crashFinishedSmoke;
    Action<int>? healthChanged;

    void WatchHealth()
    {
        healthChanged ??= HealthChanged;
        HealthPointManager.OnPointChange += healthChanged;
    }

    void ForgetHealth()
    {
        if (healthChanged is not null) HealthPointManager.OnPointChange -= healthChanged;
    }

    /// <summary>A crash takes health; a put-back or a restart zone stopping the car is no crash.</summary>
    void Harm(float intensity)
    {
        if (restartingCar || resetingCar || TheManager.menu || HealthPointManager.healthPoint <= 0) return;
        var harm = (int)MathF.Round(intensity * HarmPerCrashSpeed);
        if (harm > 0) HealthPointManager.OnPointChange?.Invoke(HealthPointManager.healthPoint - harm);
    }

    /// <summary>Health at zero wrecks the engine; any repair that brings it back puts the smoke out.</summary>
    void HealthChanged(int health)
    {
        if (health <= 0)
        {
            if (!crashFinishedSmoke.Alive()) CrashedCarFinished();
        }
        else if (crashFinishedSmoke.Alive())
        {
            SceneObject.Destroy(crashFinishedSmoke!);
            crashFinishedSmoke = null;
        }
    }

    /// <summary>A wrecked engine smokes: the smoke rides with the car.</summary>
    public void CrashedCarFinished()
    {
        if (!TheManager.carObject.Alive()) return;
        var t = TheManager.carObject!.transform;
        crashFinishedSmoke = Resources.Load<Template>(EngineSmokePath)?.Instantiate(t.position, t.rotation);
    }
}
