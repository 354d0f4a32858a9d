namespace Velmora.Core.Config;

/// <summary>One world of the map and its levels.</summary>
[Authored]
public sealed class WorldConfig : Asset, IValidated
{
    /// <summary>The name shown on the map.</summary>
    public string Name = "";

    /// <summary>The world's number, the same as in its file name.</summary>
    public int Index;

    /// <summary>The template of the world's page of the map.</summary>
    [Required] public WorldView WorldViewPrefab = null!;

    /// <summary>The levels in playing order; each one's <see cref="LevelConfig.LevelIndex"/> is its position here.</summary>
    public List<LevelConfig> LevelConfigs = [];

    void IValidated.Validate(ContentNode source)
    {
        foreach (var (position, level) in LevelConfigs.Index())
        {
            if (level.LevelIndex != position)
                throw source.Error($"The level at position {position} has the levelIndex {level.LevelIndex}.");
        }
    }
}
