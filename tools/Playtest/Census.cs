using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text;
using Kerbside.Desktop;
using Kerbside.Desktop.Rendering;
using Kerbside.Engine;

namespace Kerbside.Playtest;

/// <summary>
/// What the running game holds at one moment: live objects and components, hooks, routines and tweens, the
/// subscribers of every static delegate and of the delegates on live components, the entries of every static
/// collection, the GPU's copies, and the managed heap after a full collection. Two of them compared show a leak.
/// </summary>
public sealed class Census
{
    /// <summary>
    /// The heap may stand this much above the first count before it reads as growth; a map scene is about 13 MB,
    /// so one kept on every trip passes it by the second trip after.
    /// </summary>
    const double HeapSlackMb = 16;
    /// <summary>
    /// A static collection, or the GPU, may gain this many entries: caches by type meet a type or two late, and a
    /// shared mesh may first be drawn on a later trip. What one trip leaves behind shows on every trip.
    /// </summary>
    const int StaticSlack = 4;
    const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    const BindingFlags Instances = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>Counts by name, in the order printed.</summary>
    public readonly List<(string name, long count)> counts = new();
    /// <summary>Entries of each static collection and subscribers of each static delegate, by field.</summary>
    public readonly Dictionary<string, long> statics = new(StringComparer.Ordinal);
    /// <summary>Subscribers whose object was destroyed, by where they are held: always a leak.</summary>
    public readonly List<string> dead = new();
    public double heapMb, rssMb;
    public int atlasPages;

    static List<FieldInfo>? staticFields;
    static readonly Dictionary<Type, FieldInfo[]> delegateFields = new();

    public static Census Take(GameHost host)
    {
        var census = new Census { heapMb = HeapMb() - AtlasMb() };
        // What the game let go of, the GPU lets go of too, before its lists are counted.
        if (host.HasWindow) Renderer.SweepGpu();
        long objects = 0, components = 0, instanceSubscribers = 0;
        foreach (var scene in (Scene[])[World.persistent, World.activeScene])
            foreach (var root in scene.roots)
                census.Walk(root, ref objects, ref components, ref instanceSubscribers);
        census.counts.Add(("objects", objects));
        census.counts.Add(("components", components));
        census.counts.Add(("hooks", Hooked(World.physicsHooks) + Hooked(World.frameHooks) + Hooked(World.lateHooks) + Hooked(World.backgroundHooks) + Hooked(World.quitHooks)));
        census.counts.Add(("routines", Routines.Count));
        census.counts.Add(("tweens", Tweens.activeCount));
        census.counts.Add(("subscribers", census.StaticSubscribers() + instanceSubscribers));
        long entries = 0;
        foreach (var (name, count) in census.statics) if (!name.EndsWith(')')) entries += count;
        census.counts.Add(("static_entries", entries));
        census.atlasPages = UiAtlas.pageCount;
        if (host.HasWindow)
        {
            census.counts.Add(("gpu_meshes", GpuMesh.held));
            census.counts.Add(("gpu_textures", GpuTexture.held));
            census.counts.Add(("gpu_targets", RenderTarget.held));
        }
        using var self = Process.GetCurrentProcess();
        census.rssMb = self.WorkingSet64 / (1024.0 * 1024.0);
        return census;
    }

