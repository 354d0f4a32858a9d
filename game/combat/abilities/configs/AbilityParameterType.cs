namespace Velmora.Core.Gameplay.Abilities;

/// <summary>The numbers that describe an ability. Times are in seconds.</summary>
public enum AbilityParameterType
{
    Cooldown = 0,
    Damage = 1,

    /// <summary>The scale of a zone's effect, or of an air strike.</summary>
    Radius = 2,
    SkillDuration = 3,
    AttackInterval = 4,
    ActivationDelay = 5,
    Heal = 6,
    VoidZoneDamage = 7,
    VoidZoneLifeTime = 8,

    /// <summary>A zone's radius in world units.</summary>
    VoidZoneColliderSize = 9,
    SpawnInterval = 10,
    ZoidZoneDuration = 11,
    PlasmaFieldRadius = 12,
    IsMicroStam = 13,
}
