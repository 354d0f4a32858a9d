namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player skip a barrel's wait, on the house.</summary>
public sealed class ScipBreweryFermentationForHardStepConfig : BarrelStep
{
    /// <summary>Hard currency that is given first, to pay the skip with.</summary>
    [Authored] private int _giftCurrency;

    protected override void MaskButton()
    {
        MetaCurrencyController.AddCurrency(CountableItemType.Hard, _giftCurrency);
        InputMask.SetMask(Barrel.SkipHardButton);
    }
}
