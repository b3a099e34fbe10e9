using System.Reflection;
using System.Text.Json;

namespace Kerbside.Engine;

/// <summary>
/// Assets by path from the resources folder: files shipped in the content assembly and assets that code registers.
/// Paths ignore case and carry no extension; a folder lists in natural order; a missing asset is null; an asset is one shared instance.
/// </summary>
public static class Resources
{
    sealed class Entry
    {
        public required string path;
        public string? extension;
        public Func<byte[]>? bytes;
        public Func<object?>? factory;
        public object? instance;
        public bool loaded;
    }

    static readonly Dictionary<string, List<Entry>> entries = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, Func<byte[], string, Type, object?>> decoders = new(StringComparer.OrdinalIgnoreCase);
    static readonly JsonSerializerOptions assetJson = new() { IncludeFields = true, PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Files embedded under "resources/" in an assembly.</summary>
    public static void AddAssembly(Assembly assembly)
    {
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith("resources/", StringComparison.OrdinalIgnoreCase)) continue;
            var rel = resource["resources/".Length..].Replace('\\', '/');
            var dot = rel.LastIndexOf('.');
            var path = dot > rel.LastIndexOf('/') ? rel[..dot] : rel;
            var ext = dot > rel.LastIndexOf('/') ? rel[(dot + 1)..] : null;
            var name = resource;
            Add(new Entry
            {
                path = path,
                extension = ext,
                bytes = () =>
                {
                    using var s = assembly.GetManifestResourceStream(name)!;
                    using var ms = new MemoryStream();
                    s.CopyTo(ms);
                    return ms.ToArray();
                },
            });
        }
    }

    /// <summary>An asset made by code, built on first load.</summary>
    public static void Register(string path, Func<object?> factory) => Add(new Entry { path = path, factory = factory });

    /// <summary>How files with this extension become assets of a type (SVG sprites, sounds).</summary>
    public static void RegisterDecoder(string extension, Func<byte[], string, Type, object?> decode) => decoders[extension] = decode;

    static void Add(Entry e)
    {
        if (!entries.TryGetValue(e.path, out var list)) entries[e.path] = list = new List<Entry>(1);
        list.Add(e);
    }

    /// <summary>The asset of type T at a path, or null when there is none or it is of another type.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        if (entries.TryGetValue(Normalize(path), out var list))
            foreach (var e in list)
            {
                var asset = Materialize(e, type);
                if (asset is not null && type.IsInstanceOfType(asset)) return asset;
            }
        missed?.Invoke(path, type);
        return null;
    }

    /// <summary>A load that found nothing: the content check lists them.</summary>
    internal static event Action<string, Type>? missed;

    /// <summary>Every asset of type T directly in a folder, in natural order (2 before 10).</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder).TrimEnd('/');
        var paths = new List<string>();
        foreach (var key in entries.Keys)
        {
            var slash = key.LastIndexOf('/');
            var dir = slash < 0 ? "" : key[..slash];
            if (string.Equals(dir, prefix, StringComparison.OrdinalIgnoreCase)) paths.Add(key);
        }
        paths.Sort(NaturalOrder.Compare);
        var result = new List<T>();
        foreach (var p in paths)
            if (Load<T>(p) is { } asset) result.Add(asset);
        return result.ToArray();
    }

    public static bool Exists(string path) => entries.ContainsKey(Normalize(path));

    /// <summary>Every path that holds an asset, shipped or registered.</summary>
    internal static IEnumerable<string> allPaths => entries.Keys;

    /// <summary>The raw bytes of a shipped file, or null.</summary>
    public static byte[]? LoadBytes(string path)
    {
        if (!entries.TryGetValue(Normalize(path), out var list)) return null;
        foreach (var e in list)
            if (e.bytes is not null) return e.bytes();
        return null;
    }

    static object? Materialize(Entry e, Type type)
    {
        if (e.loaded) return e.instance;
        if (e.factory is not null)
        {
            e.instance = e.factory();
            e.loaded = true;
        }
        else if (e.bytes is not null)
        {
            var raw = e.bytes();
            var name = e.path[(e.path.LastIndexOf('/') + 1)..];
            if (e.extension is { } ext && decoders.TryGetValue(ext, out var decode))
                e.instance = decode(raw, name, type);
            else if (string.Equals(e.extension, "json", StringComparison.OrdinalIgnoreCase) && type != typeof(TextAsset) && type != typeof(object))
                return DecodeJson(e, raw, name, type);
            else
                e.instance = new TextAsset(System.Text.Encoding.UTF8.GetString(raw)) { name = name };
            e.loaded = true;
        }
        if (e.instance is Asset a && a.name.Length == 0) a.name = e.path[(e.path.LastIndexOf('/') + 1)..];
        return e.instance;
    }

    static object? DecodeJson(Entry e, byte[] raw, string name, Type type)
    {
        try
        {
            var asset = JsonSerializer.Deserialize(raw, type, assetJson);
            if (asset is Asset a) a.name = name;
            e.instance = asset;
            e.loaded = true;
            return asset;
        }
        catch (JsonException ex)
        {
            Log.Error($"resources/{e.path}.json: {ex.Message}");
            e.loaded = true;
            e.instance = null;
            return null;
        }
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    internal static void Reset()
    {
        entries.Clear();
        decoders.Clear();
    }
}

/// <summary>Compares names so that numbers inside them sort by value: "a2" before "a10".</summary>
public static class NaturalOrder
{
    public static int Compare(string? a, string? b)
    {
        if (a is null || b is null) return string.Compare(a, b, StringComparison.Ordinal);
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsDigit(a[i]) && char.IsDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsDigit(a[i])) i++;
                while (j < b.Length && char.IsDigit(b[j])) j++;
                var na = a[si..i].TrimStart('0');
                var nb = b[sj..j].TrimStart('0');
                if (na.Length != nb.Length) return na.Length.CompareTo(nb.Length);
                var c = string.CompareOrdinal(na, nb);
                if (c != 0) return c;
                continue;
            }
            var d = char.ToLowerInvariant(a[i]).CompareTo(char.ToLowerInvariant(b[j]));
            if (d != 0) return d;
            i++; j++;
        }
        return (a.Length - i).CompareTo(b.Length - j);
    }
}
