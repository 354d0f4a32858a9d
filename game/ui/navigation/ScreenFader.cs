namespace Velmora.UI.Screens;

/// <summary>The black overlay of transitions. Fades may overlap: each runs to its end and calls back.</summary>
public sealed class ScreenFader : Component
{
    public const float DEFAULT_FADE_IN_DURATION = 0.5f;
    public const float DEFAULT_FADE_OUT_DURATION = 0.5f;

    private static ScreenFader _instance = null!;

    /// <summary>The full-screen image; the fader's own when absent.</summary>
    [Authored] private Image? _background;

    private static Image Overlay => _instance._background ??= _instance.Require<Image>();

    /// <summary>Goes to black. The overlay swallows touches from now until a fade-out ends.</summary>
    public static void FadeIn(Action? callback = null, float fadeInDuration = DEFAULT_FADE_IN_DURATION)
    {
        Overlay.CatchesTouches = true;
        Overlay.TweenAlpha(1f, fadeInDuration).Unscaled().OnComplete(() => callback?.Invoke());
    }

    public static void FadeOut(Action? callback = null, float fadeOutDuration = DEFAULT_FADE_OUT_DURATION)
    {
        Overlay.Color = Color.Black;
        Overlay.TweenAlpha(0f, fadeOutDuration).Unscaled().OnComplete(() =>
        {
            Overlay.CatchesTouches = false;
            callback?.Invoke();
        });
    }

    protected override void OnCreated() => _instance ??= this;
}
