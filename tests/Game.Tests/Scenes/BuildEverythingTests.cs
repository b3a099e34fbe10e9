using System.Collections;
using System.Reflection;
using Kerbside.Content;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Scenes;

/// <summary>
/// Every scene and every template the game ships, built as the game builds them: no reference that scene data must
/// set is left empty, no resource that a build asks for is missing, and every component the game defines is carried
/// by at least one of them.
/// </summary>
[Collection("engine")]
public sealed class BuildEverythingTests : GameTest
{
    /// <summary>Frames a scene runs after its load, so that what its hooks build and wire is there too.</summary>
    const int SettleFrames = 30;

    /// <summary>Components that no scene or template carries when it is built: code adds them as play goes on.</summary>
    static readonly Dictionary<string, string> addedLater = new()
    {
        ["DriftPointsCounter"] = "a drift drive-in course, when its run starts",
        ["TimerObject"] = "a timed drive-in course, when its run starts",
        ["SpeedBooster"] = "the car, when it drives over a speed pad",
        ["PopInTurn"] = "the cells of the customize and daily-login screens, when they open",
        ["BrakeButtonForLight"] = "the garage's free look at the car, when it opens",
        ["AdViewCard"] = "a banner or medium rectangle, when the network shows one",
        ["FullScreenAdCard"] = "a full-screen house ad, when it shows",
        ["NativeFullUI"] = "the full-screen native chain, when the splash shows it",
        ["QuestionMarkButton"] = "the garage's settings, when they open",
        ["StartAlphaFaderUpdate"] = "the gallery kit's fading caption, when FADE is pressed",
        ["ShopEnterKeeper"] = "the workshop's diamond shop, when it opens",
        ["ShopIconSpawner"] = "the workshop's diamond shop, when it opens",
        ["ShopTriggerProperties"] = "the workshop's diamond shop, when it opens",
        ["DragNetBtn"] = "the developer panel's button, once the panel is closed",
        ["EventTrigger"] = "an object that a listener is added to by code",
    };

    /// <summary>Components that the game defines and that no scene carries yet, by why; each is a fault still to mend.</summary>
    static readonly (string why, string[] types)[] notCarriedYet =
    [
        ("the cars' flared arches are lofted into their bodies with the wheels already set to fill them, and no kit in the catalogue is a wide body: a width read into the car build would set the tyres out past the arches", ["WideBodyProperties"]),
        ("the one launch needs the remote configuration, the consent, the app-open advertisement and the first-launch steps that this splash leaves out, and no other scene is entered through a splash", ["BasicSplash"]),
    ];

    static readonly HashSet<string> knownUncarried = notCarriedYet.SelectMany(g => g.types).ToHashSet();

    static readonly NullabilityInfoContext nullability = new();
    readonly List<string> faults = new();
    readonly HashSet<Type> carried = new();
    readonly List<string> missing = new();

