using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>
/// The resource paths of the drive-in challenges and speed cameras, by stored level, and the placing of each one's
/// starter at the level the player has reached. A challenge whose next level has no starter is gone from the map.
/// </summary>
public static class DriveInStarters
{
    public const string TimeTrial = "TimeTrial", Parkour = "Parkour", DriftExtreme = "DriftExtreme", SpeedCamera = "SpeedCamera";

    public static string StarterPath(int level, string type, string no) => "Events/EventStarters/" + level + "/" + type + "/" + no;
    public static string CoursePath(int level, string type, string no) => "Events/" + level + "/" + type + "s/" + no + "_" + type;

    public static int Level(string type, string no) => Store.GetInt(type + "Level" + no);

    /// <summary>Places the starter of each numbered challenge of a kind under the parent, at its stored level.</summary>
    public static void Place(Transform parent, string type, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var no = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Resources.Load<Template>(StarterPath(Level(type, no), type, no))?.Instantiate(parent);
        }
    }
}
