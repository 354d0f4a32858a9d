namespace Velmora.Core.Weapons;

/// <summary>The limits that all weapons share. Lifetimes are in seconds, intervals in milliseconds, ranges in range units.</summary>
public static class WeaponGlobalConst
{
    public const string WEAPON_TARGET_TAG = "Enemy";
    public const float WEAPON_PROJECTILE_LIFETIME = 15f;
    public const float WEAPON_LASER_LIFETIME = 0.3f;
    public const float WEAPON_MELEE_SWING_DISTANCE_PERSTAT = 2f;
    public const float WEAPON_MELEE_SWING_SPEED_PERSTAT = 1f;

    /// <summary>World units per range unit.</summary>
    public const float WEAPON_ATTACK_RANGE_DISTANCE_PERSTAT = 0.01f;

    public const int WEAPON_ATTACK_RANGE_MIN = 200;
    public const int WEAPON_ATTACK_RANGE_MAX = 10000;
    public const int WEAPON_ATTACK_INTERVAL_MIN = 50;
    public const int WEAPON_ATTACK_INTERVAL_MAX = 60000;
}
