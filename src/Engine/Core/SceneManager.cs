/*
 * Looks up registered scene definitions by name and carries at most one pending load through to
 * activation. Both load calls go through Begin; Advance then steps the SceneLoad once a frame
 * until it reports ready, and swaps the scenes. Objects made while a step runs go to the new
 * scene, which stays unloaded, so their hooks wait for the swap.
 */
namespace Kerbside.Engine;

/// <summary>Loads scenes by name, plainly or asynchronously with progress.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);
    internal static SceneLoad? pending;

    public static event Action<Scene>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    public static Scene activeScene => World.activeScene;

    public static void Register(SceneDefinition definition) => definitions[definition.Name] = definition;
    public static bool Exists(string name) => definitions.ContainsKey(name);
    public static IEnumerable<string> Names => definitions.Keys;

    /// <summary>Replaces the loaded scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        var load = Begin(name);
        load.buildAllAtOnce = true;
    }

    /// <summary>Builds the scene over the coming frames; it replaces the loaded one once built and allowed.</summary>
    public static SceneLoad LoadSceneAsync(string name) => Begin(name);

    static SceneLoad Begin(string name)
    {
        if (!definitions.TryGetValue(name, out var definition))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        // A newer request wins: the earlier load is cancelled and whatever it had built is
        // destroyed.
        pending?.Cancel();
        pending = new SceneLoad(definition);
        return pending;
    }

    /// <summary>Advances a pending load; called by the runner at the end of each frame.</summary>
    internal static void Advance()
    {
        var load = pending;
        if (load is null) return;
        if (load.Step())
        {
            // Cleared before the swap, because hooks and handlers below may ask for another scene.
            // Begin would otherwise cancel this load and destroy the scene just being activated.
            pending = null;
            var old = World.activeScene;
            World.UnloadScene(old);
            sceneUnloaded?.Invoke(old);
            World.ActivateScene(load.scene);
            load.Finish();
            sceneLoaded?.Invoke(load.scene);
        }
    }

    /// <summary>
    /// Drops subscribers and the pending load; registered definitions stay.
    /// </summary>
    internal static void Reset()
    {
        pending = null;
        sceneLoaded = null;
        sceneUnloaded = null;
    }
}

/// <summary>A scene being built. Its progress runs to 0.9 while building and reaches 1 when the scene is active.</summary>
public sealed class SceneLoad
{
    /// <summary>How long a frame may spend building.</summary>
    const double BuildBudgetSeconds = 0.012;

    readonly SceneDefinition definition;
    IEnumerator<float>? steps;
    bool built;
    internal bool buildAllAtOnce;
    internal readonly Scene scene;

    public float progress { get; private set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;
    public string sceneName => definition.Name;
    public event Action<SceneLoad>? completed;

    internal SceneLoad(SceneDefinition definition)
    {
        this.definition = definition;
        scene = new Scene(definition.Name);
    }

    /// <summary>
    /// Returns true once the scene may replace the loaded one. A built load whose activation is
    /// withheld returns false each frame without building again.
    /// </summary>
    internal bool Step()
    {
        if (!built)
        {
            World.BeginBuild(scene);
            try
            {
                // The iterator is made once and resumed on later frames.
                steps ??= definition.Build(scene).GetEnumerator();
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                while (true)
                {
                    if (!steps.MoveNext()) { built = true; break; }
                    progress = 0.9f * Math.Clamp(steps.Current, 0f, 1f);
                    // Time is checked only after a yield, so each frame does at least one step,
                    // and one long step can overrun the budget.
                    if (!buildAllAtOnce && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds > BuildBudgetSeconds) break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building scene '{definition.Name}'");
                // A failed build counts as finished, so the scene is still activated with the
                // objects made before the exception.
                built = true;
            }
            finally
            {
                // Between steps, new root objects must go to the active scene again.
                World.PauseBuild();
            }
            if (built) progress = 0.9f;
        }
        // A load begun by LoadScene ignores allowSceneActivation.
        return built && (allowSceneActivation || buildAllAtOnce);
    }

    internal void Finish()
    {
        // State is set before the event, so handlers already see a finished load.
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }

    internal void Cancel()
    {
        // Disposing runs any finally blocks of a half-run build; completed is not raised.
        steps?.Dispose();
        World.DiscardScene(scene);
    }
}
