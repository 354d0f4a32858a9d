namespace Velmora.Core.Tutorial.Config;

/// <summary>A dialogue about the HUD's double-currency counter.</summary>
public sealed class DoubleChipDialogueStepConfig : ShowDialogueStepConfig
{
    protected override Box? Subject => GameplayScreen.DoubleCurrencyView.Box();
}
