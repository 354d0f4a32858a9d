namespace Velmora.Core.Weapons;

/// <summary>The template that a weapon uses at one rarity.</summary>
[Authored]
public sealed class WeaponRarityPrefab
{
    public ItemRarity Rarity;
    [Required] public Weapon Prefab = null!;
}
