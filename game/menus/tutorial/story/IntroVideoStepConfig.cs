namespace Velmora.Core.Tutorial.StepConfigs;

/// <summary>Plays a film, and ends when it is over or skipped.</summary>
public sealed class IntroVideoStepConfig : TutorialStepConfig
{
    [Authored, Required] private Film _clipToPlay = null!;

    public override void OnTutorialStepStarted()
    {
        VideoController.Instance.VideoFinished += ProceedTutorial;
        VideoController.Instance.PlayVideo(_clipToPlay);
    }

    public override void OnTutorialStepCompleted() => VideoController.Instance.VideoFinished -= ProceedTutorial;
}
