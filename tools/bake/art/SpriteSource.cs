namespace Bake;

/// <summary>One authored sprite, as an SVG document of its own.</summary>
/// <param name="Scale">Baked pixels to one SVG unit.</param>
/// <param name="Trims">Whether transparent margins are cut off.</param>
internal sealed record SpriteSource(SpriteShape Shape, string Atlas, float Scale, bool Trims, string Svg, string File, int Line)
{
    public BakeException Error(string problem) => new(File, Line, problem);
}
