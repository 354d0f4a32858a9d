namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>The experience and level that the player gains within a run.</summary>
public sealed class ExperienceProccessor
{
    private const int LevelCapDefault = 100;
    private const int LevelCapIncrement = 50;

    public static event Action<int>? OnExperienceChange;
    public static event Action<int>? OnLevelChange;

    /// <summary>Experience gained within the current level.</summary>
    public int Experience { get; private set; }

    public int Level { get; private set; } = 1;

    /// <summary>The experience that leaves the current level.</summary>
    public int LevelCap { get; private set; } = LevelCapDefault;

    /// <summary>Level-ups for which no upgrade has been chosen yet.</summary>
    public int LevelUpPoints { get; private set; }

    public bool ShouldLevelup { get; private set; }

    /// <summary>Gains at most one level; what is left over counts towards the next call.</summary>
    public void AddXP(int value)
    {
        Experience += value;
        if (Experience >= LevelCap)
        {
            Experience -= LevelCap;
            LevelUp();
        }
        OnExperienceChange?.Invoke(Experience);
    }

    public void LevelUp()
    {
        SoundFXManager.PlayClip(UISFXType.LvlUpSound);
        LevelUpPoints++;
        ShouldLevelup = true;
        Level++;
        LevelCap += LevelCapIncrement;
        OnLevelChange?.Invoke(Level);
    }

    public void SpendLevelPoint()
    {
        LevelUpPoints--;
        if (LevelUpPoints <= 0)
            ShouldLevelup = false;
        EngineLog.Info($"{LevelUpPoints}");
    }

    public void ResetProcessor()
    {
        Level = 1;
        LevelUpPoints = 0;
        LevelCap = LevelCapDefault;
        Experience = 0;
        ShouldLevelup = false;
        OnExperienceChange?.Invoke(Experience);
    }
}
