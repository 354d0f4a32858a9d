/*
 * Creates, finds and destroys the player's weapons, and picks what to aim at. Primary weapons sit
 * in fixed slots that may be empty, while secondary ones form a list that closes up when one is
 * removed. Each frame the nearest target of the primary weapons is stored in NearestTarget, which
 * other processors read. Both kinds are built by CreateWeapon and are destroyed with their scene
 * objects on removal.
 */
namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Holds the player's six weapon slots, and the secondary weapons that accessories bring.</summary>
public sealed class WeaponProcessor : Component, IValidated
{
    public const int SlotCount = 6;

    private readonly List<Weapon> _secondaryWeapons = [];

    [Authored, Required] private SceneObject _secondaryWeaponHolder = null!;

    /// <summary>Where the weapon of each of the six slots is held.</summary>
    [Authored, Required] public SceneObject[] WeaponAnchors { get; private set; } = [];

    public Weapon?[] PrimaryWeapons { get; } = new Weapon?[SlotCount];

    /// <summary>The nearest aim point that a primary weapon has, as of this frame.</summary>
    public SceneObject? NearestTarget { get; private set; }

    public bool IsTargetAvailable => NearestTarget.Exists();

    public void AddPrimaryWeapon(int index, WeaponData weaponData)
    {
        if (index is < 0 or >= SlotCount)
        {
            EngineLog.Error($"[WeaponProcessor] Attempt to set weapon to wrong index ({index})");
            return;
        }
        // The old weapon must go first: overwriting the slot alone would leave its object in the
        // scene.
        RemovePrimaryWeapon(index);
        PrimaryWeapons[index] = CreateWeapon(weaponData, WeaponAnchors[index]);
    }

    /// <summary>
    /// An empty slot is fine, but the index must be 0 to 5, since the array access throws
    /// otherwise.
    /// </summary>
    public void RemovePrimaryWeapon(int index)
    {
        PrimaryWeapons[index]?.Owner.Destroy();
        PrimaryWeapons[index] = null;
    }

    public Weapon AddSecondaryWeapon(WeaponData weaponData)
    {
        var weapon = CreateWeapon(weaponData, _secondaryWeaponHolder);
        _secondaryWeapons.Add(weapon);
        return weapon;
    }

    /// <summary>
    /// Later weapons move down by one, so an index kept from before is stale: after removing 0, the
    /// weapon at 2 is at 1. An index out of range is ignored.
    /// </summary>
    public void RemoveSecondaryWeapon(int index)
    {
        if (index < 0 || index >= _secondaryWeapons.Count)
            return;
        _secondaryWeapons[index].Owner.Destroy();
        _secondaryWeapons.RemoveAt(index);
    }

    /// <summary>The weapon's slot, or else its place among the secondary weapons, or else -1.</summary>
    public int GetWeaponIndex(Weapon weapon)
    {
        var slot = Array.IndexOf(PrimaryWeapons, weapon);
        // The number alone does not tell the two kinds apart: 2 can be a slot or a place in the
        // secondary list.
        return slot >= 0 ? slot : _secondaryWeapons.IndexOf(weapon);
    }

    public Weapon? GetWeaponByID(string instanceID)
    {
        var weapon = PrimaryWeapons.Concat(_secondaryWeapons).FirstOrDefault(held => held?.InstanceID == instanceID);
        if (weapon is null)
            EngineLog.Error($"[WeaponProcessor] Can't find with ID: {instanceID}");
        return weapon;
    }

    public void ResetProcessor()
    {
        for (var slot = 0; slot < SlotCount; slot++)
            RemovePrimaryWeapon(slot);
        // Removing from the end means that no remaining weapon has to shift.
        while (_secondaryWeapons.Count > 0)
            RemoveSecondaryWeapon(_secondaryWeapons.Count - 1);
    }

    public SceneObject? GetNearestTarget()
    {
        var position = Owner.Position2D;
        SceneObject? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var weapon in PrimaryWeapons)
        {
            if (weapon is not { IsTargetAvailable: true, AttackTarget: { } target })
                continue;
            // Squared distances order targets just as true ones do, without a square root: 3 and 4
            // units compare as 9 and 16. On a tie the lower slot's target stays, because the test
            // is strict.
            var distance = Vector2.DistanceSquared(position, target.Position2D);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (target, distance);
        }
        return nearest;
    }

    public void Validate(ContentNode source)
    {
        // AddPrimaryWeapon uses a slot number as an index into the anchors, so a shorter array
        // would fail there.
        if (WeaponAnchors.Length != SlotCount)
            throw source.Error($"weaponAnchors needs one object for each of the {SlotCount} slots");
    }

    protected override void OnFrame() => NearestTarget = GetNearestTarget();

    private static Weapon CreateWeapon(WeaponData weaponData, SceneObject holder)
    {
        var weapon = WeaponFactory.CreateWeapon(weaponData);
        weapon.Owner.SetParent(holder, keepWorld: false);
        return weapon;
    }
}
