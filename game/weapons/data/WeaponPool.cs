/*
 * Stores and hands out the list itself, not a copy, so a caller that later edits the list it
 * passed in or received also changes what the lookups here see.
 */
namespace Velmora.Core.Weapons;

/// <summary>A list of weapons.</summary>
public sealed class WeaponPool : Asset
{
    [Authored] public List<WeaponConfig> Weapons = [];

    public List<WeaponConfig> GetPoolItems() => Weapons;

    public void SetPoolItems(List<WeaponConfig> weapons) => Weapons = weapons;

    public void AddPoolItem(WeaponConfig config) => Weapons.Add(config);

    public WeaponConfig? GetWeaponConfig(string id) =>
        Weapons.FindOrReport(weapon => weapon.ID == id, $"[WeaponPool] WeaponConfig with ID: {id} could not be found in the pool");

    public WeaponConfig? GetRandomWeaponConfig() => Weapons.PickOrReport("[WeaponPool] Pool contains no weapons!");
}
