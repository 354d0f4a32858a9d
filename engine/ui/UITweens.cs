using Engine.Tweens;

namespace Engine.UI;

/// <summary>Tweens of the UI's own values. Each has its component as its target.</summary>
public static class UITweens
{
    public static ValueTween<float> TweenFill(this Image image, float to, float duration) =>
        Tween.Value(() => image.Fill, fill => image.Fill = fill, to, duration, image);

    public static ValueTween<float> TweenValue(this Slider slider, float to, float duration) =>
        Tween.Value(() => slider.Value, value => slider.Value = value, to, duration, slider);

    public static ValueTween<Vector2> TweenAnchoredPosition(this Box box, Vector2 to, float duration) =>
        Tween.Value(() => box.AnchorOffset, position => box.AnchorOffset = position, to, duration, box);

    public static ValueTween<Vector2> TweenSize(this Box box, Vector2 to, float duration) =>
        Tween.Value(() => box.Size, size => box.Size = size, to, duration, box);

    /// <summary>Types a text out: the label holds an ever longer beginning of it, which never ends inside a tag.</summary>
    public static ValueTween<float> TweenText(this Label label, string text, float duration) =>
        Tween.Value(() => 0f, length => label.Text = Beginning(text, Maths.Round(length)), text.Length, duration, label);

    public static ValueTween<float> TweenVisibleCharacters(this Label label, int to, float duration) => Tween.Value(
        () => (float)Math.Min(label.VisibleCharacters, label.CharacterCount),
        count => label.VisibleCharacters = Maths.Round(count), to, duration, label);

    private static string Beginning(string text, int length)
    {
        var shown = text.AsSpan(0, Math.Clamp(length, 0, text.Length));
        var tagStart = shown.LastIndexOf('<');
        var endsInsideTag = tagStart > shown.LastIndexOf('>') && text.IndexOf('>', tagStart) >= 0;
        return text[..(endsInsideTag ? tagStart : shown.Length)];
    }
}
