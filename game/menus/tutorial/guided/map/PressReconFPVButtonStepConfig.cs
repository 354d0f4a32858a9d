namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player finish the recon with a drone, the one that the lesson gave.</summary>
public sealed class PressReconFPVButtonStepConfig : PressButtonStep
{
    protected override CountableItemType? GiftSpent => CountableItemType.FpvDrone;

    protected override void MaskButton() =>
        InputMask.SetMask(ReconPopup.Instance.FpvBoostCooldownButton, scale: 1.1f, isTinted: true, ppuModifier: 3.5f);

    protected override void OnPressed()
    {
        ReconPopup.Instance.Close();
        ProceedTutorial();
    }
}
