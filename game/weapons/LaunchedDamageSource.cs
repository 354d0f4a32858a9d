namespace Velmora.Core.Weapons;

/// <summary>Something shot, thrown or laid. Its damage is rolled once, when it leaves the weapon.</summary>
public abstract class LaunchedDamageSource : PlainDamageSource
{
    private int _damage;
    private int _vampirism;
    private bool _isCritical;
    private EffectConfig? _effectConfig;

    /// <summary>Sets the status effect that hits apply. Call it after launching, which clears it.</summary>
    public void SetEffect(EffectConfig? effect) => _effectConfig = effect;

    public override int GetDamage(out bool isCritical)
    {
        isCritical = _isCritical;
        return _damage;
    }

    public override int GetVampirism() => _vampirism;

    public override bool CanActivateVampirism() => true;

    public override void OnDamageDealt(Entity damageReceivingEntity)
    {
        if (_effectConfig is not null)
            damageReceivingEntity.EffectProcessor?.ApplyEffect(_effectConfig);
    }

    /// <summary>Takes on the numbers of a new launch and forgets who made the last one.</summary>
    protected void Load(int damage, int vampirism, bool isCritical)
    {
        _damage = damage;
        _vampirism = vampirism;
        _isCritical = isCritical;
        _effectConfig = null;
        SetDamageMeterDataProvider(null);
    }
}
