namespace Velmora.Core.Config;

/// <summary>Names one level on one difficulty. It has no equality: some users compare all three members, some only two.</summary>
[Authored]
public sealed class LevelKey
{
    public LevelKey()
    {
    }

    public LevelKey(int worldIndex, int levelIndex, LevelDifficulty difficulty)
    {
        WorldIndex = worldIndex;
        LevelIndex = levelIndex;
        Difficulty = difficulty;
    }

    /// <summary>A new key for the current level on the selected difficulty.</summary>
    public static LevelKey Current =>
        new(LevelController.CurrentWorldIndex, LevelController.CurrentLevelIndex, DifficultyController.CurrentDifficulty);

    public int WorldIndex { get; set; }

    public int LevelIndex { get; set; }

    public LevelDifficulty Difficulty { get; set; }
}
