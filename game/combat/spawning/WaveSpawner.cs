/*
 * Decides how many enemies of each kind to send in, working from quotas keyed by config id.
 * EntitiesController drives it: PlanWave sets the quotas when a wave starts, the two tick methods
 * fill them, and CountDeath lowers the living count as enemies die. Regular ticks refill each kind
 * to a minimum that climbs through the wave, and big ticks refill it to its maximum. Spawning goes
 * back through EntitiesController, so the player must exist before the first tick that spawns.
 */
namespace Velmora.Core.Gameplay.Entities;

/// <summary>Tops each kind of enemy up to its limits as a wave ticks, and sends in the wave's unique enemies.</summary>
internal sealed class WaveSpawner
{
    private const float MinSpawnDistance = 4f;
    private const float MaxSpawnDistance = 10f;
    private const int SecondsPerBigTick = 5;

    private readonly Dictionary<string, Quota> _quotas = [];
    private readonly Dictionary<string, UniqueQuota> _uniqueQuotas = [];
    private int _bigTickCounter;

    /// <summary>Of two entries with one id, the later counts.</summary>
    public void PlanWave(LevelConfig level, int waveIndex)
    {
        // Read before Clear empties the quotas, so that survivors of the last wave count towards
        // the new limits. A kind missing from the new plan loses its count.
        var alive = _quotas.ToDictionary(entry => entry.Key, entry => entry.Value.Alive);
        Clear();
        foreach (var entry in RegularEnemiesOf(level))
        {
            var min =
                EnemyCounts.GetEnemyCountForWave(waveIndex, entry.AppearWaveMinAmount, entry.LastWaveMinAmount, entry.AppearWaveIndex);
            var max =
                EnemyCounts.GetEnemyCountForWave(waveIndex, entry.AppearWaveMaxAmount, entry.LastWaveMaxAmount, entry.AppearWaveIndex);
            _quotas[entry.Config.ID] = new Quota(min, max) { Alive = alive.GetValueOrDefault(entry.Config.ID) };
        }

        _uniqueQuotas.Clear();
        foreach (var entry in level.GetUniqueEnemiesConfigs().Where(entry => entry.WaveIndex <= waveIndex))
            _uniqueQuotas[entry.Config.ID] = new UniqueQuota(entry.MinSpawnTimestamp) { Left = entry.Amount };
    }

    public void Clear()
    {
        _quotas.Clear();
        _bigTickCounter = 0;
    }

    /// <summary>Any death of a listed kind makes room for another, whoever spawned the dead one.</summary>
    public void CountDeath(string id)
    {
        if (_quotas.TryGetValue(id, out var quota))
            quota.Alive--;
    }

    public void OnRegularTick()
    {
        // Whole division: a wave of 64 seconds has 12 big ticks, and one under 5 seconds has 0,
        // which leaves the limit at Min.
        var bigTicksInWave = (int)WaveController.MaxWaveTime / SecondsPerBigTick;
        // With Min 4, Max 10 and 6 of 12 big ticks gone, progress is 0.25, and 5.5 rounds to a
        // limit of 6.
        foreach (var (id, quota) in _quotas)
            TopUp(id, quota, EnemyCounts.GetIncrementedMinEnemyCount(quota.Min, quota.Max, _bigTickCounter, bigTicksInWave));
    }

    public void OnBigTick()
    {
        // Counted before anything spawns, so the regular ticks that follow already use the higher
        // minimum.
        _bigTickCounter++;
        foreach (var (id, quota) in _quotas)
            TopUp(id, quota, quota.Max);
        foreach (var (id, quota) in _uniqueQuotas)
        {
            if (quota.Left <= 0 || WaveController.CurrentWaveTime < quota.MinSecondsLeft)
                continue;
            SpawnNearPlayer(id, 1);
            quota.Left--;
        }
    }

    /// <summary>
    /// An unlisted difficulty gives an empty list, and so a wave without regular quotas.
    /// </summary>
    private static List<EnemySpawnConfig> RegularEnemiesOf(LevelConfig level) => level.DifficultyType switch
    {
        LevelDifficulty.Easy => level.EasyEnemies,
        LevelDifficulty.Medium => level.MediumEnemies,
        LevelDifficulty.Hard => level.HardEnemies,
        _ => [],
    };

    private static void TopUp(string id, Quota quota, int limit)
    {
        // Adds only those that really came, so places left by failed spawns are tried again on a
        // later tick. A surplus over the limit is left alone.
        if (limit > quota.Alive)
            quota.Alive += SpawnNearPlayer(id, limit - quota.Alive);
    }

    /// <summary>Answers how many really came.</summary>
    private static int SpawnNearPlayer(string id, int amount)
    {
        if (EntityFactory.GetEntityConfig(id) is not EnemyConfig config)
            return 0;
        // Read once, so the whole batch is placed around the same point.
        var pivot = EntitiesController.Player.Owner.Position2D;
        var spawned = 0;
        for (var i = 0; i < amount; i++)
        {
            var position = CoordUtil.GetRandomPositionAroundPoint(pivot, MaxSpawnDistance, MinSpawnDistance);
            if (EntitiesController.SpawnEnemy(config, position) is not null)
                spawned++;
        }
        return spawned;
    }

    private sealed record Quota(int Min, int Max)
    {
        /// <summary>
        /// Spawns made by TopUp less every death of this id. It can fall below zero when an enemy
        /// spawned elsewhere dies.
        /// </summary>
        public int Alive { get; set; }
    }

    private sealed record UniqueQuota(int MinSecondsLeft)
    {
        public int Left { get; set; }
    }
}
