namespace Velmora.Core.Tutorial.Config;

/// <summary>Ends a wave whose clock is off, and moves on from inside the announcement of its outro's end.</summary>
public sealed class CompleteFirstWaveBattleStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted()
    {
        GameplayTransitions.OnOutroCompleted += ProceedTutorial;
        GameplayTransitions.CompleteOutroTranstion();
    }

    public override void OnTutorialStepCompleted() => GameplayTransitions.OnOutroCompleted -= ProceedTutorial;
}
