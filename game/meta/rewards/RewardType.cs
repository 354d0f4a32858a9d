/*
 * Labels the kind each RewardReference reports; RewardsController.CreateReward goes by the
 * reference's class, not this value.
 */
namespace Velmora.Core.Rewards;

/// <summary>What a reward gives.</summary>
public enum RewardType
{
    Default = 0,
    CountableItem = 1,
    MetaItem = 2,
    BuildingUpgrade = 3,
    BuildingUnlock = 4,
    LevelUnlock = 5,
    ItemPoolUpdate = 6,
}
