using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A map diamond, known by its id once collected.</summary>
public sealed class DiamondProperties : Component
{
    public string diamondID = "";

    /// <summary>The stored flag that a diamond was collected.</summary>
    public static string CollectedKey(string id) => "DiamondCollected" + id;

    // The map builder names the diamond after adding it, so the check waits for the start, which is still before
    // the car can reach it.
    protected override void OnStart()
    {
        if (Store.GetInt(CollectedKey(diamondID)) == 1) SceneObject.Destroy(sceneObject);
    }
}
