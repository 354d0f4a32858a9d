namespace Velmora.UI.Story;

/// <summary>A packaged video: an animated interface template with its soundtrack, which needs no decoder.</summary>
public sealed class Film : Asset
{
    /// <summary>The template that is shown; it animates itself.</summary>
    [Authored, Required] public SceneObject Picture { get; private set; } = null!;

    /// <summary>Seconds from its start to its end.</summary>
    [Authored, Required] public float Length { get; private set; }
}
