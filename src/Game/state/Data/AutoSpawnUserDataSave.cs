using Kerbside.Engine;
using Skarn_Library.Common;

/// <summary>Placed in scenes: makes the profile saver from its resource when there is none yet.</summary>
public sealed class AutoSpawnUserDataSave : Component
{
    protected override void OnCreate() => Spawn();

    /// <summary>Makes the saver when there is none; the host calls it before the first scene, so every scene has one.</summary>
    public static void Spawn()
    {
        if (UserDataSave.Singleton.Alive()) return;
        var template = LoadSource.LoadObject<Template>(UserDataSave.ResourceName);
        if (template is null)
        {
            Log.Error($"The resource \"{UserDataSave.ResourceName}\" is missing: the profile will not be saved.");
            return;
        }
        UserDataSave.Singleton = template.Instantiate().GetComponent<UserDataSave>();
    }
}
