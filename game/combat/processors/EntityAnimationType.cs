namespace Velmora.Core.Gameplay.Entities;

/// <summary>What an entity can be shown doing. Rigs name their clips after these.</summary>
public enum EntityAnimationType
{
    Null = 0,
    Spawn = 10,
    Idle = 11,
    Move = 20,
    Run = 21,
    Roll = 22,
    Charge = 24,
    Attack = 30,
    AttackSpecial = 31,
    PreparingToShoot = 32,
    DigDown = 33,
    DigUP = 34,
    Spawnminion = 35,
    Dodge = 36,
    SelfDestruction = 37,
    LaserAttack = 38,
    PrepareLaserAttack = 39,
    EndLaserAttack = 40,
    OrbitAround = 41,
    Death = 50,
    Revive = 51,
}
