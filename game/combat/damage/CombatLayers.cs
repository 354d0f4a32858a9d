/*
 * Looks up the collision layers by name once and shares them as static fields.
 */
namespace Velmora.Core.Weapons;

/// <summary>The collision layers that say what a contact means.</summary>
public static class CombatLayers
{
    public static readonly Layer PlayerDamageSource = Layer.Named("PlayerDamageSource");
    public static readonly Layer EnemyDamageSource = Layer.Named("EnemyDamageSource");
    public static readonly Layer TriggerZoneForEnemy = Layer.Named("TriggerZoneForEnemy");
    public static readonly Layer TriggerZoneForPlayer = Layer.Named("TriggerZoneForPlayer");
    public static readonly Layer WaveCurrency = Layer.Named("WaveCurrency");
    public static readonly Layer Wall = Layer.Named("Wall");
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below Wall, or the set
    /// would be built from an unset layer.
    /// </summary>
    public static readonly LayerSet Walls = LayerSet.Of([Wall]);
}
