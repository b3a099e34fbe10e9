namespace Skarn_Library.Common;

/// <summary>Joins a caller's relative path to a folder, refusing any path that would leave it.</summary>
internal static class SafePath
{
    /// <summary>The full path, or null for a rooted path or one that climbs out with "..".</summary>
    internal static string? Under(string folder, string? relative)
    {
        if (string.IsNullOrEmpty(relative)) return null;
        var rel = relative.Replace('\\', '/');
        if (Path.IsPathRooted(rel) || rel.Contains(':')) return null;
        foreach (var part in rel.Split('/'))
            if (part == "..") return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, rel));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
