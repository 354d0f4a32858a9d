namespace Velmora.Core.Gameplay.Abilities;

/// <summary>An ability that no button uses. The game has none.</summary>
public sealed class PassiveAbility(AbilityConfig config, int rarity) : Ability(config, rarity)
{
    public override AbilityType AbilityType => AbilityType.Passive;
}
