namespace Velmora.Core.Weapons;

/// <summary>The kinds of straight-flying projectile, each with a pool of its own.</summary>
public enum ProjectileType
{
    None = 0,
    Narrow = 1,
    Slim = 2,
    Wide = 3,
    ThrownDaggers = 4,
    Nail = 5,
    DefaultEnemyBullet = 50,
    EnemyBulletFireBall = 51,
}
