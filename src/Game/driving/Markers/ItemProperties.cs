using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A map item pickup: its kind (the stored key's prefix) and its id on the map.</summary>
public sealed class ItemProperties : Component
{
    /// <summary>Item types found on the map: a map piece to collect, fresh tyres, a repair and a doubled score.</summary>
    public const string CollectibleMap = "CollectibleMap", Tire = "Tire", Repair = "Repair", DoubleScore = "DoubleScore";

    public string itemType = "";
    public string itemID = "";

    // A collected item stays collected: the map builder names it after adding it, so the check waits for the start.
    protected override void OnStart()
    {
        if (Store.GetInt(itemType + itemID) == 1) SceneObject.Destroy(sceneObject);
    }
}
