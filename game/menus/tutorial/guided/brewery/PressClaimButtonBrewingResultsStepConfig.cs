namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player claim a finished barrel.</summary>
public sealed class PressClaimButtonBrewingResultsStepConfig : BarrelStep
{
    protected override void MaskButton() => InputMask.SetMask(Barrel.ClaimButton);
}
