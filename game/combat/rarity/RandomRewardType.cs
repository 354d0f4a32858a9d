namespace Velmora.Core.Rarity;

/// <summary>What a random reward consists of.</summary>
public enum RandomRewardType
{
    Item = 0,
    Weapon = 1,
    WaveCurrency = 2,
    SoftCurrency = 3,
    MetaCurrency = 4,
}
