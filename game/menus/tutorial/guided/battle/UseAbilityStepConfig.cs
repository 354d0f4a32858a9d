/*
 * The inherited start calls MaskButton, which pauses the game and masks the ability's button; the
 * press proceeds the tutorial, and completion undoes the pause and the mask.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Holds the battle until the player uses their secondary ability.</summary>
public sealed class UseAbilityStepConfig : PressButtonStep
{
    public override void OnTutorialStepCompleted()
    {
        GameplayController.Instance.ResumeGame();
        InputMask.SetActive(false);
    }

    protected override void MaskButton()
    {
        AbilityController.Instance.RefreshAbilities();
        GameplayController.Instance.PauseGame();
        InputMask.SetMask(AbilityController.Instance.SecondaryAbiltiiyButton!.Button);
    }
}
