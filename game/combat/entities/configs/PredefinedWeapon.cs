namespace Velmora.Core.Gameplay.Entities;

/// <summary>A weapon that the tutorial puts in the player's hands.</summary>
[Authored]
public sealed class PredefinedWeapon
{
    [Required] public WeaponConfig Weaponcfg = null!;
    public ItemRarity Rarity;
}
