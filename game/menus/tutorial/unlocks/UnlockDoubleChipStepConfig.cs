namespace Velmora.Core.Tutorial.Config;

/// <summary>Shows the HUD's double-currency counter from now on.</summary>
public sealed class UnlockDoubleChipStepConfig : InstantStep
{
    protected override void Act() => SaveDataController.UnlockDoubleChip();
}
