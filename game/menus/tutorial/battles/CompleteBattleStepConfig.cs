namespace Velmora.Core.Tutorial.Config;

/// <summary>Waits until a given wave has been won and its outro is over.</summary>
public sealed class CompleteBattleStepConfig : TutorialStepConfig
{
    [Authored] public int WorldIndex { get; private set; }
    [Authored] public int LevelIndex { get; private set; }
    [Authored] public int WaveIndex { get; private set; }

    public override void OnTutorialStepStarted() => GameplayTransitions.OnOutroCompleted += OnOutroCompleted;

    public override void OnTutorialStepCompleted() => GameplayTransitions.OnOutroCompleted -= OnOutroCompleted;

    private void OnOutroCompleted()
    {
        // The wave counter has already moved on by now.
        var ended = (LevelController.CurrentWorldIndex, LevelController.CurrentLevelIndex, WaveController.CurrentWaveIndex - 1);
        if (ended == (WorldIndex, LevelIndex, WaveIndex))
            ProceedTutorial();
    }
}
