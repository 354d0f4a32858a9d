namespace Velmora.UI.Screens;

/// <summary>Hosts one comic at a time. Every tap turns to its next slide.</summary>
public sealed class ComicsScreen : ScreenBase
{
    private static ComicsScreen? _instance;
    private static Action? _comicCallback;

    [Authored, Required] private SceneObject _comicParent = null!;

    /// <summary>Covers the screen.</summary>
    [Authored, Required] private Button _nextSlideButton = null!;

    private MusicType _musicType = MusicType.MainMenu;

    public static ComicSlideContainer? CurrentComicContainer { get; set; }

    public override ScreenType Type => ScreenType.Comic;
    public override MusicType MusicType => _musicType;

    /// <summary>The screen lies inactive until its first comic, so it cannot have announced itself.</summary>
    private static ComicsScreen Instance => _instance ??= Scene.FindAll<ComicsScreen>(includeInactive: true).First();

    /// <param name="onComicShown">Called at every tap from the one that passes the last slide.</param>
    public static void ShowComic(ComicSlideContainer template, Action? onComicShown)
    {
        Instance.ClearComic();
        Instance._musicType = template.MusicType;
        CurrentComicContainer = Scene.Instantiate(template, Instance._comicParent);
        CurrentComicContainer.ResetSlides();
        _comicCallback = onComicShown;
        ScreenManager.OpenScreen(ScreenType.Comic, isFadeIn: true);
    }

    public void ClearComic() => _comicParent.DestroyChildren();

    public void OnScreenTap()
    {
        if (CurrentComicContainer is not { } comic)
            return;

        comic.OpenNextSlide(out var isLast);
        if (isLast)
            _comicCallback?.Invoke();
    }

    protected override void OnCreated() => _nextSlideButton.SetListener(OnScreenTap);
}
