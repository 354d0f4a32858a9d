namespace Velmora.Core.Config;

/// <summary>The arena: a rectangle centred on the origin, in world units.</summary>
[Authored]
public sealed class LevelSize
{
    public float LevelSizeWidth;
    public float LevelSizeHeight;
}
