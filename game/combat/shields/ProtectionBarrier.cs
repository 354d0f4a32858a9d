namespace Velmora.Core.Gameplay.Combat;

/// <summary>An enemy's shield with hit points of its own. It soaks the player's attacks that touch it until it breaks.</summary>
public class ProtectionBarrier : Component, IContactListener
{
    [Authored, Required] private Collider _barrierCollider = null!;

    public event Action? OnBarrierDestroyed;

    public bool IsBarrierActivated { get; private set; }

    protected int MaxShieldHealth { get; private set; }
    protected int CurrentShieldHealth { get; private set; }

    public void Init(int maxShieldHealth) => ActivateBarrier(maxShieldHealth);

    public virtual void ActivateBarrier(int maxShieldHealth)
    {
        MaxShieldHealth = CurrentShieldHealth = maxShieldHealth;
        IsBarrierActivated = true;
        _barrierCollider.Enabled = true;
    }

    /// <summary>The source is not told of the hit, so a projectile flies on.</summary>
    public virtual void TakeDamage(IDamageSource damageSource)
    {
        var damage = damageSource.GetDamage(out _);
        CurrentShieldHealth -= damage;
        EngineLog.Info($"[ProtectionBarrier] Damage Take {damage} currentShieldHealth {CurrentShieldHealth}");
        if (CurrentShieldHealth > 0)
            return;
        OnBarrierDestroyed?.Invoke();
        BreakBarrier();
    }

    public virtual void BreakBarrier() => Lower();

    /// <summary>Takes the barrier down without the consequences of breaking it.</summary>
    public virtual void Lower()
    {
        IsBarrierActivated = false;
        _barrierCollider.Enabled = false;
    }

    void IContactListener.OnContactEnter(Collider other)
    {
        if (IsBarrierActivated && other.Owner.Layer == CombatLayers.PlayerDamageSource && other.GetInParents<IDamageSource>() is { } source)
            TakeDamage(source);
    }
}
