namespace Velmora.Core.Weapons;

/// <summary>Anything that hurts an entity on contact.</summary>
public interface IDamageSource
{
    /// <summary>The id of the weapon instance or ability behind the hit; empty when there is none.</summary>
    string GetID() => GetDamageMeterDataProvider()?.GetSkillData()?.ID ?? "";

    /// <summary>The damage of this hit before armour.</summary>
    int GetDamage(out bool isCritical);

    /// <summary>Called once for each registered hit, before <see cref="GetDamage"/>.</summary>
    void OnDamageDealt(Entity damageReceivingEntity);

    /// <summary>What the source would do after a killing hit. Nothing reports one.</summary>
    void OnFatalHit();

    /// <summary>Percent points added to the player's chance of life steal.</summary>
    int GetVampirism();

    bool CanActivateVampirism();

    /// <summary>Whether each hit briefly stuns an enemy.</summary>
    bool IsMicroStun();

    void SetDamageMeterDataProvider(IDamageMeterDataProvider? provider);

    /// <summary>The weapon, ability or effect that the source speaks for, if any.</summary>
    IDamageMeterDataProvider? GetDamageMeterDataProvider();
}
