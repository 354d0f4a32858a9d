/*
 * Proceeds at once if the screen is already current, and otherwise subscribes to its opening.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Waits until a screen is the current one.</summary>
public sealed class ScreenOpenedStepConfig : TutorialStepConfig
{
    [Authored, Required] private ScreenType _screenType;

    public ScreenType ScreenType => _screenType;

    public override void OnTutorialStepStarted()
    {
        if (ScreenManager.CurrentScreenType == _screenType)
            ProceedTutorial();
        else
            ScreenManager.SubscribeToScreenOpen(_screenType, ProceedTutorial);
    }

    /// <summary>
    /// If the screen was current at the start, nothing was subscribed and there is nothing to
    /// remove.
    /// </summary>
    public override void OnTutorialStepCompleted() => ScreenManager.UnsubscribeFromScreenOpen(_screenType, ProceedTutorial);
}