    [Fact]
    public void Every_scene_and_template_builds_whole_and_every_component_is_carried()
    {
        GameContent.Register();
        Application.isDevelopment = true;
        GameContent.Boot();
        // The map's traffic is an option of the pause panel; with it on, the map builds its traffic too.
        TheManager.trafficMode = true;
        Resources.missed += Missed;
        try
        {
            var scenes = SceneManager.Names.Order(StringComparer.Ordinal).ToArray();
            Runner.Launch(scenes[0]);
            GameContent.StartServices(dataFolder, null);
            foreach (var scene in scenes)
            {
                SceneManager.LoadScene(scene);
                // What a scene's hooks remove at once was still carried by it.
                foreach (var c in SceneObject.FindObjectsOfType<Component>(true)) carried.Add(c.GetType());
                Frames(SettleFrames);
                Check("scene " + scene, SceneObject.FindObjectsOfType<Component>(true), live: true);
            }
            foreach (var path in Resources.allPaths.Order(StringComparer.OrdinalIgnoreCase).ToArray())
                if (Resources.Load(path, typeof(object)) is Template template) CheckTemplate(template, path);
            foreach (var (template, name) in StaticTemplates()) CheckTemplate(template, name);
        }
        finally
        {
            Resources.missed -= Missed;
        }

        faults.AddRange(missing.Distinct().Select(m => "missing resource " + m));
        foreach (var type in ComponentTypes())
        {
            if (!carried.Contains(type) && !addedLater.ContainsKey(type.Name) && !knownUncarried.Contains(type.Name)) faults.Add($"{type.FullName} is carried by no scene or template");
            if (carried.Contains(type) && knownUncarried.Contains(type.Name)) faults.Add($"{type.Name} is carried now: take it off the list of those still to mend");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    protected override void TearDown() => GameContent.StopServices();

    void Missed(string path, Type type) => missing.Add($"{path} ({type.Name})");

    readonly HashSet<Template> seen = new();

    /// <summary>A template's dormant copy, then the templates that its components hold.</summary>
    void CheckTemplate(Template template, string where)
    {
        if (!seen.Add(template)) return;
        var root = template.prototype;
        Check("template " + where, root.GetComponentsInChildren<Component>(true), live: false);
    }

    /// <summary>
    /// The references of each component. A live scene has run its hooks, so everything its components wire for
    /// themselves is there too; a template's dormant copy has run none, so only what its build must set is asked for.
    /// </summary>
    void Check(string where, IEnumerable<Component> components, bool live)
    {
        var held = new List<(Template, string)>();
        foreach (var c in components)
        {
            carried.Add(c.GetType());
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!IsSceneData(field)) continue;
                    var value = field.GetValue(c);
                    var name = $"{where}: {Path(c)} {t.Name}.{field.Name}";
                    if (value is Template tp) held.Add((tp, name));
                    if (value is null)
                    {
                        if (MustBeSet(field, live)) faults.Add(name + " is not set");
                    }
                    else if (value is IList list && ElementOf(field.FieldType) is { } element && IsWorldType(element))
                    {
                        for (var i = 0; i < list.Count; i++)
                        {
                            if (list[i] is Template e) held.Add((e, $"{name}[{i}]"));
                            else if (list[i] is null && MustBeSetElement(field)) faults.Add($"{name}[{i}] is not set");
                        }
                    }
                }
        }
        foreach (var (template, name) in held) CheckTemplate(template, name);
    }

    /// <summary>A field that scene data or a build sets: public or required, holding things of the world.</summary>
    static bool IsSceneData(FieldInfo field)
    {
        if (!field.IsPublic && field.GetCustomAttribute<System.Runtime.CompilerServices.RequiredMemberAttribute>() is null) return false;
        var type = field.FieldType;
        return IsWorldType(type) || ElementOf(type) is { } e && IsWorldType(e);
    }

    /// <summary>A required field always; one declared never empty once the hooks have run, or when it holds an asset that no hook makes.</summary>
    static bool MustBeSet(FieldInfo field, bool live) =>
        field.GetCustomAttribute<System.Runtime.CompilerServices.RequiredMemberAttribute>() is not null
        || nullability.Create(field).ReadState == NullabilityState.NotNull && (live || !IsObjectType(field.FieldType));

    static bool IsObjectType(Type type) => typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(Transform);

    static bool MustBeSetElement(FieldInfo field)
    {
        var info = nullability.Create(field);
        return (info.ElementType ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null))?.ReadState == NullabilityState.NotNull;
    }

    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static bool IsWorldType(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(Transform)
        || type == typeof(Template) || typeof(Asset).IsAssignableFrom(type) || type == typeof(Material) || type == typeof(Mesh)
        || typeof(Texture).IsAssignableFrom(type);

    static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.transform; t is not null; t = t.parent) names.Add(t.sceneObject.name);
        names.Reverse();
        return string.Join('/', names);
    }

    static readonly Assembly[] assemblies = [typeof(UserInventory).Assembly, typeof(GameContent).Assembly, typeof(Kits.Vehicle.TyreEffects).Assembly];

    /// <summary>The templates that content keeps in static fields rather than under a resource path.</summary>
    static IEnumerable<(Template, string)> StaticTemplates() =>
        from type in assemblies.SelectMany(a => a.GetTypes())
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType == typeof(Template) && field.GetValue(null) is Template
        select ((Template)field.GetValue(null)!, type.Name + "." + field.Name);

    /// <summary>Every concrete component the game and its content define.</summary>
    static IEnumerable<Type> ComponentTypes() =>
        assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
}
