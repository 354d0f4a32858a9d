namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player skip a barrel's wait, on the house.</summary>
public sealed class ScipBreweryFermentationForHardStepConfig : BarrelStep
{
    /// <summary>Hard currency that the balance is topped up to first, to pay the skip with.</summary>
    [Authored] private int _giftCurrency;

    /// <summary>A lesson played again after a restart finds its gift still there, or spent on the skip that it then repeats.</summary>
    protected override void MaskButton()
    {
        MetaCurrencyController.AddCurrency(
            CountableItemType.Hard, Math.Max(0, _giftCurrency - MetaCurrencyController.GetCurrency(CountableItemType.Hard)));
        InputMask.SetMask(Barrel.SkipHardButton);
    }
}
