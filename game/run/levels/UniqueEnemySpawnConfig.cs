namespace Velmora.Core.Config;

/// <summary>Enemies that come a fixed number of times per wave and are not replaced.</summary>
[Authored]
public sealed class UniqueEnemySpawnConfig
{
    /// <summary>Index of the first wave to which the entry applies.</summary>
    public int WaveIndex;

    [Required] public EnemyConfig Config = null!;

    /// <summary>They come only while at least this many seconds of the wave remain.</summary>
    public int MinSpawnTimestamp;

    /// <summary>How many come in one wave.</summary>
    public int Amount;
}
