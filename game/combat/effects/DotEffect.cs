/*
 * Takes a fixed amount of health at each tick that TickEffect times, and shows the number over the
 * entity.
 */
namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>Damage over time. It has no source and ignores armour.</summary>
public sealed class DotEffect(DotEffectConfig config) : TickEffect(config)
{
    private readonly int _damage = config.Damage;
    private readonly bool _shouldDamageOnApply = config.ShouldDamageOnApply;

    public DotType DotType { get; } = config.Type;

    public override void OnApply(Entity entity)
    {
        base.OnApply(entity);
        // This extra tick leaves the interval untouched: with 1 second, damage falls at once and
        // again about 1 second later.
        if (_shouldDamageOnApply)
            OnTick(entity);
    }

    public override void OnTick(Entity entity)
    {
        if (!entity.HealthProcessor.IsAlive)
            return;
        entity.HealthProcessor.TakeDamage(null, _damage);
        DamageText.CreateDamage(entity.Position, _damage, false);
    }
}
