namespace Velmora.UI.Screens;

/// <summary>Shows one type of screen at a time, and switches the music with it.</summary>
public sealed class ScreenManager : Component
{
    private static readonly OpenCallbacks<ScreenType> _screenOpenActions = new();
    private static ScreenManager _instance = null!;

    private SceneObject _utilHolder = null!;

    /// <summary>The screens in their order; when left empty, all that lie below the manager and have a type.</summary>
    [Authored] public List<ScreenBase> Screens { get; private set; } = [];

    /// <summary>The screen opened last. Closing every screen does not change it.</summary>
    public static ScreenType CurrentScreenType { get; private set; }

    /// <summary>The parent of interface objects that are made while the game runs.</summary>
    public static SceneObject UtilHolder => _instance._utilHolder;

    public static void OpenScreen(ScreenType type)
    {
        foreach (var other in _instance.Screens.FindAll(screen => screen.IsOpened && screen.Type != type))
            other.Close();

        if (type == ScreenType.None || _instance.Screens.Find(screen => screen.Type == type && !screen.IsOpened) is not { } next)
            return;

        next.Open();
        MusicManager.PlayMusic(next.MusicType);
        CurrentScreenType = type;
        _screenOpenActions[type]?.Invoke();
    }

    /// <summary>Switches behind the black overlay. Without <paramref name="isFadeOut"/> the overlay stays up.</summary>
    public static void OpenScreen(ScreenType type, bool isFadeIn, Action? callback = null, bool isFadeOut = true)
    {
        if (isFadeIn)
        {
            ScreenFader.FadeIn(() => OpenScreen(type, isFadeIn: false, callback, isFadeOut));
            return;
        }

        OpenScreen(type);
        if (isFadeOut)
            ScreenFader.FadeOut(callback);
        else
            callback?.Invoke();
    }

    public static void SubscribeToScreenOpen(ScreenType type, Action action) => _screenOpenActions.Add(type, action);

    public static void UnsubscribeFromScreenOpen(ScreenType type, Action action) => _screenOpenActions.Remove(type, action);

    protected override void OnCreated()
    {
        _instance ??= this;
        if (Screens.Count == 0)
            Screens = [.. GetAllInChildren<ScreenBase>(includeInactive: true).Where(screen => screen.Type != ScreenType.None)];
    }

    protected override void OnStarted()
    {
        OpenScreen(ScreenType.Loading);
        _utilHolder = Scene.Create("UtilHolder", Owner);
    }
}
