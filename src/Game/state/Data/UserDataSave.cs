using System.Collections;
using Kerbside.Engine;

/// <summary>
/// Writes the whole profile, in a fixed order, and flushes the store: on going to the background, on quitting,
/// on leaving a scene and once a minute, so that a desktop player who never leaves the window keeps their progress.
/// </summary>
public sealed class UserDataSave : Component
{
    /// <summary>Seconds of real time between two saves while playing.</summary>
    const float AutosaveSeconds = 60f;
    public const string ResourceName = "UserDataSave";

    public static UserDataSave? Singleton;

    /// <summary>The template registered as the resource "UserDataSave".</summary>
    public static readonly Template template = new(ResourceName, static () =>
    {
        var obj = new SceneObject(ResourceName);
        obj.AddComponent<UserDataSave>();
        return obj;
    });

    /// <summary>Registers the saver's template in the resources folder.</summary>
    public static void RegisterResources() => Resources.Register(ResourceName, static () => template);

    /// <summary>Runs before each save, so that what a scene keeps in its own fields (the drive's totals) goes into the profile.</summary>
    public static event Action? BeforeSave;

    public static void SaveAllUserData()
    {
        BeforeSave?.Invoke();
        UserEvent.Save();
        UserGold.Save();
        UserMission.Save();
        UserPlay.Save();
        UserSetting.Save();
        UserTracking.Save();
        UserCustomize.Save();
        UserDaily.Save();
        Store.Flush();
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes(sceneObject);
        if (!Singleton.Alive()) Singleton = this;
        SceneManager.sceneUnloaded += OnSceneLeft;
        StartRoutine(Autosave());
    }

    protected override void OnBackground(bool paused)
    {
        if (paused) SaveAllUserData();
    }

    protected override void OnQuit() => SaveAllUserData();

    protected override void OnDestroy() => SceneManager.sceneUnloaded -= OnSceneLeft;

    static void OnSceneLeft(Scene scene) => SaveAllUserData();

    static IEnumerator Autosave()
    {
        var wait = new WaitRealSeconds(AutosaveSeconds);
        while (true)
        {
            yield return wait;
            SaveAllUserData();
        }
    }
}
