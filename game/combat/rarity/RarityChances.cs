namespace Velmora.Core.Rarity;

/// <summary>The chance of each rarity, in percent, after a certain number of waves.</summary>
public sealed class RarityChances
{
    private static readonly ItemRarity[] BestFirst =
        [ItemRarity.Legendary, ItemRarity.Epic, ItemRarity.Rare, ItemRarity.Uncommon, ItemRarity.Default];

    private readonly float[] _chances = new float[BestFirst.Length];

    /// <summary>The better rarities take their share of 100 first, so a capped row may add up to less.</summary>
    public RarityChances(Func<ItemRarity, TierConfig?> tierOf, int completedWaves, int luck)
    {
        var remaining = 100f;
        foreach (var rarity in BestFirst)
        {
            if (tierOf(rarity) is not { } tier)
                continue;
            var chance = Maths.Clamp(MathF.Min(Raw(tier, completedWaves, luck), remaining), 0f, tier.MaxChance);
            _chances[(int)rarity] = chance;
            remaining -= chance;
        }
    }

    public float this[ItemRarity rarity] => _chances[(int)rarity];

    /// <summary>A tier's chance before any cap.</summary>
    public static float Raw(TierConfig tier, int completedWaves, int luck)
    {
        if (completedWaves < tier.MinWave)
            return 0f;
        var luckFactor = tier.Rarity == ItemRarity.Default ? 1f : 1f + luck * StatGlobalConst.STAT_LUCK_PERCENT_PERSTAT * 0.01f;
        return (tier.BaseChance + tier.ChancePerWave * (completedWaves - tier.MinWave)) * luckFactor;
    }

    public ItemRarity Roll(ItemRarity minimum) => Select(minimum, Dice.Range(0f, AtLeast(minimum).Sum(rarity => this[rarity])));

    /// <summary>The rarity that <paramref name="draw"/> falls on; the lowest allowed one when none of them has a chance.</summary>
    public ItemRarity Select(ItemRarity minimum, float draw)
    {
        var selected = minimum > ItemRarity.Default ? minimum : ItemRarity.Default;
        var runningSum = 0f;
        foreach (var rarity in AtLeast(minimum).Where(rarity => this[rarity] > 0f))
        {
            selected = rarity;
            runningSum += this[rarity];
            if (draw <= runningSum)
                break;
        }
        return selected;
    }

    private static IEnumerable<ItemRarity> AtLeast(ItemRarity minimum) => BestFirst.Where(rarity => rarity >= minimum);
}
