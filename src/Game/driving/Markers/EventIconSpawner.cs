using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Puts a challenge's floating icon, by its resource name, on the spot where it stands.</summary>
public sealed class EventIconSpawner : Component
{
    public const string IconsFolder = "Events/Icons/";

    public string iconNameToSpawn = "";

    protected override void OnCreate() => InstantiateIcon();

    public void InstantiateIcon()
    {
        var icon = Resources.Load<Template>(IconsFolder + iconNameToSpawn)?.Instantiate(transform);
        icon?.transform.SetPositionAndRotation(transform.position, System.Numerics.Quaternion.Identity);
    }
}
