using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>Puts the shop icon named <see cref="iconNameToSpawn"/> from the "Misc/" templates under itself, where it stands.</summary>
public sealed class ShopIconSpawner : Component
{
    public const string Folder = "Misc/";

    public string iconNameToSpawn = "";
    /// <summary>The icon placed; none when no template has the name.</summary>
    public SceneObject? icon;

    protected override void OnCreate() => InstantiateIcon();

    void InstantiateIcon()
    {
        if (Resources.Load<Template>(Folder + iconNameToSpawn) is not { } template)
        {
            Log.Warning("No shop icon " + Folder + iconNameToSpawn);
            return;
        }
        icon = template.Instantiate(transform);
        icon.transform.localPosition = Vector3.Zero;
        icon.transform.localRotation = Quaternion.Identity;
    }
}
