namespace Velmora.Core.Config;

/// <summary>The level that must be completed before another can be played.</summary>
[Authored]
public sealed class UnlockCondition
{
    private const int NoLevel = -100;

    public int WorldIndex = NoLevel;
    public int LevelIndex = NoLevel;
    public LevelDifficulty Difficulty;

    /// <summary>The level is open from the start, whatever the other members say.</summary>
    public bool UnlockedByDefault;
}