    /// <summary>The heap after a full, compacting collection, large objects too.</summary>
    static double HeapMb()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
    }

    /// <summary>
    /// The interface atlas is a cache with an end: each sprite is drawn once for each size step that it is shown at,
    /// and which steps a run meets, and when, hangs on timing (a busy machine's threads answer late). A new page is a
    /// block of 16 MB, so it is counted on its own line and kept out of the heap.
    /// </summary>
    static double AtlasMb()
    {
        long bytes = 0;
        for (var i = 0; i < UiAtlas.pageCount; i++) bytes += UiAtlas.PageTexture(i).pixels.LongLength * sizeof(uint);
        return bytes / (1024.0 * 1024.0);
    }

    /// <summary>Components in a hook list, the gaps that removals leave aside.</summary>
    static int Hooked(HookList hooks)
    {
        var n = 0;
        for (var i = 0; i < hooks.Count; i++) if (hooks[i] is not null) n++;
        return n;
    }

    void Walk(Transform t, ref long objects, ref long components, ref long subscribers)
    {
        objects++;
        foreach (var c in t.sceneObject.components)
        {
            components++;
            foreach (var field in DelegateFields(c.GetType()))
                subscribers += Subscribers(field.GetValue(c), $"{c.GetType().Name}.{field.Name} on '{t.sceneObject.name}'");
        }
        foreach (var child in t.children) Walk(child, ref objects, ref components, ref subscribers);
    }

    long StaticSubscribers()
    {
        long total = 0;
        foreach (var field in StaticFields())
        {
            object? value;
            try { value = field.GetValue(null); }
            catch (Exception e) when (e is TargetInvocationException or TypeInitializationException or NotSupportedException) { continue; }
            var where = $"{field.DeclaringType!.FullName}.{field.Name}";
            if (value is Delegate d)
            {
                var n = Subscribers(d, where);
                statics[where + "()"] = n;
                total += n;
            }
            else if (value is ICollection collection) statics[where] = collection.Count;
        }
        return total;
    }

    /// <summary>How many a delegate calls; each whose object is destroyed is noted as dead.</summary>
    long Subscribers(object? value, string where)
    {
        if (value is not Delegate d) return 0;
        var list = d.GetInvocationList();
        foreach (var entry in list)
            if (Holds(entry.Target) is { } gone) dead.Add($"{where} -> {entry.Method.DeclaringType?.Name}.{entry.Method.Name} ({gone})");
        return list.Length;
    }

    /// <summary>The destroyed object that a subscriber's target is, or that its closure captured.</summary>
    static string? Holds(object? target)
    {
        switch (target)
        {
            case null: return null;
            case Component c: return c.Alive() ? null : $"destroyed {c.GetType().Name}";
            case SceneObject o: return o.Alive() ? null : $"destroyed '{o.name}'";
        }
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute))) return null;
        foreach (var field in target.GetType().GetFields(Instances))
            switch (field.GetValue(target))
            {
                case Component c when !c.Alive(): return $"a closure over a destroyed {c.GetType().Name}";
                case SceneObject o when !o.Alive(): return $"a closure over destroyed '{o.name}'";
            }
        return null;
    }

    static FieldInfo[] DelegateFields(Type type)
    {
        if (delegateFields.TryGetValue(type, out var found)) return found;
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(Instances | BindingFlags.DeclaredOnly))
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) list.Add(field);
        return delegateFields[type] = [.. list];
    }

    static List<FieldInfo> StaticFields()
    {
        if (staticFields is not null) return staticFields;
        staticFields = new List<FieldInfo>();
        foreach (var assembly in Values.GameAssemblies(typeof(GameHost).Assembly))
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var type in types)
            {
                if (type is null || type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(Statics))
                    if (!field.IsLiteral && (typeof(Delegate).IsAssignableFrom(field.FieldType) || typeof(ICollection).IsAssignableFrom(field.FieldType)))
                        staticFields.Add(field);
            }
        }
        return staticFields;
    }

    public override string ToString()
    {
        var line = new StringBuilder();
        foreach (var (name, count) in counts) line.Append(CultureInfo.InvariantCulture, $"{name}={count} ");
        line.Append(CultureInfo.InvariantCulture, $"dead_subscribers={dead.Count} heap_mb={heapMb:0.0} atlas_pages={atlasPages} rss_mb={rssMb:0}");
        return line.ToString();
    }

    /// <summary>What grew since an earlier census, or is dead now; empty when nothing leaked.</summary>
    public List<string> GrowthSince(Census earlier)
    {
        var grown = new List<string>();
        for (var i = 0; i < counts.Count && i < earlier.counts.Count; i++)
            if (counts[i].count > earlier.counts[i].count + (counts[i].name is "static_entries" or "gpu_meshes" or "gpu_textures" ? StaticSlack : 0)) grown.Add($"{counts[i].name} {earlier.counts[i].count} -> {counts[i].count}");
        if (heapMb > earlier.heapMb + HeapSlackMb)
            grown.Add(string.Create(CultureInfo.InvariantCulture, $"heap_mb {earlier.heapMb:0.0} -> {heapMb:0.0}"));
        foreach (var (name, count) in statics)
            if (earlier.statics.TryGetValue(name, out var before) && count > before + StaticSlack) grown.Add($"{name} {before} -> {count}");
        foreach (var d in dead) grown.Add("dead subscriber " + d);
        return grown;
    }
}
