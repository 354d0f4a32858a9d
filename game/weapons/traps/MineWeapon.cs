namespace Velmora.Core.Weapons;

/// <summary>Lays a trap at the player's feet whenever an enemy is in range.</summary>
public class MineWeapon : Weapon
{
    private const float GrowTime = 1f;

    /// <summary>The template of the trap. It grows from its authored scale to full size.</summary>
    [Authored, Required] private TrapProjectile _trapPrefab = null!;

    protected override void Attack()
    {
        base.Attack();
        SpawnMine();
    }

    protected virtual void SpawnMine()
    {
        var trap = Scene.Instantiate(_trapPrefab, EntitiesController.Player.Position);
        trap.Owner.TweenScale(new Vector3(1f, 1f, 0f), GrowTime).With(Ease.OutBack);
        var damage = GetDamage(out var isCritical);
        trap.Init(this, damage, Vampirism, isCritical);
        trap.SetEffect(EffectConfig);
        IsAttacking = false;
    }
}
