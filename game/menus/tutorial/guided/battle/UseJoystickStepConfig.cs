/*
 * Pauses the game, masks the joystick and plays its guide animation, then waits for OnUserInput,
 * whose handler shows the radio message and proceeds; completion reverses the setup.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Holds the battle until the player moves the joystick.</summary>
public sealed class UseJoystickStepConfig : TutorialStepConfig
{
    /// <summary>Said at the first move.</summary>
    [Authored, Required] public RadioConfig RadioConfig { get; private set; } = null!;

    public override void OnTutorialStepStarted()
    {
        GameplayController.Instance.PauseGame();
        ScreenManager.OpenScreen(ScreenType.Gameplay);
        InputMask.SetMask(JoystickInputHandler.JoystickBackground, scale: 2f, isTinted: true);
        JoystickInputHandler.PlayGuideAnimation();
        JoystickInputHandler.OnUserInput += OnUserInput;
    }

    public override void OnTutorialStepCompleted()
    {
        GameplayController.Instance.ResumeGame();
        InputMask.SetActive(false);
        JoystickInputHandler.StopGuideAnimation();
        // The event is static and outlives the step: left attached, a later move would show the
        // message and proceed the tutorial again.
        JoystickInputHandler.OnUserInput -= OnUserInput;
    }

    private void OnUserInput()
    {
        RadioController.Instance.ShowDialog(RadioConfig);
        ProceedTutorial();
    }
}
