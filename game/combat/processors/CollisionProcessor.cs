namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Receives an entity's contacts, and owns its three switches: whether it can be hit, is solid, and can be aimed at.</summary>
public class CollisionProcessor : Component, IContactListener
{
    /// <summary>The collider through which the entity is hit.</summary>
    [Authored, Required] private Collider _trigger = null!;

    /// <summary>The solid collider that keeps the entity out of walls and crowds.</summary>
    [Authored] private Collider? _collision;

    /// <summary>The point that attacks aim at: a child object, which is switched off while the entity cannot be aimed at.</summary>
    [Authored, Required] private SceneObject _target = null!;

    /// <summary>Contacts with any other layer are dropped.</summary>
    [Authored] private LayerSet _interactionLayersMask = LayerSet.All;

    private bool? _startsSolid;

    public bool IsTriggerActive { get; private set; }
    public bool IsCollisionActive { get; private set; } = true;
    public bool IsTargetActive { get; private set; }

    /// <summary>The entity is to appear at once, without its spawn presentation.</summary>
    public bool SkipSpawn { get; set; }

    public bool IsTouchedWall { get; protected set; }

    protected Entity Entity { get; private set; } = null!;

    public virtual void Init(Entity entity)
    {
        Entity = entity;
        IsTouchedWall = false;
        _startsSolid ??= _collision?.Enabled ?? true;
        SwitchCollisionState(_startsSolid.Value);
    }

    public virtual void SwitchTriggerState(bool isEnabled)
    {
        IsTriggerActive = isEnabled;
        _trigger.Enabled = isEnabled;
    }

    public virtual void SwitchTargetState(bool isEnabled)
    {
        IsTargetActive = isEnabled;
        _target.SetActive(isEnabled);
    }

    public virtual void SwitchCollisionState(bool isEnabled)
    {
        IsCollisionActive = isEnabled;
        _collision?.Enabled = isEnabled;
    }

    public virtual SceneObject GetTarget() => _target;

    public virtual void OnDamageRegistered(IDamageSource source) => Entity.HealthProcessor.ReceiveDamage(source);

    void IContactListener.OnContactEnter(Collider other)
    {
        if (Heeds(other))
            OnTriggerEnterCheck(other);
    }

    void IContactListener.OnContactStay(Collider other)
    {
        if (Heeds(other))
            OnTriggerStayCheck(other);
    }

    void IContactListener.OnContactExit(Collider other)
    {
        if (Heeds(other))
            OnTriggerExitCheck(other);
    }

    protected virtual void OnTriggerEnterCheck(Collider other)
    {
    }

    protected virtual void OnTriggerStayCheck(Collider other)
    {
    }

    protected virtual void OnTriggerExitCheck(Collider other)
    {
    }

    protected override void OnDisabled() => SkipSpawn = false;

    private bool Heeds(Collider other) => Entity is not null && _interactionLayersMask.Contains(other.Owner.Layer);
}
