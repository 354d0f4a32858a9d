/*
 * Holds a table of RarityChances, one row for each number of completed waves from 1 to 9, and
 * rolls item rarities from it. The rows have the luck worked into them, so OnLuckChanged rebuilds
 * the whole table, as OnCreated does at the start. Lucky offers, item types and reward types do
 * not use the table but compare a single draw with a fixed or authored limit. Most static methods
 * read the tier configs, sprites or debug settings through Instance, so the component must be
 * created first.
 */
namespace Velmora.Core.Rarity;

/// <summary>Rolls the rarity and kind of what a run offers, from the waves completed and the player's luck.</summary>
public sealed class RarityProvider : Component
{
    public const float DEFAULT_LUCKY_CHANCE = 15f;

    private const int LastWaveWithChances = 9;
    private const int MetaItemWave = 4;
    private const int FirstRollOfLesserShare = 66;

    /// <summary>
    /// Undefined and Random are negative and have no place in a RarityChances row, so they are left
    /// out; the rest run from common to legendary.
    /// </summary>
    private static readonly ItemRarity[] Rarities = [.. Enum.GetValues<ItemRarity>().Where(rarity => rarity >= ItemRarity.Default)];
    private static Dictionary<int, RarityChances> _cachedRarityChances = [];

    /// <summary>One for each rarity.</summary>
    [Authored] private List<TierConfig> _tierConfigs = [];

    /// <summary>Uses <see cref="_forcedLuckyChance"/>, in percent, in place of the usual chance of a lucky offer.</summary>
    [Authored] private bool _overrideLuckyChance;
    [Authored] private float _forcedLuckyChance;

    /// <summary>The completed waves and the number of rolls that <see cref="GenerateWaveDrops"/> simulates.</summary>
    [Authored] private int _waveCount;
    [Authored] private int _itemAmount;

    /// <summary>Makes every random reward a <see cref="_randomRewardType"/> and every item a <see cref="_randomItemType"/>.</summary>
    [Authored] private bool _isDebugReward;
    [Authored] private RandomRewardType _randomRewardType;
    [Authored] private ItemType _randomItemType;

    /// <summary>The frame behind an item's icon, from common to legendary.</summary>
    [Authored] private List<Sprite> _raritySprites = [];

    public static RarityProvider Instance { get; private set; } = null!;
    public static int LuckStat { get; private set; }

    public static void RecalculateRarityChances() => _cachedRarityChances =
        Enumerable.Range(1, LastWaveWithChances).ToDictionary(wave => wave, wave => new RarityChances(GetTierConfig, wave, LuckStat));

    public static void OnLuckChanged(Stat luck)
    {
        // The cast drops the fraction, so a luck of 12.9 counts as 12. It must be stored before
        // the rebuild, which reads it.
        LuckStat = (int)luck.GetValue();
        RecalculateRarityChances();
    }

    /// <summary>
    /// Worked out afresh, so it is not bound to the waves in the table. With no luck, a base of 5,
    /// 2 per wave and a first wave of 2, five completed waves give 5 + 2 * 3 = 11.
    /// </summary>
    public static float GetRawRarityChanceForWave(ItemRarity rarity, int completedWaves) =>
        GetTierConfig(rarity) is { } tier ? RarityChances.Raw(tier, completedWaves, LuckStat) : 0f;

    public static ItemRarity GetPostwaveItemRarity(ItemRarity minimum = ItemRarity.Undefined) =>
        GetPostwaveItemRarity(WaveController.CurrentWaveIndex, minimum);

    public static ItemRarity GetPostwaveItemRarity(int completedWaves, ItemRarity minimum)
    {
        // A wave outside 1 to 9 has no row and yields a common item, whatever the minimum.
        if (!_cachedRarityChances.TryGetValue(completedWaves, out var chances))
        {
            EngineLog.Error("Something went wrong with the Rarity Provider");
            return ItemRarity.Default;
        }
        // Select starts from the minimum and would hand back this value, which is no real rarity,
        // as its result.
        if (minimum > ItemRarity.Legendary)
        {
            EngineLog.Warning("No valid rarities after filtering");
            return ItemRarity.Default;
        }
        // The draw spans only the allowed rarities. With legendary 2, epic 8 and rare 20, a
        // minimum of rare draws from 0 to 30, and a 9 gives epic, since 2 < 9 <= 10.
        return chances.Roll(minimum);
    }

