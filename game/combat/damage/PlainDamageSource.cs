namespace Velmora.Core.Weapons;

/// <summary>A damage source that, unless it says otherwise, only deals its damage: no life steal, no stun, no reaction to a hit.</summary>
public abstract class PlainDamageSource : Component, IDamageSource
{
    private IDamageMeterDataProvider? _damageMeterDataProvider;

    public abstract int GetDamage(out bool isCritical);

    public virtual void OnDamageDealt(Entity damageReceivingEntity)
    {
    }

    public virtual void OnFatalHit()
    {
    }

    public virtual int GetVampirism() => 0;

    public virtual bool CanActivateVampirism() => false;

    public virtual bool IsMicroStun() => false;

    public virtual void SetDamageMeterDataProvider(IDamageMeterDataProvider? provider) => _damageMeterDataProvider = provider;

    public virtual IDamageMeterDataProvider? GetDamageMeterDataProvider() => _damageMeterDataProvider;
}
