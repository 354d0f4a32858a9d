namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player skip a barrel's wait, on the house.</summary>
public sealed class ScipBreweryFermentationForHardStepConfig : BarrelStep
{
    /// <summary>Hard currency given first, to pay the skip with.</summary>
    [Authored] private int _giftCurrency;

    protected override CountableItemType? GiftSpent => CountableItemType.Hard;

    /// <summary>A lesson played again after a restart finds its gift still there, or spent on the skip that it then repeats.</summary>
    protected override void MaskButton()
    {
        TutorialGifts.Give(CountableItemType.Hard, _giftCurrency);
        InputMask.SetMask(Barrel.SkipHardButton);
    }
}
