namespace Velmora.Core.Rewards;

/// <summary>A reward that applies itself. Quests save theirs, so it holds ids and no assets.</summary>
public class Reward(RewardReference reference)
{
    public RewardType Type { get; private set; } = reference.Type;

    public virtual void ReceiveReward()
    {
    }
}

/// <summary>Adds to a balance.</summary>
public sealed class CountableItemReward(CountableItemRewardReference reference) : Reward(reference)
{
    public CountableItemType ItemType { get; private set; } = reference.ItemType;
    public int Amount { get; private set; } = reference.Amount;

    public override void ReceiveReward() => MetaCurrencyController.AddCurrency(ItemType, Amount);
}

/// <summary>Adds an item to the inventory.</summary>
public sealed class MetaItemReward(MetaItemRewardReference reference) : Reward(reference)
{
    public string? ItemConfigID { get; private set; } = reference.Config?.ID;
    public ItemType ItemType { get; private set; } = reference.Config?.ItemType ?? ItemType.Null;
    public ItemRarity ItemRarity { get; private set; } = reference.Rarity;

    public override void ReceiveReward()
    {
        if (!string.IsNullOrEmpty(ItemConfigID))
            MetaLoadoutController.AddItem(ItemConfigID, ItemType, ItemRarity, 1);
    }
}

/// <summary>Unlocks an item for the runs' offers.</summary>
public sealed class ItemPoolUpdateReward(ItemPoolUpdateRewardReference reference) : Reward(reference)
{
    public string? ItemConfigID { get; private set; } = reference.ItemConfig?.ID;

    public override void ReceiveReward()
    {
        if (!string.IsNullOrEmpty(ItemConfigID))
            SaveDataController.UnlockItem(ItemConfigID);
    }
}

/// <summary>Records a level as completed.</summary>
public sealed class LevelUnlockReward(LevelUnlockRewardReference reference) : Reward(reference)
{
    public LevelKey? LevelKey { get; private set; } = reference.LevelKey;

    public override void ReceiveReward()
    {
        if (LevelKey is null)
            EngineLog.Error("LevelConfig is null. Cannot unlock level.");
        else
            SaveDataController.ForceCompleteLevel(LevelKey);
    }
}

/// <summary>A kind that a save may name; it gives nothing.</summary>
public sealed class BuildingUnlockQuestReward(RewardReference reference) : Reward(reference);

/// <summary>A kind that a save may name; it gives nothing.</summary>
public sealed class BuildingUpgradeQuestReward(RewardReference reference) : Reward(reference);
