namespace Velmora.Core.Rewards;

/// <summary>A chest in the shop that gives one random item of its type, for coins or for an ad.</summary>
public sealed class RewardChest : Component
{
    private const int WeaponChestPrice = 100;
    private const int OtherChestPrice = 1000;

    [Authored, Required] private Button _adButton = null!;
    [Authored, Required] private Button _openChestButton = null!;
    [Authored, Required] private Label _priceText = null!;
    [Authored, Required] private ItemType _itemType = ItemType.Weapon;

    /// <summary>Raised once for each item that any chest gives.</summary>
    public static event Action? OnShopChestOpened;

    private int Price => _itemType == ItemType.Weapon ? WeaponChestPrice : OtherChestPrice;

    protected override void OnCreated()
    {
        _adButton.SetListener(OnAdButtonPress);
        _openChestButton.SetListener(OnOpenChestButtonPress);
        _priceText.Text = Price.ToString();
    }

    private void OnAdButtonPress() => TryGiveItem(_itemType, isAd: true);

    private void OnOpenChestButtonPress() => TryGiveItem(_itemType, isAd: false);

    private void TryGiveItem(ItemType itemType, bool isAd)
    {
        EngineLog.Info($"[RewardChest] {itemType} Reward");

        // Drawn before anything is paid, as there may be nothing to draw from.
        var rarity = RarityProvider.GetMetaItemRarity();
        if (ItemFactory.GetRandomItemConfig(itemType, rarity) is not { } config)
            return;

        if (isAd)
        {
            AdsManager.ShowAd(AdUnitType.ChestSmall, () => GiveItem(config, rarity));
            return;
        }

        using var transaction = SaveDataController.BeginTransaction();
        MetaCurrencyController.SpendCurrency(CountableItemType.Soft, Price, out var isSpent);
        if (isSpent)
            GiveItem(config, rarity);
    }

    /// <summary>The item and what the quests count of it reach the save in one write, whether coins or an ad paid for it.</summary>
    private static void GiveItem(ItemConfig config, ItemRarity rarity)
    {
        using var transaction = SaveDataController.BeginTransaction();
        MetaLoadoutController.AddItem(config, rarity, 1);
        (PopupManager.OpenPopup(PopupType.RewardsPopup) as RewardsPopup)?.Init(config);
        OnShopChestOpened?.Invoke();
    }
}
