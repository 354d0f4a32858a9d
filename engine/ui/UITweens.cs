/*
 * Builds tweens that drive UI components through their public properties, so each step has the
 * setter's side effects.
 */
using Engine.Tweens;

namespace Engine.UI;

/// <summary>Tweens of the UI's own values. Each has its component as its target.</summary>
public static class UITweens
{
    public static ValueTween<float> TweenFill(this Image image, float to, float duration) =>
        Tween.Value(() => image.Fill, fill => image.Fill = fill, to, duration, image);

    /// <summary>
    /// Steps pass through the setter, which clamps, may round, and raises Changed when the value
    /// differs.
    /// </summary>
    public static ValueTween<float> TweenValue(this Slider slider, float to, float duration) =>
        Tween.Value(() => slider.Value, value => slider.Value = value, to, duration, slider);

    /// <summary>
    /// The start is capped at the text's length: with 1000 set on 20 characters, a tween to 0
    /// starts at 20, not among counts that change nothing.
    /// </summary>
    public static ValueTween<float> TweenVisibleCharacters(this Label label, int to, float duration) => Tween.Value(
        () => (float)Math.Min(label.VisibleCharacters, label.CharacterCount),
        count => label.VisibleCharacters = Maths.Round(count), to, duration, label);
}
