/*
 * Does the reflection behind ForeignObject and ForeignClass, which supply the target, its type and
 * the binding scope. Invoke looks for a public method that fits, with TryConvert preparing the
 * arguments, and Read gets a public field or property. Both pass the result through Wrap, and As
 * then turns it into the type the caller asked for.
 */
using System.Reflection;

namespace Kerbside.LocalServices;

/// <summary>Finds a member by name and argument count and calls it, converting the arguments as the bridge does.</summary>
static class ForeignCalls
{
    public static object? Invoke(object target, Type type, BindingFlags scope, string className, string method, object?[]? args)
    {
        args ??= [];
        // The first overload that accepts the arguments wins, in the order reflection lists them,
        // with no ranking by closeness. Optional parameters are not filled in.
        foreach (var m in type.GetMethods(BindingFlags.Public | scope))
        {
            if (m.Name != method) continue;
            var parameters = m.GetParameters();
            if (parameters.Length != args.Length || !TryConvert(parameters, args, out var converted)) continue;
            try { return Wrap(m.Invoke(target, converted)); }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Reflection wraps what the method throws, so the inner exception is taken out to
                // show the member's own message.
                throw new ForeignException($"{className}.{method} threw: {e.InnerException.Message}", e.InnerException);
            }
        }
        throw new ForeignException($"{className} has no method {method} taking {args.Length} argument(s) of those types");
    }

    public static object? Read(object target, Type type, BindingFlags scope, string className, string name)
    {
        if (type.GetField(name, BindingFlags.Public | scope) is { } f) return Wrap(f.GetValue(target));
        if (type.GetProperty(name, BindingFlags.Public | scope) is { CanRead: true } p) return Wrap(p.GetValue(target));
        throw new ForeignException($"{className} has no field {name}");
    }

    /// <summary>
    /// Null becomes the default of T, so 0 for int; the text "12" read as int gives 12.
    /// </summary>
    public static T? As<T>(object? value)
    {
        if (value is null) return default;
        if (value is T t) return t;
        if (value is ForeignObject fo && fo.target is T inner) return inner;
        try { return (T)Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new ForeignException($"a {value.GetType().Name} cannot be read as {typeof(T).Name}", e);
        }
    }

    /// <summary>Plain values cross as they are; any other object crosses as a foreign object.</summary>
    static object? Wrap(object? value) => value switch
    {
        null or string or bool or ForeignObject or ForeignProxy => value,
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => value,
        _ => new ForeignObject(value, value.GetType().Name),
    };

    static bool TryConvert(ParameterInfo[] parameters, object?[] args, out object?[] converted)
    {
        converted = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            var want = parameters[i].ParameterType;
            // A foreign object is unwrapped to its target unless the parameter itself takes a
            // ForeignObject.
            var arg = args[i] is ForeignObject fo && !typeof(ForeignObject).IsAssignableFrom(want) ? fo.target : args[i];
            if (arg is null)
            {
                // Null fits only reference types and nullable value types.
                if (want.IsValueType && Nullable.GetUnderlyingType(want) is null) return false;
                converted[i] = null;
            }
            else if (want.IsInstanceOfType(arg)) converted[i] = arg;
            else if (arg is IConvertible && want.IsPrimitive && arg.GetType().IsPrimitive && arg is not bool && want != typeof(bool))
            {
                // An int 3 becomes 3.0 for a double parameter; 300 for a byte overflows, which
                // rejects this overload and lets Invoke try the next.
                try { converted[i] = Convert.ChangeType(arg, want, System.Globalization.CultureInfo.InvariantCulture); }
                catch (OverflowException) { return false; }
            }
            else return false;
        }
        return true;
    }
}
