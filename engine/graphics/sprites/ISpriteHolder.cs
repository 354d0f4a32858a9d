namespace Engine.Graphics;

/// <summary>Something that shows one sprite, which an animation can swap.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
