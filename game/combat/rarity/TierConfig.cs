namespace Velmora.Core.Rarity;

/// <summary>How the chance of one rarity grows over a run. Chances are in percent.</summary>
public sealed class TierConfig : Asset
{
    [Authored] public ItemRarity Rarity;

    /// <summary>The number of completed waves from which the rarity can appear.</summary>
    [Authored] public int MinWave;

    /// <summary>The chance at <see cref="MinWave"/>.</summary>
    [Authored] public float BaseChance;
    [Authored] public float ChancePerWave;
    [Authored] public float MaxChance;
}
