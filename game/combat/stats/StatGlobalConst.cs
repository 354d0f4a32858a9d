namespace Velmora.Core.Stats;

/// <summary>What one point of each stat is worth, and the stats' defaults.</summary>
public static class StatGlobalConst
{
    public const float STAT_MAXHP_PLAYER_DEFAULT = 100f;
    public const float STAT_HEALTH_PERSTAT = 4f;
    public const float STAT_HEALTH_REGENERATION_PERSTAT = 1f;
    public const float STAT_VAMPIRISM_CHANCE_PERSTAT = 1f;

    /// <summary>Seconds of real time after a life-steal heal in which there is no other.</summary>
    public const float STAT_VAMPIRISM_DELAY = 0.1f;

    public const float STAT_VAMPIRISM_REGEN_PERPROCK = 1f;
    public const float STAT_BLOCK_PERSTAT = 1f;
    public const float STAT_DODGE_CHANCE_PERSTAT = 1f;
    public const float STAT_DAMAGE_VERSATILE_PERCENT_PERSTAT = 4f;
    public const float STAT_ATTACK_RANGE_UNITS_PERSTAT = 10f;

    /// <summary>World units per range unit.</summary>
    public const float STAT_ATTACK_RANGE_DISTANCE_PERUNIT = 0.01f;

    public const float STAT_ATTACK_SPEED_PERCENT_PERSTAT = 1f;
    public const float STAT_CRIT_MODIFIER_DEFAULT = 50f;
    public const float STAT_CRIT_MODIFIER_PERSTAT = 1f;
    public const float STAT_CRIT_CHANCE_DEFAULT = 3f;
    public const float STAT_CRIT_CHANCE_PERSTAT = 1f;

    /// <summary>World units per second for each point; also the lowest speed.</summary>
    public const float STAT_MOVEMENT_STEP_PERSTAT = 0.1f;

    public const float STAT_MOVEMENT_MAXVALUE = 10f;
    public const float STAT_COLLECTION_PERCENT_PERSTAT = 2f;

    /// <summary>Range units of pick-up radius for each point.</summary>
    public const float STAT_PICKUP_RANGE_PERSTAT = 20f;

    public const float STAT_LUCK_PERCENT_PERSTAT = 2.5f;
}
