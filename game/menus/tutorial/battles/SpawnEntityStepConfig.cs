namespace Velmora.Core.Tutorial.Config;

/// <summary>Puts entities on the field.</summary>
public sealed class SpawnEntityStepConfig : InstantStep
{
    [Authored, Required] private List<EntitySpawnConfig> _spawnConfigs = [];

    /// <summary>Enemies appear without their marker and its delay.</summary>
    [Authored] public bool InstantSpawn { get; private set; }

    /// <summary>Places them in a ring around the pivot, rather than at their own positions.</summary>
    [Authored] public bool IsRandom { get; private set; }

    /// <summary>Gives each an arrow at the screen's edge.</summary>
    [Authored] public bool RegisterAsTarget { get; private set; }

    /// <summary>The ring is around the player instead of the pivot.</summary>
    [Authored] public bool AroundPlayer { get; private set; }

    /// <summary>The ring's centre, in world units like its radii.</summary>
    [Authored] public Vector2 Pivot { get; private set; }
    [Authored] public float MaxRadius { get; private set; } = 5f;
    [Authored] public float MinRadius { get; private set; } = 1f;

    protected override void Act()
    {
        foreach (var spawn in _spawnConfigs)
        {
            if (EntitiesController.SpawnEntity(spawn.EntityConfig, IsRandom ? PickPlace() : spawn.Position) is not { } entity)
                continue;

            entity.CollisionProcessor.SkipSpawn = InstantSpawn;
            if (RegisterAsTarget)
                entity.RegisterAsTarget();
        }
    }

    private Vector2 PickPlace() =>
        CoordUtil.GetRandomPositionAroundPoint(AroundPlayer ? EntitiesController.Player.Owner.Position2D : Pivot, MaxRadius, MinRadius);
}
