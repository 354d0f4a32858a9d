namespace Velmora.Core.Tutorial.Steps;

/// <summary>Plays a cutscene with every screen closed and all input swallowed.</summary>
public sealed class PlayCutsceneTutorialStepConfig : TutorialStepConfig
{
    private const float DEFAULT_FADE_IN_DURATION = 1f;
    private const float DEFAULT_FADE_OUT_DURATION = 1f;

    [Authored, Required] private Timeline _cutsceneReference = null!;

    /// <summary>Clears the black that an earlier step has left.</summary>
    [Authored] private bool _doFadeIn;

    /// <summary>Plays while the black clears, rather than after.</summary>
    [Authored] private bool _startDuringFadeIn;

    /// <summary>Ends in black, which a later step must clear.</summary>
    [Authored] private bool _doFadeOut;

    public override void OnTutorialStepStarted()
    {
        CutscenesController.SetCutscene(_cutsceneReference);
        InputMask.BlockAll();
        ScreenManager.OpenScreen(ScreenType.None);

        var waitsForFade = _doFadeIn && !_startDuringFadeIn;
        if (!waitsForFade)
            StartCutscene();
        if (_doFadeIn)
            ScreenFader.FadeOut(waitsForFade ? StartCutscene : null, DEFAULT_FADE_IN_DURATION);
    }

    private void StartCutscene()
    {
        CutscenesController.OnCutsceneFinished += OnCutsceneFinished;
        CutscenesController.PlayCutscene();
    }

    private void OnCutsceneFinished()
    {
        CutscenesController.OnCutsceneFinished -= OnCutsceneFinished;
        InputMask.SetActive(false);
        if (_doFadeOut)
            ScreenFader.FadeIn(ProceedTutorial, DEFAULT_FADE_OUT_DURATION);
        else
            ProceedTutorial();
    }
}
