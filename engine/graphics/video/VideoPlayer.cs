namespace Engine.Graphics;

/// <summary>Plays a local video file into a texture, in real time and without sound. A file that cannot be played logs an error.</summary>
public sealed class VideoPlayer : Component
{
    private const float FrameSeconds = 1f / VideoDecoder.FramesPerSecond;

    private VideoDecoder? _decoder;
    private Texture? _screen;
    private float _untilNextFrame;
    private bool _wasInterrupted;

    /// <summary>Raised whenever the end is reached, also when looping. A handler may start another video.</summary>
    public event Action? Ended;

    /// <summary>A path or a file URL. Nothing is fetched from a network.</summary>
    public string Url { get; set; } = "";

    /// <summary>Receives the picture, as large as fits, between black bars where the shapes differ.</summary>
    public Texture? Target { get; set; }

    [Authored] public bool Loop { get; set; }

    public bool IsPlaying => _decoder != null;

    /// <summary>Plays <see cref="Url"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        var file = Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri is { IsFile: true, IsUnc: false } && Url.StartsWith("file:")
            ? uri.LocalPath
            : Url;
        if (Target == null)
            Fail("there is no texture to play into.");
        else if (!File.Exists(file))
            Fail("there is no such local file.");
        else
            (_decoder, _screen, _untilNextFrame) = (new VideoDecoder(Path.GetFullPath(file), Target.Width, Target.Height), Target, 0f);
    }

    public void Stop()
    {
        _decoder?.Dispose();
        (_decoder, _wasInterrupted) = (null, false);
    }

    protected override void OnFrame()
    {
        if (_decoder == null || _screen == null)
            return;

        _untilNextFrame -= Clock.UnscaledDelta;
        while (_untilNextFrame <= 0 && _decoder.TryTake(_screen.Pixels))
        {
            _untilNextFrame += FrameSeconds;
            _screen.MarkChanged();
        }

        // When the decoder falls behind, the video waits for it rather than racing to catch up.
        _untilNextFrame = MathF.Max(_untilNextFrame, 0f);
        if (_untilNextFrame == 0 && _decoder.IsFinished)
            Finish(_decoder.Failure);
    }

    protected override void OnEnabled()
    {
        if (_wasInterrupted)
            Play();
    }

    protected override void OnDisabled()
    {
        var wasPlaying = IsPlaying;
        Stop();
        _wasInterrupted = wasPlaying;
    }

    protected override void OnDestroyed() => Stop();

    protected override void OnAppQuit() => Stop();

    private void Finish(string? failure)
    {
        Stop();
        if (failure != null)
        {
            Fail(failure);
            return;
        }

        if (Loop)
            Play();
        Ended?.Invoke();
    }

    private void Fail(string reason) => EngineLog.Error($"The video '{Url}' cannot be played: {reason}", this);
}
