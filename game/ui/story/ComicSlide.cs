namespace Velmora.UI.Story;

/// <summary>One panel of a comic, with its caption.</summary>
public sealed class ComicSlide : Component
{
    /// <summary>The picture, which is put together from many sprites and rises out of black.</summary>
    [Authored, Required] private Group _slideImage = null!;
    [Authored, Required] private Label _textField = null!;
    [Authored] private ComicSlideAppearType _appearType;

    /// <summary>Seconds of game time that the fade-in takes.</summary>
    [Authored] private float _duration;

    public void ResetSlide() => (_slideImage.Color, _textField.Color) = (Color.Clear, Color.Clear);

    public void Appear()
    {
        if (_appearType == ComicSlideAppearType.FadeIn)
        {
            _slideImage.TweenColor(Color.White, _duration);
            _textField.TweenColor(Color.White, _duration);
        }
    }

    public void ForceFinish()
    {
        Tween.CompleteAll(_slideImage);
        Tween.CompleteAll(_textField);
    }
}
