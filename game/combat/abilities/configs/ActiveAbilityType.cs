namespace Velmora.Core.Gameplay.Abilities;

/// <summary>The abilities that a button can use.</summary>
public enum ActiveAbilityType
{
    Default = 0,
    DodgeRoll = 1,
    HotSauce = 2,
    CombatHeal = 3,
    AirStrike = 4,
    TeslaCoil = 5,
}
