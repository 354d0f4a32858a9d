/*
 * Checks game content for dead ends: stages out of reach, items that nothing unlocks and prices in
 * a currency that is never granted. Each method marked as a content rule stands alone and returns
 * its breaches as errors tied to the offending asset, so an empty sequence means the rule holds.
 * The unlock and price rules look only at stages in Campaign.Reachable(), so a reward on an
 * unreachable stage does not count. Both draw on UnlockableItems, while Prices gathers costs for
 * the price rule alone.
 */
using static Velmora.Core.Countable.CountableItemType;

namespace Playtest;

/// <summary>Whatever the game shows a player must be within reach by winning levels alone.</summary>
internal static class ProgressRules
{
    private const string Pools = "DataAssets/Pools/";

    [ContentRule]
    private static IEnumerable<ContentException> EveryLevelIsReachable() => Campaign.Stages.Except(Campaign.Reachable())
        .Select(stage => Campaign.LevelOf(stage).Source.Error($"no chain of unlocks reaches this level on {stage.Difficulty}"));

    [ContentRule]
    private static IEnumerable<ContentException> TheTutorialUnlocksAWeapon()
    {
        var level = Campaign.LevelOf(Campaign.Tutorial);
        if (!level.Unlocks.Exists(item => item is WeaponConfig))
            yield return level.Source.Error("nothing else unlocks a weapon before the first shop, so this level must");
    }

    [ContentRule]
    private static IEnumerable<ContentException> EveryItemIsUnlocked()
    {
        var unlocked = Campaign.Reachable().SelectMany(stage => Campaign.LevelOf(stage).Unlocks)
            .Concat(Content.Load<AccessoryPool>(Pools + "Accessories/DefaultUnlockedAccessoriesPool").Accessories)
            .Concat(Content.Load<AbilityPool>(Pools + "Ability/DefaultUnlockedAbilityPool").Abilities)
            .Append(PrimaryAbility());
        // Except also drops repeats, so an item listed in two pools is reported once.
        return UnlockableItems().Except(unlocked).Select(item => item.Source.Error($"nothing unlocks {item.ID}"));
    }

    [ContentRule]
    private static IEnumerable<ContentException> EveryPriceCanBeEarned()
    {
        var plans = Campaign.Reachable().Select(Campaign.PlanOf).ToList();
        var earned = plans.SelectMany(plan => plan.Rewards).Select(reward => reward.CountableType).ToHashSet();
        // A single reachable plan with scrap above zero makes all seven scrap kinds count as
        // earned.
        if (plans.Exists(plan => plan.Scrap > 0))
            earned.UnionWith([WeaponScrap, BeardScrap, BrowsScrap, HatScrap, BodyScrap, JeansScrap, AbitilyScrap]);

        // Prices repeats a pair for each requirement; after Distinct, an asset that asks for one
        // missing kind at three tiers gives one error, and for two missing kinds gives two.
        return Prices().Distinct().Where(price => !earned.Contains(price.Kind))
            .Select(price => price.Asset.Source.Error($"it is priced in {price.Kind}, which no level grants"));
    }

    /// <summary>
    /// A pool added here comes under both the unlock rule and the price rule.
    /// </summary>
    private static IEnumerable<ItemConfig> UnlockableItems() =>
    [
        .. Content.Load<WeaponPool>(Pools + "Weapons/MasterWeaponPool").Weapons,
        .. Content.Load<AccessoryPool>(Pools + "Accessories/MasterAccessoryPool").Accessories,
        .. Content.Load<AbilityPool>(Pools + "Ability/MasterAbilityPool").Abilities,
    ];

    /// <summary>Every run has it, so it needs no unlocking.</summary>
    private static ItemConfig PrimaryAbility() =>
        Content.Load<SceneObject>("Scenes/Run").GetInChildren<AbilityConfigUtility>(includeInactive: true)!.PrimaryAbilityConfig!;

    private static IEnumerable<(Asset Asset, CountableItemType Kind)> Prices()
    {
        // Apparel joins only here, so its prices are checked but it may lack an unlock.
        foreach (var item in UnlockableItems().Concat(Content.Load<ApparelPool>(Pools + "DefaultApparelPool").Apparel))
        {
            foreach (var requirement in item.UpgradeRequirements)
                yield return (item, requirement.CountableItemType);
        }

        foreach (var building in Content.AllLoaded<HubBuildingConfigPool>().SelectMany(pool => pool.HubBuildingConfigs))
        {
            foreach (var requirement in building.HubTierUpgradeConfigs.SelectMany(tier => tier.UpgradeRequirements))
                yield return (building, requirement.CountableType);
        }

        // An offer with None as payment is skipped, or None would be looked up among the earned
        // kinds like a currency.
        foreach (var offer in Content.AllLoaded<DailyOfferPool>().SelectMany(pool => pool.Offers)
            .Where(offer => offer.PaymentItemType != None))
            yield return (offer, offer.PaymentItemType);
    }
}
