namespace Velmora.Core.Tutorial.Config;

/// <summary>Waits for a choice in the weapon popup, which the step before it opens.</summary>
public sealed class SelectWeaponStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted() => TutorialSelectWeaponPopup.OnTutorialWeaponSelected += OnWeaponSelected;

    public override void OnTutorialStepCompleted() => TutorialSelectWeaponPopup.OnTutorialWeaponSelected -= OnWeaponSelected;

    private static void OnWeaponSelected(WeaponType type) => ProceedTutorial();
}
