namespace Velmora.Core.Config;

/// <summary>How many enemies of one kind a level keeps alive, from the wave they appear in to the last.</summary>
[Authored]
public sealed class EnemySpawnConfig
{
    [Required] public EnemyConfig Config = null!;

    /// <summary>The fewest and the most alive at once in the wave in which the kind appears.</summary>
    public int AppearWaveMinAmount, AppearWaveMaxAmount;

    /// <summary>The fewest and the most alive at once at the end of the growth curve.</summary>
    public int LastWaveMinAmount, LastWaveMaxAmount;

    /// <summary>Index of the first wave in which the kind takes part.</summary>
    public int AppearWaveIndex;
}
