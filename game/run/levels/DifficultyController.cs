namespace Velmora.Core.Gameplay;

/// <summary>The difficulty selected for the whole game. It survives a change of world but is not saved.</summary>
public sealed class DifficultyController : Component
{
    public static event Action<LevelDifficulty>? OnDifficultyChanged;

    public static LevelDifficulty CurrentDifficulty { get; private set; } = LevelDifficulty.Easy;

    public static void SetDifficulty(LevelDifficulty difficulty)
    {
        if (difficulty == CurrentDifficulty)
            return;

        CurrentDifficulty = difficulty;
        OnDifficultyChanged?.Invoke(difficulty);
    }

    protected override void OnCreated() => EngineLog.Info("Difficulty Controller Created");
}
