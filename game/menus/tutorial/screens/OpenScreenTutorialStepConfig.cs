namespace Velmora.Core.Tutorial.Config;

/// <summary>Opens a screen, and ends when the black has cleared from it.</summary>
public sealed class OpenScreenTutorialStepConfig : TutorialStepConfig
{
    [Authored, Required] private ScreenType _screenType;

    /// <summary>Whether the screen before it fades to black first.</summary>
    [Authored] private bool _isFade = true;

    public override void OnTutorialStepStarted() => ScreenManager.OpenScreen(_screenType, _isFade, ProceedTutorial);
}
