/*
 * Passes the authored world, level and wave to GameplayController, prepares the player and
 * proceeds within the same call, so the step waits for no event or input.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Starts a level at a given wave.</summary>
public sealed class StartBattleStepConfig : BattleStartStep
{
    [Authored] public int WorldIndex { get; private set; }
    [Authored] public int LevelIndex { get; private set; }
    [Authored] public int WaveIndex { get; private set; }

    public override (int WorldIndex, int LevelIndex)? PlayedLevel => (WorldIndex, LevelIndex);

    public override void OnTutorialStepStarted()
    {
        GameplayController.StartLevel(WorldIndex, LevelIndex, WaveIndex);
        PreparePlayer();
        ProceedTutorial();
    }
}
