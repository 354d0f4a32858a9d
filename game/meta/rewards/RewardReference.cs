namespace Velmora.Core.Rewards;

/// <summary>A reward as it is authored. <see cref="RewardsController.CreateReward"/> makes a <see cref="Reward"/> of it.</summary>
public class RewardReference
{
    public virtual RewardType Type => RewardType.Default;
}

/// <summary>An amount of a countable kind.</summary>
[Authored]
public sealed class CountableItemRewardReference : RewardReference
{
    public override RewardType Type => RewardType.CountableItem;
    [Required] public CountableItemType ItemType { get; init; }
    [Required] public int Amount { get; init; }
}

/// <summary>A new item for the inventory.</summary>
[Authored]
public sealed class MetaItemRewardReference : RewardReference
{
    public override RewardType Type => RewardType.MetaItem;
    [Required] public ItemConfig? Config { get; init; }
    public ItemRarity Rarity { get; init; }
}

/// <summary>A level that counts as completed.</summary>
[Authored]
public sealed class LevelUnlockRewardReference : RewardReference
{
    public override RewardType Type => RewardType.LevelUnlock;
    [Required] public LevelKey? LevelKey { get; init; }
}

/// <summary>An item that runs may offer from now on.</summary>
[Authored]
public sealed class ItemPoolUpdateRewardReference : RewardReference
{
    public override RewardType Type => RewardType.ItemPoolUpdate;
    [Required] public ItemConfig? ItemConfig { get; init; }
}
