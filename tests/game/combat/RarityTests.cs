/*
 * Checks how wave and luck turn tier settings into rarity chances, how a draw picks a rarity from
 * them, and which hex colour a rarity gets. The After helper builds RarityChances from the Tiers
 * table, so the chance and draw tests run without starting the game.
 */
namespace Velmora.Tests.Combat;

public class RarityTests
{
    /// <summary>
    /// Indexed by the numeric value of the rarity, so the entries must stay in enum order from
    /// Default at 0 to Legendary at 4.
    /// </summary>
    private static readonly TierConfig[] Tiers =
    [
        new() { Rarity = ItemRarity.Default, MinWave = 0, BaseChance = 100, ChancePerWave = 0, MaxChance = 100 },
        new() { Rarity = ItemRarity.Uncommon, MinWave = 1, BaseChance = 20, ChancePerWave = 5, MaxChance = 60 },
        new() { Rarity = ItemRarity.Rare, MinWave = 3, BaseChance = 5, ChancePerWave = 3, MaxChance = 40 },
        new() { Rarity = ItemRarity.Epic, MinWave = 5, BaseChance = 2, ChancePerWave = 1, MaxChance = 20 },
        new() { Rarity = ItemRarity.Legendary, MinWave = 7, BaseChance = 1, ChancePerWave = 0.5f, MaxChance = 10 },
    ];

    /// <summary>
    /// At wave 3 Uncommon has 20 + 2 × 5 = 30 and Rare, just unlocked, 5, leaving 65 for Default.
    /// In the last row Rare stops at its maximum of 40, Uncommon takes the remaining 60 and Default
    /// gets nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 80, 20, 0)]
    [InlineData(3, 0, 65, 30, 5)]
    [InlineData(1, 10, 75, 25, 0)]
    [InlineData(4, 400, 0, 60, 40)]
    public void BetterRaritiesTakeTheirShareFirst(int waves, int luck, float common, float uncommon, float rare)
    {
        var chances = After(waves, luck);
        Assert.Equal((common, uncommon, rare), (chances[ItemRarity.Default], chances[ItemRarity.Uncommon], chances[ItemRarity.Rare]));
    }

    /// <summary>
    /// The wave 3 shares are read from the best rarity down: draws up to 5 give Rare, the next 30
    /// Uncommon. Epic and Legendary have no chance yet, so even a draw of 0 passes them by. A draw
    /// beyond the total gives Default, and a minimum with no chance at or above it is returned
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(ItemRarity.Uncommon, 5f, ItemRarity.Rare)]
    [InlineData(ItemRarity.Uncommon, 5.01f, ItemRarity.Uncommon)]
    [InlineData(ItemRarity.Undefined, 100.01f, ItemRarity.Default)]
    [InlineData(ItemRarity.Undefined, 0f, ItemRarity.Rare)]
    [InlineData(ItemRarity.Epic, 0f, ItemRarity.Epic)]
    public void ADrawSkipsRaritiesWithoutAChance(ItemRarity minimum, float draw, ItemRarity expected) =>
        Assert.Equal(expected, After(waves: 3, luck: 0).Select(minimum, draw));

    [Theory]
    [InlineData(ItemRarity.Uncommon, false, "57F85EFF")]
    [InlineData(ItemRarity.Legendary, true, "FFCC54FF")]
    [InlineData(ItemRarity.Random, true, "FFFFFFFF")]
    public void HexColoursAreTruncated(ItemRarity rarity, bool soften, string hex) =>
        Assert.Equal(hex, RarityColors.GetRarityHex(rarity, soften));

    private static RarityChances After(int waves, int luck) => new(rarity => Tiers[(int)rarity], waves, luck);
}
