/*
 * Gives each kind of ending an explicit number; a step reports Null unless its class overrides
 * CompletionType.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>What can end a tutorial step.</summary>
public enum TutorialStepCompletionType
{
    Null = 0,
    WaveCompleted = 10,
    LevelCompleted = 11,
    ComicWatched = 20,
    NameEntered = 30,
    BodyTypeChosen = 31,
    ApparelChose = 32,
    WeaponChosen = 33,
    JoystickUsed = 40,
    RollUsed = 41,
    AbilityUsed = 42,
}
