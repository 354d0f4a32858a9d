namespace Velmora.UI.Screens;

/// <summary>Keeps the walking figure of the map in step with the scenery that scrolls past it.</summary>
public sealed class LevelSelectBackground : Component
{
    /// <summary>The scenery's speed at which the walk plays at its authored pace.</summary>
    private const float FullPaceSpeed = 1.65f;

    [Authored, Required] private Skeleton _characterGraphic = null!;
    [Authored] private List<ParallaxImage>? _parallaxImages;
    [Authored] private float _parallaxSpeed = 1f;

    protected override void OnFixedStep()
    {
        if (_parallaxImages is not null)
            _characterGraphic.TimeScale = _parallaxSpeed / FullPaceSpeed;
    }
}