    public static ItemRarity GetMetaItemRarity() => GetPostwaveItemRarity(MetaItemWave, ItemRarity.Undefined);

    public static bool IsLuckyChanceOccured()
    {
        // The pattern also fails when there is no Instance, and the default then applies. At 15, a
        // draw of 15 is lucky and one of 16 is not.
        var chance = Instance is { _overrideLuckyChance: true } ? Instance._forcedLuckyChance : DEFAULT_LUCKY_CHANCE;
        return chance >= Dice.Range(0, 101);
    }

    public static ItemType GetRandomItemType()
    {
        if (Instance._isDebugReward)
            return Instance._randomItemType;
        // A draw of 65 still gives a weapon, one of 66 an accessory.
        return Dice.Range(0, 101) < FirstRollOfLesserShare ? ItemType.Weapon : ItemType.Accessory;
    }

    public static RandomRewardType GetRandomRewardType()
    {
        if (Instance._isDebugReward)
            return Instance._randomRewardType;
        return Dice.Range(0, 101) < FirstRollOfLesserShare ? RandomRewardType.Item : RandomRewardType.Weapon;
    }

    public static TierConfig? GetTierConfig(ItemRarity rarity) =>
        Instance._tierConfigs.FindOrReport(tier => tier.Rarity == rarity, $"Tier Configs doesn't contain config with rarity: {rarity}");

    /// <summary>
    /// Undefined, Random and rarities beyond the end of the list give null, so callers must cope
    /// with having no sprite.
    /// </summary>
    public static Sprite? GetRaritySprite(ItemRarity rarity)
    {
        var index = (int)rarity;
        if (index >= 0 && index < Instance._raritySprites.Count)
            return Instance._raritySprites[index];
        EngineLog.Warning($"Invalid rarity index: {index}. Returning default sprite.");
        return null;
    }

    /// <summary>For designers: puts the table of chances on the clipboard.</summary>
    public static void GenerateWaveChancesCSV()
    {
        EnsureChances();
        // The leading comma leaves the first column blank for the rarity names in the rows below.
        var header = string.Concat(_cachedRarityChances.Keys.Select(wave => $",Wave {wave}"));
        var rows =
            Rarities.Select(rarity => $"\n{rarity}," + string.Join(",", _cachedRarityChances.Values.Select(row => $"{row[rarity]}%")));
        var csv = header + string.Concat(rows);
        EngineLog.Info($"CSV:\n{csv}");
        App.Clipboard = csv;
    }

    /// <summary>For designers: simulates many rolls and puts the tally on the clipboard.</summary>
    public static void GenerateWaveDrops()
    {
        EnsureChances();
        var (amount, wave) = (Instance._itemAmount, Instance._waveCount);
        // Rolls use the current luck. A wave count without a row logs an error for each roll and
        // tallies them all as common.
        var rolls = Enumerable.Range(0, amount).Select(_ => GetPostwaveItemRarity(wave, ItemRarity.Undefined)).ToList();
        var tally = string.Concat(Rarities.Select(rarity => $"\n{rarity} : {rolls.Count(roll => roll == rarity)} "));
        EngineLog.Info($"Randomed {amount} items. Wave: {wave}.{tally}");
        App.Clipboard = tally;
    }

    protected override void OnCreated()
    {
        // Must come first, because the rebuild looks up the tier configs through Instance.
        Instance ??= this;
        RecalculateRarityChances();
    }

    private static void EnsureChances()
    {
        if (_cachedRarityChances.Count > 0)
            return;
        EngineLog.Warning("Rarity chances not calculated. Call RecalculateRarityChances first.");
        RecalculateRarityChances();
    }
}
