namespace Engine.UI;

/// <summary>The named looks that labels choose from.</summary>
public sealed class TextStyles : Asset
{
    public const string Default = "body";

    private const string ResourcePath = "UI/TextStyles";

    /// <summary>Each look by the name that a label gives as its style.</summary>
    [Authored] private Dictionary<string, TextStyle> _styles = new() { [Default] = new TextStyle() };

    private static TextStyles Shared => field ??= Content.TryLoad<TextStyles>(ResourcePath) ?? new TextStyles();

    public static TextStyle? Find(string name) => Shared._styles.GetValueOrDefault(name);
}
