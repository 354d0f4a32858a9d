namespace Velmora.Core.Tutorial.Config;

/// <summary>A step that does one thing and ends.</summary>
public abstract class InstantStep : TutorialStepConfig
{
    public sealed override void OnTutorialStepStarted()
    {
        Act();
        ProceedTutorial();
    }

    protected abstract void Act();
}
