namespace Velmora.Core.Tutorial.Config;

/// <summary>A step that does one thing and ends.</summary>
public abstract class InstantStep : TutorialStepConfig
{
    /// <summary>What the step does and the progress that a checkpoint saves past it reach the save in one write.</summary>
    public sealed override void OnTutorialStepStarted()
    {
        using var transaction = SaveDataController.BeginTransaction();
        Act();
        ProceedTutorial();
    }

    protected abstract void Act();
}
