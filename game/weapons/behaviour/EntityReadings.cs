namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>What actions and decisions alike read off their entity.</summary>
internal static class EntityReadings
{
    /// <summary>Ranges are authored in hundredths of a world unit.</summary>
    public const float WorldUnitsPerRangeUnit = StatGlobalConst.STAT_ATTACK_RANGE_DISTANCE_PERUNIT;

    extension(Entity entity)
    {
        public bool IsDead => entity.HealthProcessor.CurrentHealth <= 0;

        public float HealthFraction => (float)entity.HealthProcessor.CurrentHealth / entity.HealthProcessor.MaxHealth;

        /// <summary>The attack range, in world units.</summary>
        public float StatRange => entity.GetStat(StatType.AttackRange).GetValue() * WorldUnitsPerRangeUnit;
    }
}
