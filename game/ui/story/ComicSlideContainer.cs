namespace Velmora.UI.Story;

/// <summary>A comic page that builds up panel by panel, under a pulsing invitation to go on.</summary>
public sealed class ComicSlideContainer : Component
{
    private const float PulseSeconds = 1f;
    private const float PulseScale = 1.05f;

    /// <summary>The panels in reading order.</summary>
    [Authored, Required] private List<ComicSlide> _slides = [];

    /// <summary>Names the comic in analytics.</summary>
    [Authored] private string _comicID = "";
    [Authored, Required] private Label _continueText = null!;

    private int _currentSlideIndex;

    [Authored] public MusicType MusicType { get; private set; }

    private bool IsOver => _currentSlideIndex >= _slides.Count;

    public void ResetSlides()
    {
        _currentSlideIndex = 0;
        _slides.ForEach(slide => slide.ResetSlide());
        ShowCurrentSlide();
    }

    public void OpenNextSlide(out bool isLast)
    {
        AnalyticsManager.ComicSeen(_comicID, _currentSlideIndex);
        if (!IsOver)
        {
            _slides[_currentSlideIndex++].ForceFinish();
            ShowCurrentSlide();
        }

        isLast = IsOver;
    }

    public void StartBlinkingText()
    {
        StopBlinkingText();
        if (!Owner.IsActive)
            return;

        // A pulse that was cut short would otherwise leave the next one dimmer.
        _continueText.Alpha = 1f;
        _continueText.Owner.LocalScale = Vector3.One;
        _continueText.TweenAlpha(0f, PulseSeconds).With(Ease.InOutQuad).Looping(-1, yoyo: true);
        _continueText.Owner.TweenScale(new Vector3(PulseScale), PulseSeconds).With(Ease.InOutQuad).Looping(-1, yoyo: true);
    }

    public void StopBlinkingText()
    {
        Tween.KillAll(_continueText);
        Tween.KillAll(_continueText.Owner);
    }

    protected override void OnEnabled() => StartBlinkingText();

    protected override void OnDisabled() => StopBlinkingText();

    private void ShowCurrentSlide()
    {
        if (!IsOver)
        {
            AnalyticsManager.ComicShown(_comicID, _currentSlideIndex);
            _slides[_currentSlideIndex].Appear();
        }
    }
}
