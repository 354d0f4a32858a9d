namespace Velmora.Core.Tutorial.Config;

/// <summary>Shows a comic, and ends when its last slide has been passed.</summary>
public sealed class ComicStepConfig : TutorialStepConfig
{
    [Authored, Required] public ComicSlideContainer Template { get; private set; } = null!;

    public override void OnTutorialStepStarted()
    {
        // The screen reports every tap on a finished comic, and stays up while the next step fades in.
        var hasProceeded = false;
        ComicsScreen.ShowComic(Template, () =>
        {
            if (hasProceeded)
                return;
            hasProceeded = true;
            ProceedTutorial();
        });
    }
}
