namespace Velmora.Core.Tutorial.Config;

/// <summary>One entity of a <see cref="SpawnEntityStepConfig"/>.</summary>
[Authored]
public sealed class EntitySpawnConfig
{
    [Required] public EntityConfig EntityConfig = null!;

    /// <summary>In world units; unused when the step picks random places.</summary>
    public Vector2 Position;
}
