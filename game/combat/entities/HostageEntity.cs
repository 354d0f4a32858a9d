/*
 * Adapts the shared life cycle of Entity to a captive: Init takes it out of targeting and links
 * the health processor's death event to TriggerDeath, which ends the life in a single call.
 */
namespace Velmora.Core.Gameplay.Entities;

/// <summary>A captive, dressed in one of the apparel sets, whom weapons never aim at.</summary>
public sealed class HostageEntity : Entity
{
    private ApparelSkeletonUtility? _apparelSkeletonUtility;

    [Authored] public EntityStateMachine EntityStateMachine { get; private set; } = null!;
    public ApparelSetName ApparelSetName { get; private set; }
    public bool IsFemale { get; private set; }

    public override void Init(EntityConfig config)
    {
        base.Init(config);
        CollisionProcessor.SwitchTargetState(false);
        // Has to follow base.Init, where the health processor drops its subscribers; each new life
        // therefore subscribes afresh.
        HealthProcessor.OnDeath += TriggerDeath;
    }

    public override void TriggerDeath(IDamageSource? source)
    {
        base.TriggerDeath(source);
        CollisionProcessor.SwitchTriggerState(false);
        // Nothing is waited for, so OnDied follows OnDeath within the same call.
        TriggerDied();
    }

    public void SetSkin(ApparelSetName skinName, bool isFemale)
    {
        // Without the utility both properties keep their earlier values.
        if (_apparelSkeletonUtility is null)
            return;
        IsFemale = isFemale;
        ApparelSetName = skinName;
        _apparelSkeletonUtility.SetSkin(skinName, isFemale);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EntityStateMachine ??= Get<EntityStateMachine>()!;
        _apparelSkeletonUtility = Get<ApparelSkeletonUtility>();
        if (_apparelSkeletonUtility is null)
            EngineLog.Error($"[HostageEntity] Missing ApparelSkeletonUtility on {Owner.Name}");
    }
}
