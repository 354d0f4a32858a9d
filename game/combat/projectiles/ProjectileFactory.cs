/*
 * Keeps one pool for each projectile type in a shared dictionary. OnCreated must have set Instance
 * before Init runs, which fills the pools once and ties filling to the start of an intro and
 * trimming to the end of an outro. Shooters take from GetProjectile, which builds a missing pool
 * on the spot, and give back through ReturnProjectile or DeactivateProjectile. Being switched on
 * is what marks a projectile as in use.
 */
namespace Velmora.Core.Weapons;

/// <summary>Pools the straight-flying projectiles of the player and the enemies: stocked before each wave, trimmed after it.</summary>
public sealed class ProjectileFactory : Component
{
    private const int InitialStock = 10;

    private readonly Dictionary<ProjectileType, ObjectPool<Projectile>> _projectilePools = [];

    /// <summary>One template for each kind.</summary>
    [Authored] private List<Projectile> _projectilePrefabs = [];
    [Authored, Required] private SceneObject _poolParent = null!;

    /// <summary>How many idle projectiles of each kind are kept between waves.</summary>
    [Authored] private int _maxInactiveProjectiles = 10;

    public static ProjectileFactory Instance { get; private set; } = null!;

    public static void Init()
    {
        GameplayTransitions.OnIntroStarted += Instance.InitializePools;
        GameplayTransitions.OnOutroCompleted += Instance.TrimExcessProjectiles;
        Instance.InitializePools();
    }

    /// <summary>
    /// Null only reaches the caller when no pool can be made because the type has no template, or
    /// when the pool itself hands out none.
    /// </summary>
    public Projectile? GetProjectile(ProjectileType type) =>
        (_projectilePools.GetValueOrDefault(type) ?? CreatePoolOnDemand(type))?.GetObject();

    /// <summary>Returning one that is back already does nothing: a pool that held it twice would hand it to two shooters.</summary>
    public void ReturnProjectile(Projectile projectile)
    {
        if (!_projectilePools.TryGetValue(projectile.Type, out var pool))
            EngineLog.Error($"Cannot return projectile of type {projectile.Type} as pool does not exist.");
        else if (projectile.Owner.IsSwitchedOn)
            pool.ReturnObject(projectile);
    }

    public void DeactivateProjectile(Projectile? projectile)
    {
        if (!projectile.Exists())
        {
            EngineLog.Error("[ProjectileFactory] Error while deactivating projectile");
            return;
        }
        // Routines are stopped before the return, so that none from this flight runs on into the
        // next shot.
        projectile.StopAllRoutines();
        ReturnProjectile(projectile);
    }

    public void TrimExcessProjectiles()
    {
        // The limit holds for each pool by itself: with a limit of 10, three pools may keep 30
        // idle projectiles between them.
        foreach (var pool in _projectilePools.Values)
            pool.TrimExcess(_maxInactiveProjectiles);
    }

    protected override void OnCreated() => Instance ??= this;

    /// <summary>
    /// Weapons whose config is not a ranged one drop out, and two weapons with the same projectile
    /// count once. The two enemy bullets are needed whatever the player carries.
    /// </summary>
    private static HashSet<ProjectileType> GetNeededProjectiles() =>
    [
        .. GetPlayerWeapons()
            .Select(weapon => ItemFactory.GetConfigByID(weapon.ID, weapon.ItemType))
            .OfType<RangedWeaponConfig>()
            .Select(config => config.ShootingProjectileType),
        ProjectileType.DefaultEnemyBullet,
        ProjectileType.EnemyBulletFireBall,
    ];

    private static List<WeaponData> GetPlayerWeapons()
    {
        // Without a player the default weapon stands in, but only once the tutorial is completed;
        // before that the list is empty and just the enemy bullets are stocked.
        if (EntitiesController.Player is { } player)
            return player.LoadoutProcessor.GetAllWeapons();
        var weapon = TutorialManager.IsTutorialCompleted ? MetaLoadoutController.GetDefaultWeaponData() : null;
        return weapon is null ? [] : [weapon];
    }

    private static void Switch(Projectile projectile, bool isOn)
    {
        if (projectile.Exists())
            projectile.SetActive(isOn);
    }

    private void InitializePools()
    {
        var needed = GetNeededProjectiles();
        foreach (var template in _projectilePrefabs.Where(template => needed.Contains(template.Type)))
        {
            // An existing pool is kept, because a new one would take its place in the dictionary
            // and lose track of its idle projectiles.
            if (_projectilePools.ContainsKey(template.Type))
                EngineLog.Info($"Projectile pool for type {template.Type} already exists. Skipping creation.");
            else
                CreatePool(template);
        }
    }

    private ObjectPool<Projectile>? CreatePoolOnDemand(ProjectileType type)
    {
        var template = _projectilePrefabs.FindOrReport(
            candidate => candidate.Type == type,
            $"Projectile prefab for type {type} not found in the prefabs list. "
            + "Please check your prefab list and add the necessary projectile.");
        return template is null ? null : CreatePool(template);
    }

    /// <summary>
    /// Stores the pool as well as returning it, and overwrites one of the same type, so callers
    /// first check that there is none.
    /// </summary>
    private ObjectPool<Projectile> CreatePool(Projectile template) => _projectilePools[template.Type] = new ObjectPool<Projectile>(
        () => CreateIdle(template), projectile => Switch(projectile, true), projectile => Switch(projectile, false), InitialStock, true);

    private Projectile CreateIdle(Projectile template)
    {
        var projectile = Scene.Instantiate(template, _poolParent);
        projectile.SetActive(false);
        return projectile;
    }
}
