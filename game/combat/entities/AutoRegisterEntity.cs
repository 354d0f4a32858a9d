namespace Velmora.Core.Gameplay.Entities;

/// <summary>Brings an enemy that was placed in the scene by hand into the run.</summary>
public sealed class AutoRegisterEntity : Component
{
    [Authored, Required] private Entity _entity = null!;
    [Authored, Required] private EntityConfig _config = null!;

    private bool _isRegistered;

    public void RegisterEntity()
    {
        // From here on the enemy belongs to a pool, and each of its later lives is registered by the spawn that takes it.
        if (_isRegistered || _entity is not EnemyEntity enemy)
            return;
        _isRegistered = true;
        EntitiesController.RegisterEnemyEntity(enemy, _config);
    }

    protected override void OnEnabled() => RegisterEntity();
}
