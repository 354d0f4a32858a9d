/*
 * Heals the player by an amount fixed at construction, with the fraction dropped, then applies the
 * optional effect and starts the cooldown. The player's current health is not checked, so a use at
 * full health still costs the cooldown.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Heals at once, and applies its effect.</summary>
public sealed class CombatHealAbility : ActiveAbility
{
    private readonly int _healAmount;

    public CombatHealAbility(AbilityConfig config, int rarity) : base(config, rarity) =>
        _healAmount = (int)Parameters[AbilityParameterType.Heal];

    public override ActiveAbilityType Type => ActiveAbilityType.CombatHeal;

    public override void OnUse()
    {
        Play(AbilitySFXType.CombatHeal);
        Player.HealthProcessor.HealHealth(_healAmount);
        ApplyEffectToPlayer();
        base.OnUse();
    }
}
