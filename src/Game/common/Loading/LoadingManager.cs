/*
 * Shows and hides loading overlays by identifier, keeping the live copy of each in a dictionary. A
 * show makes the copy when needed and hands the callback to the overlay; a hide needs an earlier
 * show of the same identifier that found its template, and throws otherwise.
 */
using Kerbside.Engine;

/// <summary>Identifiers of the loading overlays of "Loadings".</summary>
public static class LoadingConst
{
    public const string SPLASH = "SPLASH";
    public const string SPLASH_FLASH = "SPLASH_FLASH";
}

/// <summary>One live loading overlay per identifier, made on first show from the resources folder "Loadings".</summary>
public static class LoadingManager
{
    const string Folder = "Loadings";
    static readonly Dictionary<string, LoadingAnimationBase> _cacheLoadings = new();

    public static void ShowLoading(string loadingId, Action? onShowComplete)
    {
        // A destroyed overlay still sits in the dictionary, so it is checked for life and replaced
        // under the same key.
        if (!_cacheLoadings.TryGetValue(loadingId, out var loading) || !loading.Alive())
        {
            var template = ResourcesWarpper.GetLoadingAnimation(loadingId);
            if (template is null)
            {
                Log.Error("There is no loading overlay \"" + loadingId + "\" in Loadings.");
                // The callback runs even with no overlay to show, so that a caller waiting on it
                // still goes on.
                onShowComplete?.Invoke();
                return;
            }
            var copy = Resources.Load<Template>(Folder + "/" + loadingId)!.Instantiate();
            _cacheLoadings[loadingId] = loading = copy.GetComponentInChildren<LoadingAnimationBase>(true)!;
        }
        loading.ShowLoading(onShowComplete);
    }

    public static void HideLoading(string loadingId, Action? onHideComplete)
    {
        if (!_cacheLoadings.TryGetValue(loadingId, out var loading))
            throw new ArgumentException("Cant get loading " + loadingId);
        loading.HideLoading(onHideComplete);
    }
}
