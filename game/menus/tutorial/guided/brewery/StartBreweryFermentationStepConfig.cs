namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player start a barrel.</summary>
public sealed class StartBreweryFermentationStepConfig : BarrelStep
{
    protected override void MaskButton() => InputMask.SetMask(Barrel.StartButton);
}
