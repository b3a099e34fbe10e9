/*
 * Takes every load through LoadScene, which sets IsLoading and then follows one of two paths. A
 * plain load goes straight to SceneManager, and the static OnSceneLoaded handler clears the flag.
 * An animated load runs LoadSceneAnimIE, which starts the animation, polls the asynchronous load
 * each frame and clears the flag when the closing animation calls back. OnLoadSceneDone follows
 * the engine's scene event on both paths, while OnLoadingScene and OnSceneReady belong to the
 * animated one. The static currentLoadType tells the handler which path is under way.
 */
using System.Collections;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>
/// Changes scenes, plainly or behind a transition animation, and tells the game before the old scene goes, while the new one
/// loads and once it is ready. Built on first use under the persistent root from the template "Load scene canvas".
/// </summary>
public sealed class LoadSceneManager : Component
{
    public enum LoadType { Default = 0, LoadSceneAnim = 1 }

    public const string TemplateName = "Load scene canvas";
    const float HalfWay = 0.5f;

    static LoadSceneManager? _instance;
    static Action<Scene>? sceneLoadedHook;
    static LoadType currentLoadType;

    public static Action<string>? OnLoadSceneDone;
    public static Action<string>? OnSceneReady;
    public static Action? BeforeExitScene;
    public static Action? OnLoadingScene;

    public static bool IsLoading { get; private set; }

    LoadSceneSettings setting = new();
    public string LastScene = "";
    AnimLoadSceneBase? animDefault;
    readonly List<AnimLoadSceneBase> listAnim = new();

    public static LoadSceneManager Instance
    {
        get
        {
            if (!_instance.Alive()) Setup();
            return _instance!;
        }
    }

    public static string CurrentScene => SceneManager.activeScene.name;

    public void Preload() { }

    static void Setup()
    {
        var template = LoadSource.LoadObject<Template>(TemplateName)
            ?? throw new InvalidOperationException("The template \"" + TemplateName + "\" is missing.");
        var copy = template.Instantiate(DDOL.Instance.transform);
        _instance = copy.GetComponentInChildren<LoadSceneManager>(true)!;
        _instance.setting = LoadSource.LoadObject<LoadSceneSettings>(LoadSceneSettings.AssetName) ?? new LoadSceneSettings();
        _instance.SettingCanvas();
        if (_instance.setting.loadSceneAnimDefault is { } anim) _instance.animDefault = _instance.SpawnAnim(anim);
        // The hook is static and outlives the instance: if a destroyed manager is rebuilt,
        // subscribing again would raise OnLoadSceneDone twice per scene.
        if (sceneLoadedHook is not null) return;
        sceneLoadedHook = OnSceneLoaded;
        SceneManager.sceneLoaded += sceneLoadedHook;
    }

    void SettingCanvas()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.sortingOrder = setting.orderInLayer;
    }

    AnimLoadSceneBase? SpawnAnim(Template template)
    {
        var anim = template.Instantiate(transform).GetComponentInChildren<AnimLoadSceneBase>(true);
        if (anim is null)
        {
            Log.Error(string.Format("Cannot spawn anim {0}", template));
            return null;
        }
        anim.SetupDefault();
        return anim;
    }

    /// <summary>
    /// Reuses a live animation by exact component type, so two templates with the same type share
    /// the first copy. A template without such a component gives a null type and matches nothing;
    /// SpawnAnim then logs and returns null, which sends LoadScene down the plain path.
    /// </summary>
    AnimLoadSceneBase? GetAnim(Template template)
    {
        var type = template.prototype.GetComponentInChildren<AnimLoadSceneBase>(true)?.GetType();
        foreach (var anim in listAnim)
            if (anim.Alive() && anim.GetType() == type) return anim;
        var made = SpawnAnim(template);
        if (made is not null) listAnim.Add(made);
        return made;
    }

    public void RemoveAllAnimObj()
    {
        foreach (var anim in listAnim) if (anim.Alive()) SceneObject.Destroy(anim.sceneObject);
        listAnim.Clear();
    }

    /// <summary>Starts a load; returns the animation that covers it (none for a plain load).</summary>
    public AnimLoadSceneBase? LoadScene(string sceneName, Template? animPrefab = null, Action? onDone = null, LoadType loadSceneType = LoadType.Default)
    {
        IsLoading = true;
        currentLoadType = loadSceneType;
        FreeRAM();
        if (loadSceneType == LoadType.Default)
        {
            BeforeExitScene?.Invoke();
            SceneManager.LoadScene(sceneName);
            return null;
        }
        var anim = animPrefab is null ? animDefault : GetAnim(animPrefab);
        if (anim is null)
        {
            Log.Warning("No transition animation: loading " + sceneName + " plainly.");
            // Without this, OnSceneLoaded would take the load for an animated one and IsLoading
            // would stay true.
            currentLoadType = LoadType.Default;
            BeforeExitScene?.Invoke();
            SceneManager.LoadScene(sceneName);
            return null;
        }
        // The routine runs on the manager, which sits under the persistent root, so it goes on
        // after the old scene's objects are gone. It starts when BeforeLoad calls back, not
        // before.
        anim.BeforeLoad(sceneName, () => Instance.StartRoutine(LoadSceneAnimIE(sceneName, anim, onDone)));
        return anim;
    }

    static void FreeRAM() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    IEnumerator LoadSceneAnimIE(string sceneName, AnimLoadSceneBase anim, Action? onDone)
    {
        anim.StartLoad(sceneName);
        // Read before the load begins, because afterwards the active scene may already be the new
        // one.
        var current = CurrentScene;
        BeforeExitScene?.Invoke();
        var load = SceneManager.LoadSceneAsync(sceneName);
        LastScene = current;
        var armed = true;
        while (!load.isDone)
        {
            anim.UpdateLoad(load.progress);
            // Fires once per load: with progress 0.3, 0.5, 0.7 and 0.9 on successive frames, 0.5
            // is not above HalfWay, so 0.7 raises the event and disarms it.
            if (armed && load.progress > HalfWay)
            {
                armed = false;
                OnLoadingScene?.Invoke();
            }
            yield return null;
        }
        onDone?.Invoke();
        anim.EndLoad(sceneName, () =>
        {
            IsLoading = false;
            OnSceneReady?.Invoke(sceneName);
        });
    }

    static void OnSceneLoaded(Scene scene)
    {
        // An animated load is still covered at this point, so its flag waits for the EndLoad
        // callback.
        if (currentLoadType == LoadType.Default) IsLoading = false;
        if (_instance.Alive()) _instance.SettingCanvas();
        OnLoadSceneDone?.Invoke(scene.name);
    }
}
