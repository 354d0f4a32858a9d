namespace Driver;

/// <summary>A level at one difficulty.</summary>
public readonly record struct Stage(int World, int Level, LevelDifficulty Difficulty = LevelDifficulty.Easy);
