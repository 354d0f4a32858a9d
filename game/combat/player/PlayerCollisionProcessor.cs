/*
 * Sorts the player's trigger contacts by layer: zones are told of entry, stay and exit, currency
 * starts to gather on entry, and enemy damage sources lead to OnDamageRegistered. That method
 * decides whether a hit counts, using god mode, raised shields and a timed invulnerability that
 * hits and revives share. PlayerEntity raises the invulnerability after a revive and lowers it
 * before the next wave. The pick-up radius is kept apart from this and follows its stat through a
 * subscription made in Init.
 */
namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>The player's contacts: hits with their dodge roll and invulnerability, zones, and gathering currency.</summary>
public sealed class PlayerCollisionProcessor : CollisionProcessor
{
    private const int MaxDodgeChance = 70;
    private const int MaxSourceDepth = 5;
    private const float ReviveInvulnerabilitySeconds = 2f;
    private const float MinPickupRadius = 1f;
    private const float MaxPickupRadius = 100f;
    private const float HitShakeForce = 2f;
    private const int HitVibrationMilliseconds = 100;
    private const float DodgeTextSize = 36f;

    private readonly TimedFlag _invulnerability = new();

    /// <summary>The circle within which dropped currency starts flying to the player; its radius follows the pick-up stat.</summary>
    [Authored, Required] private CircleCollider _pickupCollider = null!;

    /// <summary>Seconds after a hit in which no other lands.</summary>
    [Authored] private float _invulnerabilityTime = 1f;

    /// <summary>The point that gathered currency flies to.</summary>
    [Authored, Required] public SceneObject PickUpAnchor { get; private set; } = null!;

    /// <summary>How many shields are up. They take the hits in the player's place, whatever the state of the trigger.</summary>
    internal int RaisedShields { get; set; }

    /// <summary>
    /// Sets the radius from the current stat before subscribing, so it is right without waiting for
    /// a change.
    /// </summary>
    public override void Init(Entity entity)
    {
        base.Init(entity);
        UpdatePickupRange(entity.GetStat(StatType.Pickup));
        entity.StatsProcessor.Subscribe(StatType.Pickup, UpdatePickupRange);
    }

    public override void OnDamageRegistered(IDamageSource source)
    {
        if (Entity is PlayerEntity { IsGod: true } || _invulnerability.IsRaised || RaisedShields > 0)
            return;
        // The source is told of its hit before the dodge roll, so it hears of dodged attacks too.
        source.OnDamageDealt(Entity);
        // Raised before the roll, so a dodge also buys this time. Otherwise a source that stays in
        // contact would roll again at the next stay check, and a dodge would hardly help.
        _invulnerability.RaiseFor(_invulnerabilityTime);
        if (IsAttackEvaded())
        {
            EngineLog.Warning("[Player] Attack Dodged!");
            DamageText.CreateText(Position, "Dodge!", Color.Grey, DodgeTextSize);
            return;
        }
        base.OnDamageRegistered(source);
        PresentHit();
    }

    /// <summary>
    /// Called in GetUp before the trigger is switched back on, so that enemies standing over the
    /// player can't hit at once.
    /// </summary>
    public void ReviveInvise() => _invulnerability.RaiseFor(ReviveInvulnerabilitySeconds);

    public void InvulnerableDisables() => _invulnerability.IsRaised = false;

    protected override void OnTriggerEnterCheck(Collider other)
    {
        var layer = other.Owner.Layer;
        if (layer == CombatLayers.TriggerZoneForPlayer)
            FindZone(other.Owner)?.OnEnter(Entity);
        else if (layer == CombatLayers.WaveCurrency)
            other.Get<WaveCurrencyEntry>()?.StartGather();
        else if (layer == CombatLayers.EnemyDamageSource && FindSource(other.Owner) is { } source)
            OnDamageRegistered(source);
    }

    /// <summary>
    /// Repeats hits while contact lasts, with the invulnerability setting the pace. Unlike entry,
    /// it asks only the collider itself for a source: it climbs to no parent and logs no miss.
    /// </summary>
    protected override void OnTriggerStayCheck(Collider other)
    {
        var layer = other.Owner.Layer;
        if (layer == CombatLayers.EnemyDamageSource && other.Get<IDamageSource>() is { } source)
            OnDamageRegistered(source);
        else if (layer == CombatLayers.TriggerZoneForPlayer)
            FindZone(other.Owner)?.OnStay(Entity);
    }

    protected override void OnTriggerExitCheck(Collider other)
    {
        if (other.Owner.Layer == CombatLayers.TriggerZoneForPlayer)
            FindZone(other.Owner)?.OnExit(Entity);
    }

    private static ITriggerZone? FindZone(SceneObject area)
    {
        var zone = area.Get<ITriggerZone>();
        if (zone is null)
            EngineLog.Error($"[PlayerCollisionProcessor] Found TriggerZone for player, but ITriggerZone is null! Name: {area.Name}");
        return zone;
    }

    /// <summary>
    /// Climbs from the touched object through its parents, since a collider may sit below the
    /// object that holds the source. It checks at most five objects, the touched one and four
    /// ancestors, and the nearest source wins.
    /// </summary>
    private static IDamageSource? FindSource(SceneObject touched)
    {
        var candidate = touched;
        for (var depth = 0; depth < MaxSourceDepth && candidate is not null; depth++, candidate = candidate.Parent)
        {
            if (candidate.Get<IDamageSource>() is { } source)
                return source;
        }
        EngineLog.Error($"[PlayerCollisionProcessor] Found DamageSource for player, but IDamageSource is null! Name: {touched.Name}");
        return null;
    }

    /// <summary>
    /// The chance is in percent and capped: a stat of 85 counts as 70, so rolls of 0 to 69 evade.
    /// At 0 or below nothing does, as no roll is less than 0.
    /// </summary>
    private bool IsAttackEvaded() =>
        Dice.Range(0, 101) < Maths.Clamp((int)Entity.GetStat(StatType.DodgeChance).GetValue(), 0, MaxDodgeChance);

    /// <summary>
    /// The overlay is given the invulnerability time, so a change to that field reaches it too.
    /// </summary>
    private void PresentHit()
    {
        SoundFXManager.PlayClip(Entity.AudioHolder, EntitySFXType.OnEnemyHit);
        Entity.VisualsProcessor.DamageBlink();
        CameraShakeManager.CameraShake(HitShakeForce);
        VibrateManager.Vibrate(HitVibrationMilliseconds);
        HitOverlay.OnPlayerHit(_invulnerabilityTime);
    }

    /// <summary>
    /// The clamp keeps a radius of 1 even when the stat is zero or negative, so currency can still
    /// be gathered.
    /// </summary>
    private void UpdatePickupRange(Stat pickup)
    {
        var radius = pickup.GetValue() * StatGlobalConst.STAT_PICKUP_RANGE_PERSTAT * StatGlobalConst.STAT_ATTACK_RANGE_DISTANCE_PERUNIT;
        _pickupCollider.Radius = Maths.Clamp(radius, MinPickupRadius, MaxPickupRadius);
    }
}
