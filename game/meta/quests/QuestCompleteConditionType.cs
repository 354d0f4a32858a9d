namespace Velmora.Core.Quests;

/// <summary>What a quest counts. Save files hold these numbers; some kinds have no behaviour.</summary>
public enum QuestCompleteConditionType
{
    Default = 0,
    KillEntity = 10,
    SpendWaveCurrency = 20,
    SpendMetaCurrency = 21,
    CollectWaveCurrency = 22,
    CollectMetaCurrency = 23,
    HaveMetaCurrency = 24,
    CompleteLevel = 30,
    CompleteLevelWithSameWeapon = 31,
    CompleteLevelWithOneWeapon = 32,
    CompleteLevelWithWeapon = 33,
    UpgradeItem = 40,
    CraftItem = 41,
    UpgradeWaveWeapon = 50,
    MergeMetaItem = 51,
    LevelChest = 60,
    ShopChest = 61,
    NoDamage = 70,
    AbilityUse = 80,
    ReconUse = 81,
}
