using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Loads assets from the resources folder, afresh on every call (the engine keeps one shared instance per path).</summary>
public static class LoadSource
{
    /// <summary>A record of sprites; nothing uses it.</summary>
    public sealed class SpriteArr
    {
        public object[] spriteArr = [];
    }

    /// <summary>
    /// The asset of type T at a path without extension; null when there is none or it is of another type.
    /// A component type is looked up on the dormant prototype of the template at that path.
    /// </summary>
    public static T? LoadObject<T>(string path) where T : class
    {
        if (typeof(Component).IsAssignableFrom(typeof(T)))
            return Resources.Load<Template>(path)?.prototype.GetComponentInChildren<T>(true);
        return Resources.Load<T>(path);
    }

    /// <summary>Every asset of type T in a folder, in natural order; for component types, those on the folder's templates.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        if (!typeof(Component).IsAssignableFrom(typeof(T))) return Resources.LoadAll<T>(folder);
        var templates = Resources.LoadAll<Template>(folder);
        var found = new List<T>(templates.Length);
        foreach (var template in templates)
            if (template.prototype.GetComponentInChildren<T>(true) is { } component) found.Add(component);
        return found.ToArray();
    }

    // Authoring-time operations: in the game they find nothing.
    public static int NumberItem(string path) => 0;
    public static int NumberItem(string path, string containtedSt) => 0;
    public static string[]? NumberItemName(string path) => null;
    public static object[]? LoadSpriteSheet(string path) => null;
    public static T[]? LoadAllAssetAtPath<T>(string path) where T : class => null;
    public static T? LoadAssetAtPath<T>(string path) where T : class => null;
}
