namespace Velmora.Core.Tutorial.Steps;

/// <summary>Stocks the shop between waves for a lesson.</summary>
public sealed class SetPostwaveItemsStepConfig : InstantStep
{
    /// <summary>Given to a player with an empty purse, so that the matched price is not free.</summary>
    private const int PocketMoney = 10;

    /// <summary>The first offer is the player's weapon.</summary>
    [Authored] private bool _sameAsPlayer;

    /// <summary>That weapon costs exactly what the player has.</summary>
    [Authored] private bool _matchBalance;

    /// <summary>No offer is the player's weapon. The pool must hold another plain one.</summary>
    [Authored] private bool _forceDifferentThanPlayer;

    /// <summary>With neither of those set, every offer is this item, free.</summary>
    [Authored] private ItemConfig? _itemConfig;

    /// <summary>Of the player's weapon, or of that item.</summary>
    [Authored] private ItemRarity _itemRarity;

    protected override void Act()
    {
        if (DrawOffers() is { } offers)
            TutorialOffers.Show(offers);
    }

    private IEnumerable<WaveBuyable>? DrawOffers()
    {
        if (_sameAsPlayer)
            return TutorialOffers.LedBy(OfferPlayerWeapon(), ItemRarity.Uncommon);
        if (_forceDifferentThanPlayer)
            return TutorialOffers.DrawWeapons(ItemRarity.Default).Where(offer => offer.Config.ID != TutorialOffers.PlayerWeapon.ID);
        if (_itemConfig is { } item)
            return Enumerable.Range(0, TutorialOffers.Count).Select(_ => ItemFactory.GetWaveBuyable(item, _itemRarity, isFree: true));
        return null;
    }

    private WaveBuyable OfferPlayerWeapon()
    {
        if (!_matchBalance)
            return ItemFactory.GetWaveBuyable(TutorialOffers.PlayerWeapon, _itemRarity);

        if (WaveCurrencyController.CurrentCurrencyAmount == 0)
            WaveCurrencyController.AddCurrency(PocketMoney);
        return ItemFactory.GetWaveBuyable(
            TutorialOffers.PlayerWeapon, _itemRarity, forcePrice: WaveCurrencyController.CurrentCurrencyAmount);
    }
}
