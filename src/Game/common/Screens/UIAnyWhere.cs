using Kerbside.Engine;

/// <summary>Opens, closes and switches the registered screens by name, from anywhere.</summary>
public static class UIAnyWhere
{
    internal const string Missing = "Cant find popup {0} in available popup in games";

    // Ordered: closing all goes in registration order, which a plain dictionary loses once an entry has left.
    static readonly OrderedDictionary<EUIName, UIBase> _allAvailableUIInGames = new();
    static UIBase? _currentUIBase;
    static UIBase? _previousUIBase;

    /// <summary>Adds the screen under its name; a name already taken raises a duplicate-key error.</summary>
    public static void RegisterPopup(UIBase uiBase) => _allAvailableUIInGames.Add(uiBase.UIName, uiBase);

    /// <summary>Removes the screen's entry; a screen that was refused its name leaves the one that holds it registered.</summary>
    public static void UnRegisterPopup(UIBase uiBase)
    {
        if (_allAvailableUIInGames.TryGetValue(uiBase.UIName, out var held) && held == uiBase) _allAvailableUIInGames.Remove(uiBase.UIName);
    }

    public static void OpenPopup(EUIName uiName)
    {
        var ui = Get(uiName);
        if (ui.IsShow) return;
        ui.Open();
        _currentUIBase = ui;
    }

    public static void ClosePopup(EUIName uiName)
    {
        var ui = Get(uiName);
        if (!ui.IsShow) return;
        ui.Close();
        _previousUIBase = ui;
    }

    public static void OpenPopupAndCloseAllPopup(EUIName uiName)
    {
        Get(uiName);
        foreach (var name in _allAvailableUIInGames.Keys.ToArray()) ClosePopup(name);
        OpenPopup(uiName);
    }

    /// <summary>Closes the current screen and opens the previous one; with either gone it does nothing.</summary>
    public static void BackToPreviousUIBase()
    {
        if (!_currentUIBase.Alive() || !_previousUIBase.Alive()) return;
        _currentUIBase.Close();
        _previousUIBase.Open();
        (_currentUIBase, _previousUIBase) = (_previousUIBase, _currentUIBase);
    }

    public static void SetPreviousUI(EUIName uiName) => _previousUIBase = Get(uiName);

    public static void RegisterCallBackUIOpen(EUIName uiName, Action callback) => Get(uiName).OnOpenComplete += callback;
    public static void UnRegisterCallBackUIOpen(EUIName uiName, Action callback) => Get(uiName).OnOpenComplete -= callback;
    public static void RegisterCallBackUIClose(EUIName uiName, Action callback) => Get(uiName).OnCloseComplete += callback;
    public static void UnRegisterCallBackUIClose(EUIName uiName, Action callback) => Get(uiName).OnCloseComplete -= callback;

    /// <summary>Whether a screen of that name is registered now.</summary>
    public static bool Has(EUIName uiName) => _allAvailableUIInGames.ContainsKey(uiName);

    /// <summary>The screen now current, for a test or a debug view.</summary>
    public static UIBase? Current => _currentUIBase;
    public static UIBase? Previous => _previousUIBase;

    static UIBase Get(EUIName uiName) => _allAvailableUIInGames.TryGetValue(uiName, out var ui)
        ? ui
        : throw new KeyNotFoundException(string.Format(Missing, uiName));
}
