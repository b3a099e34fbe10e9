/*
 * Turns the value part of a script line into a live object. The records at the top describe what
 * was parsed; Values indexes types by simple name, then walks a chain one member at a time,
 * reading or calling each on the result of the one before. Lookup failures become ScriptErrors
 * that quote the path so far, and null or a destroyed object in mid-chain becomes an AbsentError.
 * The static helpers convert arguments on the way in and numbers and printed text on the way out.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Kerbside.Engine;

namespace Kerbside.Playtest;

/// <summary>A value a line reads or calls: a stored key, or a chain of members from a type's simple name.</summary>
public abstract record ValueExpr;
public sealed record StoredValue(string key) : ValueExpr
{
    public override string ToString() => $"stored \"{key}\"";
}
/// <summary>
/// The first member is a type's simple name, and those after it are nested types or members.
/// </summary>
public sealed record MemberChain(IReadOnlyList<Member> members) : ValueExpr
{
    public override string ToString() => string.Join(".", members);
}
/// <summary>
/// Null arguments mean a plain read, while an empty list means a call with (). The two must stay
/// apart, as they are looked up differently.
/// </summary>
public sealed record Member(string name, IReadOnlyList<Argument>? arguments)
{
    public override string ToString() => arguments is null ? name : $"{name}({string.Join(", ", arguments)})";
}
public enum ArgumentKind { Number, Text, Boolean, Null, Name }
public sealed record Argument(ArgumentKind kind, string text)
{
    public override string ToString() => kind == ArgumentKind.Text ? $"\"{text}\"" : text;
}

/// <summary>Finds values by reflection over the game's assemblies: members public or not, static or not.</summary>
public sealed class Values
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one type, so callers climb the BaseType links themselves.
    /// That is also how private members of a base class are reached, which reflection does not
    /// return from the derived type.
    /// </summary>
    const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Simple names are not unique across namespaces, so each keeps a list and FindType chooses.
    /// Case matters.
    /// </summary>
    readonly Dictionary<string, List<Type>> types = new(StringComparer.Ordinal);

    /// <summary>Indexes every type of the given assemblies by its simple name.</summary>
    public Values(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type?[] found;
            // When some types cannot load, the exception still carries the others, with null in
            // place of each failure; the loop below skips those.
            try { found = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { found = e.Types; }
            foreach (var type in found)
            {
                if (type is null || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                // A type nested in a generic one is generic too, with no arity mark of its own.
                var tick = type.Name.IndexOf('`');
                // Cuts the arity mark off a generic type's name: List`1 is filed under List.
                var name = tick >= 0 ? type.Name[..tick] : type.Name;
                if (!types.TryGetValue(name, out var list)) types[name] = list = new List<Type>();
                list.Add(type);
            }
        }
    }

    /// <summary>The engine and every assembly built on it: what the game is made of.</summary>
    public static List<Assembly> GameAssemblies(Assembly root)
    {
        // Works in two stages: gather all that can be reached from the root by references, then
        // keep the engine and what depends on it. The engine is put in from the start, so it is in
        // the result even if the root never leads to it.
        var engine = typeof(Runner).Assembly;
        var all = new Dictionary<string, Assembly>();
        var queue = new Queue<Assembly>([root]);
        while (queue.Count > 0)
        {
            var assembly = queue.Dequeue();
            // Also the guard against endless work, as an assembly already seen is not expanded
            // again.
            if (!all.TryAdd(assembly.GetName().Name!, assembly)) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (all.ContainsKey(reference.Name!)) continue;
                // A reference that cannot be loaded is passed over, so one missing library does
                // not stop the search.
                try { queue.Enqueue(Assembly.Load(reference)); }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            }
        }
        // Whatever references the engine, directly or through another game assembly, is the game.
        var game = new Dictionary<string, Assembly> { [engine.GetName().Name!] = engine };
        // Repeats until a pass adds nothing, because the order of the assemblies is arbitrary. If
        // A references B and B the engine, a pass that meets A first takes only B, and the next
        // one takes A.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (name, assembly) in all)
                if (!game.ContainsKey(name) && assembly.GetReferencedAssemblies().Any(r => game.ContainsKey(r.Name!)))
                {
                    game[name] = assembly;
                    changed = true;
                }
        }
        return [.. game.Values];
    }

    public object? Evaluate(ValueExpr expr) => expr switch
    {
        StoredValue s => Store.GetValue(s.key),
        MemberChain c => Evaluate(c),
        _ => throw new ScriptError($"unknown value {expr}"),
    };

    /// <summary>
    /// Walks in two phases. While isStatic holds, current means nothing and type is the type named
    /// so far; after the first read, current is the object and type its class. Bank.Vault.doors
    /// goes from Bank to the nested Vault, then reads doors as a static.
    /// </summary>
    object? Evaluate(MemberChain chain)
    {
        var members = chain.members;
        var type = FindType(members[0].name, members.Count > 1 ? members[1].name : null);
        object? current = null;
        var isStatic = true;
        var path = members[0].name;
        for (var i = 1; i < members.Count; i++)
        {
            var member = members[i];
            // A nested type is tried only if no field, property or method has the name, so a
            // member wins over a type named alike.
            if (isStatic && member.arguments is null && FindMember(type, member.name) is null && type.GetNestedType(member.name, BindingFlags.Public | BindingFlags.NonPublic) is { } nested)
            {
                type = nested;
                path += "." + member.name;
                continue;
            }
            current = Read(type, isStatic ? null : current, member, path);
            path += "." + member;
            isStatic = false;
            if (i < members.Count - 1)
            {
                // Checked only when another member follows; the last value may be absent and then
                // gives null.
                if (Absent(current)) throw new AbsentError($"{path} is {(current is null ? "null" : "destroyed")}");
                // Uses the object's actual class and not the declared type, so members that only
                // the derived class has can be reached.
                type = current!.GetType();
            }
        }
        // The chain ended while still naming types, so nothing was read.
        if (isStatic) throw new ScriptError($"{path} is a type, not a value");
        // A destroyed object is returned as null, so a comparison with null holds for it too.
        return Absent(current) ? null : current;
    }

    /// <summary>A destroyed engine object counts as absent, as the game itself tests it.</summary>
    static bool Absent(object? value) => value switch
    {
        null => true,
        SceneObject o => !o.Alive(),
        Component c => !c.Alive(),
        Transform t => !t.Alive(),
        _ => false,
    };

    /// <summary>
    /// When several types share the name, the next member decides, provided just one of them has
    /// it. Otherwise the error lists the full names of all candidates.
    /// </summary>
    Type FindType(string name, string? nextMember)
    {
        if (!types.TryGetValue(name, out var candidates)) throw new ScriptError($"no type named {name} in the game");
        if (candidates.Count == 1) return candidates[0];
        var withMember = candidates.FindAll(t => nextMember is not null && FindMember(t, nextMember) is not null);
        if (withMember.Count == 1) return withMember[0];
        throw new ScriptError($"{name} names {candidates.Count} types: {string.Join(", ", candidates.Select(t => t.FullName))}");
    }

    /// <summary>
    /// Says whether a name exists at all, static or not, starting at the type itself and climbing
    /// to its bases. Events and nested types do not count.
    /// </summary>
    static MemberInfo? FindMember(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMember(name, Everything))
                if (m is FieldInfo or PropertyInfo or MethodInfo) return m;
        return null;
    }

    /// <summary>
    /// A null target asks for statics and any other for instance members; a member of the wrong
    /// sort is passed over and the climb goes on. The most derived match wins, and a field comes
    /// before a property on the same type.
    /// </summary>
    static object? Read(Type type, object? target, Member member, string path)
    {
        if (member.arguments is not null) return Call(type, target, member, path);
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(member.name, Everything) is { } field && field.IsStatic == (target is null)) return field.GetValue(target);
            if (t.GetProperty(member.name, Everything) is { } property && property.GetIndexParameters().Length == 0
                && property.GetMethod is { } getter && getter.IsStatic == (target is null))
                return Invoke(getter, target, [], $"{path}.{member.name}");
        }
        var kind = target is null ? "static member" : "member";
        // Reached only when no field or readable property fitted, so a method of that name means
        // the brackets were left out.
        if (FindMember(type, member.name) is MethodInfo) throw new ScriptError($"{path}.{member.name} is a method: call it with ()");
        throw new ScriptError($"{path} ({type.Name}) has no {kind} named {member.name}");
    }

    /// <summary>
    /// Tries the type's own methods before those of its bases and calls the first whose parameters
    /// accept the arguments. For Scale(2.5) the int overload refuses the fraction and the float one
    /// is called. Methods with open type parameters are skipped, since a script has no way to give
    /// them.
    /// </summary>
    static object? Call(Type type, object? target, Member member, string path)
    {
        var args = member.arguments!;
        // Counts methods of the right name, to tell an unknown method from one whose parameters do
        // not fit.
        var count = 0;
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var method in t.GetMethods(Everything))
            {
                if (method.Name != member.name || method.IsStatic != (target is null) || method.ContainsGenericParameters) continue;
                count++;
                if (TryBind(method.GetParameters(), args, out var values)) return Invoke(method, target, values, $"{path}.{member}");
            }
        if (count == 0) throw new ScriptError($"{path} ({type.Name}) has no {(target is null ? "static " : "")}method named {member.name}");
        throw new ScriptError($"no {path}.{member.name} takes ({string.Join(", ", args)})");
    }

    static object? Invoke(MethodInfo method, object? target, object?[] values, string what)
    {
        // Reflection wraps what the method throws in a TargetInvocationException. The inner one is
        // unwrapped, so the message names the real cause and the path that was called.
        try { return method.Invoke(target, values); }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            throw new ScriptError($"{what} threw {inner.GetType().Name}: {inner.Message}");
        }
    }

    /// <summary>
    /// Fits arguments to parameters by position. Missing ones at the end take their defaults, and a
    /// missing one without a default is a mismatch, as is an argument too many. After false, values
    /// may be partly filled and must not be used.
    /// </summary>
    static bool TryBind(ParameterInfo[] parameters, IReadOnlyList<Argument> args, out object?[] values)
    {
        values = new object?[parameters.Length];
        if (args.Count > parameters.Length) return false;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (i >= args.Count)
            {
                if (!parameters[i].HasDefaultValue) return false;
                values[i] = parameters[i].DefaultValue;
                continue;
            }
            if (!TryConvert(args[i], parameters[i].ParameterType, out values[i])) return false;
        }
        return true;
    }

    /// <summary>Turns a script argument into a parameter's type: numbers, texts, booleans, enumeration members by name.</summary>
    public static bool TryConvert(Argument arg, Type type, out object? value)
    {
        // False means no fit and lets Call try the next overload; only a true result makes value
        // usable.
        value = null;
        // An int? parameter is matched as int, but type keeps the original, which the null case
        // needs.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        switch (arg.kind)
        {
            case ArgumentKind.Null:
                // Null fits reference types and nullable value types; for the latter, unwrapping
                // has made target differ from type.
                return !type.IsValueType || target != type;
            case ArgumentKind.Text:
                if (target != typeof(string) && target != typeof(object)) return false;
                value = arg.text;
                return true;
            case ArgumentKind.Boolean:
                if (target != typeof(bool) && target != typeof(object)) return false;
                value = arg.text == "true";
                return true;
            case ArgumentKind.Name:
                if (!target.IsEnum) return false;
                // Currency.Cash splits at its last point into the qualifier Currency and the name
                // Cash. A bare Cash has no qualifier and fits any enumeration with such a member.
                var name = arg.text[(arg.text.LastIndexOf('.') + 1)..];
                var qualifier = arg.text.Contains('.') ? arg.text[..arg.text.LastIndexOf('.')] : null;
                // Only the end has to match, so a longer qualifier, with a namespace or an outer
                // type in front, is accepted as well.
                if (qualifier is not null && !qualifier.EndsWith(target.Name, StringComparison.Ordinal)) return false;
                // Tested first because Enum.Parse throws on an unknown name, while a mismatch here
                // should just be false.
                if (!Enum.IsDefined(target, name)) return false;
                value = Enum.Parse(target, name);
                return true;
            default:
                var number = double.Parse(arg.text, CultureInfo.InvariantCulture);
                // A whole number is taken for an enumeration even if no member has that value; a
                // fraction is refused.
                if (target.IsEnum) { value = Enum.ToObject(target, (long)number); return number == Math.Floor(number); }
                if (target == typeof(object)) { value = number; return true; }
                // Convert.ChangeType would round a fraction, making 2.5 into 2, so whole-number
                // types refuse it beforehand.
                if (Type.GetTypeCode(target) is TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Byte or TypeCode.SByte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64
                    && number != Math.Floor(number)) return false;
                // Some of these conversions would succeed, such as 5 to true or to the text "5",
                // and would let a number bind to the wrong overload.
                if (Type.GetTypeCode(target) is TypeCode.Boolean or TypeCode.String or TypeCode.Char or TypeCode.DateTime or TypeCode.Object or TypeCode.Empty or TypeCode.DBNull) return false;
                // A number outside the type's range, such as 300 for a byte, is a mismatch and not
                // an error.
                try { value = Convert.ChangeType(number, target, CultureInfo.InvariantCulture); }
                catch (OverflowException) { return false; }
                return true;
        }
    }

    /// <summary>
    /// Widens any built-in numeric type to double. Texts, booleans, enumeration values and null are
    /// not numbers here: they give false, with number set to 0. A float keeps its own rounding, so
    /// 0.1f arrives as about 0.100000001.
    /// </summary>
    public static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case double d: number = d; return true;
            case float f: number = f; return true;
            case int or long or short or byte or sbyte or uint or ulong or ushort or decimal:
                number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                return true;
            default: number = 0; return false;
        }
    }

    /// <summary>A value as a line prints it: invariant numbers, lowercase booleans, enumeration names, lists in brackets.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string s => s,
        bool b => b ? "true" : "false",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Show)) + "]",
        _ => value.ToString() ?? "",
    };
}
