namespace Kerbside.LocalServices;

/// <summary>
/// A callback object handed to the foreign runtime in place of one of its interfaces, named in full. The foreign side
/// calls its methods by name, on threads of its own; by default the call goes to the public method of that name.
/// </summary>
public abstract class ForeignProxy
{
    protected ForeignProxy(string interfaceName) => this.interfaceName = interfaceName;

    public string interfaceName { get; }

    /// <summary>Runs the interface method <paramref name="method"/>; throws <see cref="ForeignException"/> when there is none.</summary>
    public virtual object? Invoke(string method, object?[] args) =>
        ForeignCalls.Invoke(this, GetType(), System.Reflection.BindingFlags.Instance, interfaceName, method, args);
}
