using System.Collections.Concurrent;

namespace Kerbside.LocalServices;

/// <summary>
/// A small call-by-name bridge to a foreign runtime, here backed by local classes: a class is found by its full name,
/// its static members are those of its class object, and callbacks come back through <see cref="ForeignProxy"/> objects.
/// </summary>
public sealed class ForeignRuntime
{
    readonly ConcurrentDictionary<string, ForeignClass> classes = new(StringComparer.Ordinal);

    /// <summary>Makes a class known by its full name; the public members of <paramref name="classObject"/> are its static members.</summary>
    public void DefineClass(string className, object classObject) => classes[className] = new ForeignClass(classObject, className);

    public ForeignClass FindClass(string className) =>
        classes.TryGetValue(className, out var c) ? c : throw new ForeignException($"class {className} not found");

    public bool TryFindClass(string className, out ForeignClass? foreignClass) => classes.TryGetValue(className, out foreignClass);

    public void CallStatic(string className, string method, params object?[] args) => FindClass(className).CallStatic(method, args);

    public T? CallStatic<T>(string className, string method, params object?[] args) => FindClass(className).CallStatic<T>(method, args);

    public T? GetStatic<T>(string className, string field) => FindClass(className).GetStatic<T>(field);

    /// <summary>
    /// Calls an interface method of a callback that the game handed over, checking that it implements the interface
    /// the foreign side expects. For the local foreign classes.
    /// </summary>
    public static object? Callback(object? proxy, string interfaceName, string method, params object?[] args)
    {
        if (proxy is not ForeignProxy p) throw new ForeignException($"expected a {interfaceName}, got {proxy?.GetType().Name ?? "null"}");
        if (p.interfaceName != interfaceName) throw new ForeignException($"expected a {interfaceName}, got a {p.interfaceName}");
        return p.Invoke(method, args);
    }
}
