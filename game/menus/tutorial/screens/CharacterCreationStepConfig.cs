/*
 * Opens the screen with a fade and waits for its static OnPlayerCreated event, detaching on
 * completion.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Opens character creation, and ends when a character is made.</summary>
public sealed class CharacterCreationStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted()
    {
        ScreenManager.OpenScreen(ScreenType.CharacterCreation, isFadeIn: true);
        CharacterCreationScreen.OnPlayerCreated += OnPlayerCreated;
    }

    public override void OnTutorialStepCompleted() => CharacterCreationScreen.OnPlayerCreated -= OnPlayerCreated;

    /// <summary>
    /// Exists to fit the event's signature; the player's data is not used here.
    /// </summary>
    private static void OnPlayerCreated(PlayerCreationData player) => ProceedTutorial();
}
