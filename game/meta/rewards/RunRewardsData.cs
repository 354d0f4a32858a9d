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

    /// <summary>
    /// The tutorial's saved progress when the run started, while the tutorial runs; -1 otherwise. A start that finds the same
    /// progress saved resumes the tutorial there, and when its script starts the run's level before its next checkpoint, the
    /// run is played again.
    /// </summary>
    public int TutorialProgressAtStart { get; set; } = -1;
}
