namespace Velmora.Core.Rewards;

/// <summary>What a run has earned and not yet been paid, as the save keeps it from the wave end that earned it.</summary>
public sealed class RunRewardsData
{
    /// <summary>False once the rewards are paid, and before any run has completed a wave.</summary>
    public bool IsPending { get; set; }

    /// <summary>The level that earned them, whose recon the payment uses up.</summary>
    public LevelKey Level { get; set; } = new();

    public List<CountableItem> Rewards { get; set; } = [];

    public List<MetaLoadoutItemDTO> ItemRewards { get; set; } = [];
}
