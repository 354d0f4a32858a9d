namespace Velmora.Ads;

/// <summary>The places where the game offers a reward for watching a video.</summary>
public enum AdUnitType
{
    None = 0,
    RerollPostwave = 10,
    RerollLevelup = 11,
    ReviveOnDeath = 12,
    ReconBoost = 13,
    RerollLevelChest = 14,
    ChestSmall = 20,
    ChestBig = 21,
    BreweryBoost = 30,
    DailyOffer = 40,
    DailyQuest = 41,
}
