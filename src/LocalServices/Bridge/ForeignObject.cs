using System.Reflection;

namespace Kerbside.LocalServices;

/// <summary>
/// An object of the foreign runtime, reached by name: its methods are called and its fields read by their names,
/// with plain values, texts, other foreign objects and <see cref="ForeignProxy"/> callbacks as arguments.
/// </summary>
public class ForeignObject : IDisposable
{
    internal ForeignObject(object target, string className)
    {
        this.target = target;
        this.className = className;
    }

    internal object target { get; }
    public string className { get; }

    public void Call(string method, params object?[] args) => ForeignCalls.Invoke(target, target.GetType(), BindingFlags.Instance, className, method, args);

    public T? Call<T>(string method, params object?[] args) => ForeignCalls.As<T>(ForeignCalls.Invoke(target, target.GetType(), BindingFlags.Instance, className, method, args));

    /// <summary>A field or property by name.</summary>
    public T? Get<T>(string field) => ForeignCalls.As<T>(ForeignCalls.Read(target, target.GetType(), BindingFlags.Instance, className, field));

    /// <summary>Lets the foreign runtime release the object; the local one needs nothing.</summary>
    public void Dispose() => GC.SuppressFinalize(this);

    public override string ToString() => $"{className}@{target.GetHashCode():x8}";
}

/// <summary>The class of the foreign runtime found by its name: its static methods and fields, by name.</summary>
public sealed class ForeignClass : ForeignObject
{
    internal ForeignClass(object classObject, string className) : base(classObject, className) { }

    public void CallStatic(string method, params object?[] args) => Call(method, args);
    public T? CallStatic<T>(string method, params object?[] args) => Call<T>(method, args);
    public T? GetStatic<T>(string field) => Get<T>(field);
}
