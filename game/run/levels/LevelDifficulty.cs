namespace Velmora.Core.Config;

/// <summary>How hard a level is played. The numbers are stored in the save.</summary>
public enum LevelDifficulty
{
    Undefined = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
}
