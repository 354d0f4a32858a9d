namespace Velmora.UI.Story;

/// <summary>Plays a clip on the video screen. Whoever waits for its end opens the next screen.</summary>
public sealed class VideoController : Component
{
    /// <summary>Raised at the clip's end, and when it is skipped.</summary>
    public event Action? VideoFinished;

    public static VideoController Instance { get; private set; } = null!;

    [Authored, Required] public VideoPlayer Player { get; private set; } = null!;

    public void PlayVideo(VideoClip clip)
    {
        ScreenManager.OpenScreen(ScreenType.Video);
        Player.Clip = clip;
        Player.Play();
    }

    public void SkipVideo()
    {
        Player.Stop();
        OnVideoEnded(Player);
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        Player.Ended += OnVideoEnded;
    }

    protected override void OnDestroyed() => Player.Ended -= OnVideoEnded;

    private void OnVideoEnded(VideoPlayer player) => VideoFinished?.Invoke();
}
