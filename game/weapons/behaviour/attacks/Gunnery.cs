namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>How an enemy aims, and the things it fires. They deal its ranged damage and are never critical.</summary>
internal static class Gunnery
{
    /// <summary>The identity of the bullets that are fired in streams and fans.</summary>
    public const string BossIdentity = "Boss";

    public static Vector2 AimPoint => EntitiesController.Player.CollisionProcessor.GetTarget().Position2D;

    public static float AimFrom(Vector2 origin) => (AimPoint - origin).Angle();

    extension(Entity shooter)
    {
        public int RangedDamage => (int)shooter.GetStat(StatType.RangedDamage).GetValue();

        /// <summary>Null for an entity that has no gun.</summary>
        public Vector2? Muzzle => (shooter as EnemyEntity)?.GetGunTipPosition().Position2D;

        public Projectile? FireBullet(ProjectileType type, Vector2 origin, float angle, string identity)
        {
            if (ProjectileFactory.Instance.GetProjectile(type) is not { } bullet)
            {
                EngineLog.Error($"Projectile of type {type} could not be instantiated from the factory.");
                return null;
            }

            bullet.Owner.Position = origin.WithZ();
            bullet.Owner.Rotation = angle;
            bullet.Init(identity, identity, shooter.RangedDamage, 0f, 0, 0, 0, isCritical: false);
            return bullet;
        }

        public void ReleaseAtPlayer(HomingProjectile projectile)
        {
            projectile.Init(shooter.RangedDamage, 0, isCritical: false);
            projectile.SetShouldFollowState(true);
        }

        public LaserLineRenderer FireLaser(LaserLineRenderer template, Vector2 start, Vector2 end, float lifetime)
        {
            var laser = Scene.Instantiate(template, start.WithZ(), 0f);
            laser.Init(shooter.RangedDamage, lifetime, 0, isCrit: false);
            laser.SetLaserProperties(start, end);
            return laser;
        }
    }
}
