namespace Velmora.UI.Story;

/// <summary>Plays a film on the video screen. Whoever waits for its end opens the next screen.</summary>
public sealed class VideoController : Component
{
    /// <summary>Raised at the film's end, and when it is skipped.</summary>
    public event Action? VideoFinished;

    public static VideoController Instance { get; private set; } = null!;

    [Authored, Required] public FilmPlayer Player { get; private set; } = null!;

    public void PlayVideo(Film clip)
    {
        ScreenManager.OpenScreen(ScreenType.Video);
        Player.Play(clip);
    }

    public void SkipVideo()
    {
        Player.Stop();
        OnVideoEnded();
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        Player.Ended += OnVideoEnded;
    }

    protected override void OnDestroyed() => Player.Ended -= OnVideoEnded;

    private void OnVideoEnded() => VideoFinished?.Invoke();
}
