namespace Velmora.Core.Tutorial.Config;

/// <summary>Waits until the entrance of a level or wave is over.</summary>
public sealed class OnIntroCompletedStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted() => GameplayTransitions.OnIntroCompleted += ProceedTutorial;

    public override void OnTutorialStepCompleted() => GameplayTransitions.OnIntroCompleted -= ProceedTutorial;
}
