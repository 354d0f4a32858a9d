namespace Velmora.Core.Config;

/// <summary>Everything that makes one level: its arena, waves, enemies, boss and rewards.</summary>
[Authored]
public sealed class LevelConfig : Asset, IValidated
{
    // Offers are rolled between waves, and the table of rarities has rows for 1 to 9 completed waves only.
    private const int MaxWaveCount = 10;

    public Sprite? Icon;
    public string Name = "";

    /// <summary>The position in the world's list. Players see it counted from one.</summary>
    public int LevelIndex;

    [Required] public LevelSize LevelSize = null!;

    /// <summary>The template of the level's scenery.</summary>
    [Required] public LevelEnvironment EnvironmentPrefab = null!;

    public int WaveCount = 10;

    /// <summary>Seconds that the first waves last.</summary>
    public int DefaultWaveTime = 45;

    /// <summary>The wave time grows once every this many waves.</summary>
    public int WaveIncrementInterval = 2;

    /// <summary>Seconds by which the wave time grows each time.</summary>
    public int WaveIncrementAmount = 5;

    /// <summary>The difficulty of the latest run, written when the level starts.</summary>
    public LevelDifficulty DifficultyType;

    /// <summary>The breakable currency containers, if the level has any.</summary>
    public CurrencyEntityConfig? CurrencyEntityConfig;

    public LevelHazardConfig? LevelHazardConfig;

    /// <summary>Items that completing the level unlocks.</summary>
    public List<ItemConfig> Unlocks = [];

    /// <summary>What opens the level on each difficulty. A difficulty without an entry stays locked.</summary>
    public Dictionary<LevelDifficulty, UnlockCondition> UnlockConditions = [];

    /// <summary>The enemies that the waves keep topped up, per difficulty.</summary>
    public List<EnemySpawnConfig> EasyEnemies = [], MediumEnemies = [], HardEnemies = [];

    /// <summary>What a full run pays, per difficulty.</summary>
    public List<CountableItem> EasyRewards = [], MediumRewards = [], HardRewards = [];

    /// <summary>The scrap that a full run pays, per difficulty.</summary>
    public int EasyScrap, MediumScrap, HardScrap;

    /// <summary>The one-off enemies, per difficulty.</summary>
    public List<UniqueEnemySpawnConfig> EasyWaveEnemies = [], MediumWaveEnemies = [], HardWaveEnemies = [];

    /// <summary>The boss of the last wave, if there is one.</summary>
    public BossConfig? BossConfig;

    /// <summary>Index of the wave in which the level chest may appear.</summary>
    public int TargetWave = 2;

    /// <summary>The chest appears on a big tick whose draw from 0 to 99 exceeds this, so a higher value makes it rarer.</summary>
    public int ChanceToActivate = 20;

    public bool ContainsBoss => BossConfig is not null;

    /// <summary>Seconds that the wave of this index lasts.</summary>
    public int GetWaveTime(int waveIndex) => DefaultWaveTime + WaveIncrementAmount * (waveIndex / WaveIncrementInterval);

    public List<CountableItem> GetRewardsByDifficulty() => ForSelectedDifficulty(EasyRewards, MediumRewards, HardRewards) ?? [];

    public int GetScrapByDifficulty() => ForSelectedDifficulty(EasyScrap, MediumScrap, HardScrap);

    public List<UniqueEnemySpawnConfig> GetUniqueEnemiesConfigs() =>
        ForSelectedDifficulty(EasyWaveEnemies, MediumWaveEnemies, HardWaveEnemies) ?? [];

    void IValidated.Validate(ContentNode source)
    {
        if (WaveCount is < 1 or > MaxWaveCount)
            throw source.Error($"A level has 1 to {MaxWaveCount} waves.");
        if (WaveIncrementInterval < 1)
            throw source.Error("waveIncrementInterval must be at least 1.");
        if (TargetWave == 0)
            throw source.Error("The chest cannot come in the first wave, for which there are no rarities.");

        foreach (var enemies in (List<EnemySpawnConfig>[])[EasyEnemies, MediumEnemies, HardEnemies])
            RejectRepeats(enemies.Select(entry => entry.Config), source);
        foreach (var enemies in (List<UniqueEnemySpawnConfig>[])[EasyWaveEnemies, MediumWaveEnemies, HardWaveEnemies])
            RejectRepeats(enemies.Select(entry => entry.Config), source);
    }

    private static void RejectRepeats(IEnumerable<EnemyConfig> enemies, ContentNode source)
    {
        if (enemies.GroupBy(enemy => enemy.ID).FirstOrDefault(kind => kind.Count() > 1) is { } repeated)
            throw source.Error($"The enemy '{repeated.Key}' stands twice in one list, and limits are kept per kind.");
    }

    private static T? ForSelectedDifficulty<T>(T easy, T medium, T hard) => DifficultyController.CurrentDifficulty switch
    {
        LevelDifficulty.Easy => easy,
        LevelDifficulty.Medium => medium,
        LevelDifficulty.Hard => hard,
        _ => default,
    };
}
