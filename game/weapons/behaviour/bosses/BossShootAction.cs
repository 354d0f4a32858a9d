/*
 * Supplies the wind-up, the shot and the ending for the fan attack of its base class. A boss
 * already dead at the wind-up gets false back before any animation starts.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Fires fans of plain bullets. Fails if the boss dies first.</summary>
public sealed class BossShootAction : FanAttackAction
{
    protected override bool TryWindUp()
    {
        if (IsDead)
            return false;

        Animate(EntityAnimationType.Attack, isLooping: true);
        return true;
    }

    protected override void Fire(Vector2 origin, float angle) =>
        Entity.FireBullet(ProjectileType.DefaultEnemyBullet, origin, angle, Gunnery.BossIdentity);

    protected override void Finish()
    {
        base.Finish();
        EngineLog.Info($"ANIM TIME: {AnimationLength}");
    }
}
