using Engine.Graphics;

namespace Engine.UI;

/// <summary>One character of a text, or a sprite that stands in for one, with what the tags around it say.</summary>
/// <param name="Scale">The size, as a multiple of the text's.</param>
/// <param name="Color">Null for the text's own colour.</param>
internal readonly record struct Letter(char Character, Font Font, float Scale, Color? Color, Sprite? Sprite = null)
{
    /// <summary>The height of a sprite among letters, in ems.</summary>
    public const float SpriteHeight = 1.15f;

    public bool IsBreak => Character == '\n';
    public bool IsSpace => Character is ' ' or '\t';

    /// <summary>The width, in ems of the text's size.</summary>
    public float Advance { get; } =
        Scale * (Sprite != null ? SpriteHeight * Sprite.Size.X / Sprite.Size.Y : Character == '\n' ? 0 : Font.Advance(Character));
}
