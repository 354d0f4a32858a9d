/*
 * Turns an enemy's contacts into damage, zone entries and wall touches, and decides when its own
 * touch can hurt. The base class filters contacts by layer and passes them to the checks here,
 * which sort them by layer again. Every override of a switch calls the base first and then
 * UpdateContact, which reads the flags that the base has just set.
 */
namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>An enemy's contacts. It is hit only as a contact begins, so an area must open a new contact for each hit.</summary>
public sealed class EnemyCollisionProcessor : CollisionProcessor
{
    private const float MicroStunSeconds = 0.2f;

    /// <summary>The collider that hurts the player on touch. It is kept off while the enemy is arriving, hidden or dead.</summary>
    [Authored] private Collider? _contact;

    public override void SwitchTriggerState(bool isEnabled)
    {
        base.SwitchTriggerState(isEnabled);
        UpdateContact();
    }

    public override void SwitchTargetState(bool isEnabled)
    {
        base.SwitchTargetState(isEnabled);
        UpdateContact();
    }

    public override void SwitchCollisionState(bool isEnabled)
    {
        base.SwitchCollisionState(isEnabled);
        UpdateContact();
    }

    /// <summary>
    /// The source is told and the blink and sound are started before the base call takes the
    /// health, which may raise the death. The stun comes last.
    /// </summary>
    public override void OnDamageRegistered(IDamageSource source)
    {
        source.OnDamageDealt(Entity);
        Entity.VisualsProcessor?.DamageBlink();
        SoundFXManager.PlayClip(Entity.AudioHolder, EntitySFXType.OnEnemyHit);
        base.OnDamageRegistered(source);
        if (source.IsMicroStun() && Entity is EnemyEntity enemy)
            enemy.ApplyStun(MicroStunSeconds);
    }

    protected override void OnTriggerEnterCheck(Collider other)
    {
        var layer = other.Owner.Layer;
        // The damage source is looked up through the parents, so its collider may sit on a child
        // object.
        if (layer == CombatLayers.PlayerDamageSource && other.GetInParents<IDamageSource>() is { } source)
            OnDamageRegistered(source);
        else if (layer == CombatLayers.TriggerZoneForEnemy)
            EnterZone(other.Owner);
        else if (layer == CombatLayers.Wall)
            IsTouchedWall = true;
    }

    protected override void OnTriggerExitCheck(Collider other)
    {
        if (other.Owner.Layer == CombatLayers.Wall)
            IsTouchedWall = false;
    }

    protected override void OnDisabled()
    {
        // These calls go through the overrides, so with both flags false the touch collider goes
        // off too.
        SwitchTriggerState(false);
        SwitchTargetState(false);
    }

    private void EnterZone(SceneObject area)
    {
        if (area.Get<ITriggerZone>() is { } zone)
            zone.OnEnter(Entity);
        else
            EngineLog.Error($"[EnemyCollisionProcessor] Found TriggerZone for enemy, but ITriggerZone is null! Name: {area.Name}");
    }

    /// <summary>
    /// Being solid is required, plus either of the other two: solid and aimable but not hittable is
    /// still on, while not solid is off whatever the rest say.
    /// </summary>
    private void UpdateContact() => _contact?.Enabled = IsCollisionActive && (IsTriggerActive || IsTargetActive);
}
