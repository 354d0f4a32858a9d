namespace Velmora.Core.Gameplay.Abilities;

/// <summary>The definition of an ability that a button uses.</summary>
public sealed class ActiveAbilityConfig : AbilityConfig
{
    [Authored, Required] private ActiveAbilityType _activeAbilityType;

    public override AbilityType AbilityType => AbilityType.Active;
    public ActiveAbilityType ActiveAbilityType => _activeAbilityType;
}
