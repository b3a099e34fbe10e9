/// <summary>Opens and closes the registered popups by name, from anywhere.</summary>
public static class PopupAnyWhere
{
    // Ordered: closing all goes in registration order, which a plain dictionary loses once an entry has left.
    static readonly OrderedDictionary<EPopupName, PopupBase> _allAvailablePopupInGames = new();

    public static void RegisterPopup(PopupBase popupBase) => _allAvailablePopupInGames.Add(popupBase.PopupName, popupBase);
    /// <summary>Removes the popup's entry; a popup that was refused its name leaves the one that holds it registered.</summary>
    public static void UnRegisterPopup(PopupBase popupBase)
    {
        if (_allAvailablePopupInGames.TryGetValue(popupBase.PopupName, out var held) && held == popupBase) _allAvailablePopupInGames.Remove(popupBase.PopupName);
    }

    public static void OpenPopup(EPopupName popupName) => Get(popupName).Open();
    public static void ClosePopup(EPopupName popupName) => Get(popupName).Close();

    public static void OpenPopupAndCloseAllPopup(EPopupName popupName)
    {
        var target = Get(popupName);
        foreach (var popup in _allAvailablePopupInGames.Values.ToArray()) popup.Close();
        target.Open();
    }

    static PopupBase Get(EPopupName popupName) => _allAvailablePopupInGames.TryGetValue(popupName, out var popup)
        ? popup
        : throw new KeyNotFoundException(string.Format(UIAnyWhere.Missing, popupName));
}
