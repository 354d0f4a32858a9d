namespace Velmora.UI.Popups;

/// <summary>Opens popups by type over the current screen, in front of one shared backdrop.</summary>
public sealed class PopupManager : Component
{
    /// <summary>Seconds of game time before the subscribers hear of an opening, so that they find the popup at its full size.</summary>
    private const float CallbackDelay = 0.3f;

    private static readonly OpenCallbacks<PopupType> _popupOpenActions = new();
    private static PopupManager _instance = null!;

    /// <summary>The popups in their order; when left empty, all that lie below the manager.</summary>
    [Authored] private List<PopupBase> _popups = [];

    /// <summary>Dims the screen behind a popup.</summary>
    [Authored] private Group? _transparentBack;

    /// <summary>Returns null, and logs an error, when every popup of the type is open already or there is none.</summary>
    public static PopupBase? OpenPopup(PopupType type)
    {
        if (_instance._popups.Find(popup => popup.Type == type && !popup.IsOpened) is not { } closed)
        {
            EngineLog.Error($"[Popups] Couldn't find popup of type: {type}. Returning null");
            return null;
        }

        var opened = closed.Open();
        if (_popupOpenActions[type] is { } callback)
            _instance.Run(CallOnceOpen(callback));

        return opened;
    }

    /// <summary>Closes every popup that is open, each as its own close does.</summary>
    public static void CloseAll()
    {
        foreach (var popup in _instance._popups.FindAll(popup => popup.IsOpened))
            popup.Close();
    }

    public static void SubscribeToPopupOpen(PopupType type, Action action) => _popupOpenActions.Add(type, action);

    public static void UnsubscribeFromPopupOpen(PopupType type, Action action) => _popupOpenActions.Remove(type, action);

    protected override void OnCreated()
    {
        _instance ??= this;
        if (_popups.Count == 0)
            _popups = [.. GetAllInChildren<PopupBase>(includeInactive: true)];

        foreach (var popup in _popups)
            popup.SetTransparentBack(_transparentBack);
    }

    private static IEnumerator<Wait> CallOnceOpen(Action callback)
    {
        yield return Wait.Seconds(CallbackDelay);
        callback();
    }
}
